namespace Tresk.Game.App.Splash;

/// <summary>The consent step as the splash and the lobby see it.</summary>
public interface IConsentFlow
{
    /// <summary>The stored answer allows ads to be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Whether settings must offer a way back to the consent form.</summary>
    bool IsPrivacyOptionsRequired { get; }

    /// <summary>The consent form went on screen.</summary>
    event Action? ConsentFormOpened;

    /// <summary>The user dismissed the consent form.</summary>
    event Action? ConsentFormClosed;
}
