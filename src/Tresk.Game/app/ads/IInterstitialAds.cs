namespace common.ad;

/// <summary>The full-screen ad shown between games.</summary>
public interface IInterstitialAds
{
    /// <summary>Shows an ad when the counter and the cooldown allow it; true when one is being shown.</summary>
    bool ShowIfCounterAndCooldownComplete();

    void ResetCounter();

    /// <summary>Raised when a shown ad is closed; may be raised on another thread.</summary>
    event Action? Closed;
}
