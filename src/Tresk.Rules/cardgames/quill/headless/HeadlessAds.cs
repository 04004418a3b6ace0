using com.kelm.cardgames.core;
using Tresk.Engine.Scheduling;

namespace Tresk.Rules.Headless;

/// <summary>
/// The table's interstitial without a screen. When <see cref="ShowInterstitials"/> is on, every
/// chance between games shows one, which holds the match and closes itself after
/// <see cref="InterstitialSeconds"/>.
/// </summary>
public sealed class HeadlessAds : IBetweenGamesHold
{
    private readonly Scheduler _scheduler;
    private Action? _release;

    public HeadlessAds(Scheduler scheduler) => _scheduler = scheduler;

    public bool ShowInterstitials { get; set; }

    public double InterstitialSeconds { get; set; } = 3.0;

    public int InterstitialsShown { get; private set; }

    public bool TryHold(Action release)
    {
        if (!ShowInterstitials) return false;
        InterstitialsShown++;
        _release = release;
        _scheduler.After(InterstitialSeconds, RaiseClosed);
        return true;
    }

    /// <summary>
    /// Closes an interstitial as the user would. The last release is kept, so a second close
    /// reaches the match as a stray close of a real ad would.
    /// </summary>
    public void RaiseClosed() => _release?.Invoke();
}
