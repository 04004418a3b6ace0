namespace Tresk.Game.App.Ads;

/// <summary>How a scripted load of the local ad service ends.</summary>
public enum AdLoadOutcome
{
    /// <summary>An ad is delivered.</summary>
    Ad,

    /// <summary>The load fails with the service's error message.</summary>
    Error,

    /// <summary>The completion arrives with neither an ad nor an error.</summary>
    Nothing,
}
