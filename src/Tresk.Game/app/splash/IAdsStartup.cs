namespace Tresk.Game.App.Splash;

/// <summary>What the splash reads of the ads start-up: whether the ads service is ready and whether consent was settled.</summary>
public interface IAdsStartup
{
    /// <summary>Null before initialisation started (or after it failed), false while it runs, true when ads can be loaded.</summary>
    bool? IsInitialized { get; }

    /// <summary>Consent gathering has finished, with or without an error.</summary>
    bool IsConsentUpdated { get; }

    /// <summary>Whether ad events already arrive on the main thread; when not, the splash posts them there.</summary>
    bool RaisesEventsOnMainThread { get; }
}
