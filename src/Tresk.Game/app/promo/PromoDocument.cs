namespace Tresk.Game.App.Promo;

/// <summary>The promotion document; fields are matched by name.</summary>
public sealed class PromoDocument
{
    public bool isEnabled;
    public string promoText = "";
    public string promoPackageName = "";
    public int interstitialAdFrequency;
    public int interstitialAdCoolDownTime;
}
