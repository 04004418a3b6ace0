namespace Tresk.Game.App.Ads;

/// <summary>The user's stored answer to the consent question.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Obtained = 1,
    Denied = 2,
}
