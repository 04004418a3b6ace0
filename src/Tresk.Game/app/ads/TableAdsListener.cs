namespace common.ad;

/// <summary>
/// The table's ads around its match, wired by the table scene: when the match starts the banner
/// moves to the top and the interstitial's counter starts afresh, and once a game's scoreboard
/// closes an interstitial may show, holding the match until it is closed.
/// </summary>
public sealed class TableAdsListener(TableAds ads) : com.kelm.cardgames.core.IBetweenGamesHold
{
    // The release of the hold an ad is showing for; taken once, by whichever close comes first.
    private Action? _release;

    /// <summary>The match has started at the table.</summary>
    public void Attach()
    {
        ads.Banner?.ShowAtTop();
        if (ads.Interstitial is not { } interstitial) return;
        interstitial.ResetCounter();
        interstitial.Closed += OnClosed;
    }

    /// <summary>The table is left; a later close belongs to another scene.</summary>
    public void Detach()
    {
        if (ads.Interstitial is { } interstitial) interstitial.Closed -= OnClosed;
    }

    public bool TryHold(Action release)
    {
        if (ads.Interstitial is not { } interstitial) return false;
        // An ad that fails to show reports its close before the answer comes back, so the release waits for it first.
        _release = release;
        if (interstitial.ShowIfCounterAndCooldownComplete()) return true;
        _release = null;
        return false;
    }

    // May run on another thread; a close without a hold releases nothing.
    private void OnClosed() => Interlocked.Exchange(ref _release, null)?.Invoke();
}
