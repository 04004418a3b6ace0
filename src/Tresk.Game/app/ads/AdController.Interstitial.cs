/*
 * Loads interstitials, shows them and limits how often they appear. A load request is queued to
 * the main thread and ends in OnInterstitialLoaded, which keeps the ad or moves on to the next
 * provider. When an ad closes or fails to show, the closed action runs, the provider list restarts
 * and a new load is requested. The three show methods differ in their limits: the plain one has
 * none, the lobby one obeys the cooldown, and the between-rounds one obeys the cooldown and a
 * counter.
 */
using Tresk.Engine.Logging;
using Tresk.Game.App.Ads;

namespace com.kelm.ad;

public sealed partial class AdController
{
    private bool HasShowableAd => interstitialAd is not null && interstitialAd.CanShowAd();

    public void CreateAndLoadInterstitialAd()
    {
        if (currentAdProvider != NETWORK_ID) return;
        _mainThread.Enqueue(LoadInterstitialNow);
    }

    private void LoadInterstitialNow()
    {
        // The held ad is released before the enabled flags are checked, so a load request made
        // while interstitials are disabled still drops it.
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        if (!isNetworkEnabled || !isInterstitialAdEnabled)
        {
            Log.Write(TAG, "AdController: interstitial not loaded, the network or interstitials are disabled");
            return;
        }
        // Set before Load, because the callback clears it; set afterwards, it would stay true if
        // the callback ran at once.
        isInterstitialAdLoading = true;
        _service.Load(AdFormat.Interstitial, TEST_INTERSTITIAL_UNIT, OnInterstitialLoaded);
    }

    private void OnInterstitialLoaded(HouseAd? ad, string? error)
    {
        isInterstitialAdLoading = false;
        if (ad is null)
        {
            if (error is not null) Log.Write(TAG, "AdController: interstitial failed to load with error: " + error);
            else Log.Warn("AdController: interstitial load ended with neither an ad nor an error");
            // NextProvider answers false when it wraps, which ends the retries after the last
            // provider. With a single provider a failed load is therefore not retried here; a
            // later show call or chance requests the next one.
            if (NextProvider()) CreateAndLoadInterstitialAd();
            return;
        }
        interstitialAd = ad;
        ad.OnAdFullScreenContentOpened += () => Log.Write(TAG, "AdController: interstitial opened");
        ad.OnAdImpressionRecorded += () => Log.Write(TAG, "AdController: interstitial impression");
        ad.OnAdClicked += () => Log.Write(TAG, "AdController: interstitial clicked");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Write(TAG, "AdController: interstitial closed");
            FireInterstitialAdClosedAction();
            ResetProvider();
            CreateAndLoadInterstitialAd();
        };
        ad.OnAdFullScreenContentFailed += message =>
        {
            Log.Write(TAG, "AdController: interstitial failed to show with error: " + message);
            ad.Destroy();
            // A failed show also runs the closed action, so a caller that was told true by
            // ShowInterstitialAdInOffline still gets its callback.
            FireInterstitialAdClosedAction();
            ResetProvider();
            CreateAndLoadInterstitialAd();
        };
    }

    public bool IsInterstitialAdLoaded() => HasShowableAd;

    public bool IsInterstitialAdLoading() => isInterstitialAdLoading;

    public void SetInterstitialAdClosedAction(Action? onClose) => interstitialAdCloseAction = onClose;

    public void ClearInterstitialAdClosedction() => interstitialAdCloseAction = null;

    /// <summary>Calls the closed action once and forgets it.</summary>
    public void FireInterstitialAdClosedAction()
    {
        // Cleared before the call, so an action that sets a new closed action keeps it.
        var action = interstitialAdCloseAction;
        interstitialAdCloseAction = null;
        action?.Invoke();
    }

    /// <summary>Restarts the cooldown: <see cref="interstitialAdCoolDownComplete"/> turns true after <see cref="interstitialAdCoolDownTime"/> seconds.</summary>
    public void StartCoolDownTimer()
    {
        // Without the cancel, an earlier timer would end the new cooldown too soon. The flag is
        // not cleared here: callers set interstitialAdCoolDownComplete to false first.
        _coolDownTimer?.Cancel();
        _coolDownTimer = _scheduler.After(interstitialAdCoolDownTime, () =>
        {
            interstitialAdCoolDownComplete = true;
            Log.Write(TAG, "AdController: interstitialAdCoolDownComplete");
        });
    }

    public void ShowInterstitialAd()
    {
        if (!isInterstitialAdEnabled)
        {
            Log.Write(TAG, "AdController:ShowInterstitialAd interstitial is disabled");
            return;
        }
        // Neither checks nor starts the cooldown. When no ad can be shown it only requests a load;
        // the ad is not shown by itself on arrival.
        if (HasShowableAd) interstitialAd!.Show();
        else if (!isInterstitialAdLoading) CreateAndLoadInterstitialAd();
    }

    public void ShowInterstitialAdInLobby()
    {
        if (!isInterstitialAdEnabled)
        {
            Log.Write(TAG, "AdController:ShowInterstitialAdInLobby interstitial is disabled");
            return;
        }
        if (interstitialAd is null)
        {
            ResetProvider();
            CreateAndLoadInterstitialAd();
            return;
        }
        if (!interstitialAdCoolDownComplete) return;
        if (HasShowableAd)
        {
            // The cooldown runs from the moment of showing, not from the close.
            interstitialAdCoolDownComplete = false;
            StartCoolDownTimer();
            interstitialAd.Show();
        }
        else if (!isInterstitialAdLoading) CreateAndLoadInterstitialAd();
    }

    /// <summary>The between-rounds chance; true when an ad is being shown and <paramref name="onClose"/> will follow its close.</summary>
    public bool ShowInterstitialAdInOffline(Action? onClose)
    {
        if (!isInterstitialAdEnabled)
        {
            Log.Write(TAG, "AdController:ShowInterstitialAdInOffline interstitial ad is not loading or loaded");
            return false;
        }
        if (interstitialAd is null)
        {
            // The result is ignored: an ordinary chance is used up even without an ad, while a
            // showing chance leaves the counter alone and so waits for the next call.
            CountChance();
            ResetProvider();
            CreateAndLoadInterstitialAd();
            return false;
        }
        if (!interstitialAdCoolDownComplete)
        {
            CountChance();
            return false;
        }
        if (CountChance()) return false;
        if (HasShowableAd)
        {
            Log.Write(TAG, $"AdController: showing the {NETWORK_ID} interstitial");
            interstitialAdCoolDownComplete = false;
            interstitialAdCounter++;
            StartCoolDownTimer();
            // Stored only on the path that answers true, and before Show so that an immediate
            // close or failure finds it. After false, the caller has to carry on by itself.
            interstitialAdCloseAction = onClose;
            interstitialAd.Show();
            return true;
        }
        if (isInterstitialAdLoading) return false;
        ResetProvider();
        CreateAndLoadInterstitialAd();
        return false;
    }

    /// <summary>Advances the counter on a chance that is not one of the showing ones; true when it did.</summary>
    private bool CountChance()
    {
        // With frequency 3 the showing values are 1, 3, 6, 9: a show at 1 moves the counter to 2,
        // the next chance only counts to 3, and the one after shows and moves it to 4.
        if (interstitialAdCounter == 1 || interstitialAdCounter % interstitialAdFrequency == 0) return false;
        interstitialAdCounter++;
        return true;
    }
}
