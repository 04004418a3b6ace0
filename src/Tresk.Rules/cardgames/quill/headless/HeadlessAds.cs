using com.kelm.cardgames.core;
using Tresk.Engine.Scheduling;

namespace Tresk.Rules.Headless;

/// <summary>
/// Ads without a screen. When <see cref="ShowInterstitials"/> is on, every request shows an
/// interstitial that closes itself after <see cref="InterstitialSeconds"/>.
/// </summary>
public sealed class HeadlessAds : IInterstitialAds, IBannerAds
{
    private readonly Scheduler _scheduler;

    public HeadlessAds(Scheduler scheduler) => _scheduler = scheduler;

    public bool ShowInterstitials { get; set; }

    public double InterstitialSeconds { get; set; } = 3.0;

    public int InterstitialsShown { get; private set; }

    public int CounterResets { get; private set; }

    public bool IsBannerAtTop { get; private set; }

    public event Action? Closed;

    public bool ShowIfCounterAndCooldownComplete()
    {
        if (!ShowInterstitials) return false;
        InterstitialsShown++;
        _scheduler.After(InterstitialSeconds, RaiseClosed);
        return true;
    }

    /// <summary>Closes an interstitial as the user would.</summary>
    public void RaiseClosed() => Closed?.Invoke();

    public void ResetCounter() => CounterResets++;

    public void ShowAtTop() => IsBannerAtTop = true;
}
