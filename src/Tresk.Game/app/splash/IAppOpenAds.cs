namespace Tresk.Game.App.Splash;

/// <summary>The start-up ad. Its events may arrive on another thread (see <see cref="IAdsStartup.RaisesEventsOnMainThread"/>).</summary>
public interface IAppOpenAds
{
    event Action? Loaded;

    event Action? LoadFailed;

    /// <summary>The ad was closed, or could not be put on screen.</summary>
    event Action? Closed;

    /// <summary>A loaded ad is held and may still be shown.</summary>
    bool IsAdAvailable { get; }

    void LoadAd();

    void ShowAdIfAvailable();
}
