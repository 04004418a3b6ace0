using common.ui;
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Ads;

/// <summary>
/// A full-screen house ad as drawn by the game: a dimmed screen that takes every click, a card with
/// the ad's text, and the button that closes it. The interstitial closes with "Close", the start-up
/// card with "Continue".
/// </summary>
public static class HouseAdView
{
    public const string ROOT_NAME = "houseAd";
    public const string CLOSE_BUTTON_NAME = "houseAd.close";

    public static string CloseLabel(AdFormat format) => format == AdFormat.AppOpen ? "Continue" : "Close";

    /// <summary>Builds the ad's nodes over a screen of <paramref name="screen"/> world units; its button closes the ad.</summary>
    public static Node Build(HouseAd ad, Vector2 screen)
    {
        var root = FillsWindow.On(new PanelNode(ROOT_NAME) { Color = Rgba.Black.WithAlpha(0.82f), Size = screen, BlocksPointer = true, SortingOrder = 900 });
        var card = root.AddChild(new PanelNode("houseAd.card")
        {
            Color = ShellUi.PanelFill,
            BorderColor = ShellUi.PanelEdge,
            BorderWidth = 4,
            CornerRadius = 32,
            Size = new Vector2(1100, 620),
        });
        ShellUi.Text(card, "houseAd.badge", "Ad", 28, ShellUi.Gold, new Vector2(-490, 270));
        ShellUi.Text(card, "houseAd.title", ad.Content.Title, 72, ShellUi.Cream, new Vector2(0, 150));
        ShellUi.Text(card, "houseAd.message", ad.Content.Message, 40, ShellUi.Cream, new Vector2(0, 10), new Vector2(940, 200), wrap: true);
        var close = ShellUi.Button(card, CLOSE_BUTTON_NAME, CloseLabel(ad.Format), new Vector2(0, -210), new Vector2(360, 96), ShellUi.Primary);
        close.IsDefaultFocus = true;
        close.IsCancel = true;
        close.OnClick.AddListener(ad.Close);
        return root;
    }
}
