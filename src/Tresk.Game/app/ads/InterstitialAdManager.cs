using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Time;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Lobby;

namespace common.ad;

/// <summary>
/// The full-screen ad between rounds and on returning to the lobby. Pacing: a cooldown since the
/// last shown ad, and between rounds a counter that lets the 1st, 3rd, 6th, 9th ... counted chance
/// of a table visit show an ad; a chance inside the cooldown neither shows nor counts.
/// </summary>
public sealed class InterstitialAdManager : IInterstitialAds, ILobbyInterstitial
{
    private const string TAG = "InterstitialAdManager";

    private readonly LocalAdService _service;
    private readonly IWallClock _clock;
    private readonly Func<bool> _consented;

    public string AD_UNIT_ID;
    public bool isInitialized;
    public bool isEnabled = true;
    public bool isAdLoading;
    public HouseAd? interstitialAd;

    /// <summary>Called when a shown ad closes or fails to show.</summary>
    public readonly List<Action> onClose = new();

    public DateTimeOffset lastShownTime = DateTimeOffset.MinValue;

    /// <summary>Seconds between two interstitials.</summary>
    public float coolDownTime = 180f;

    public int adShowCounter = 1;
    public int adShowFrequency = 3;

    /// <param name="consented">Whether the user allowed ads; asked before every load and show. Allowed when not given.</param>
    public InterstitialAdManager(LocalAdService service, IWallClock clock, string adUnitId, Func<bool>? consented = null)
    {
        _service = service;
        _clock = clock;
        AD_UNIT_ID = adUnitId;
        _consented = consented ?? (() => true);
    }

    // A refusal stored in an earlier run never reached isEnabled, so the answer is asked each time.
    private bool Enabled => isEnabled && _consented();

    event Action? IInterstitialAds.Closed
    {
        add { if (value is not null) onClose.Add(value); }
        remove { if (value is not null) onClose.Remove(value); }
    }

    private bool IsReady => interstitialAd is not null && interstitialAd.CanShowAd();

    private bool IsCooldownComplete => (_clock.UtcNow - lastShownTime).TotalSeconds > coolDownTime;

    public void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        adShowCounter = 1;
        lastShownTime = DateTimeOffset.MinValue;
    }

    public void ResetCounter() => adShowCounter = 1;

    public bool IsLoading() => isAdLoading;

    public bool IsLoaded() => IsReady;

    public void CreateAndLoad()
    {
        if (isAdLoading) return;
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        if (!Enabled)
        {
            Log.Write(TAG, "InterstitialAdManager:CreateAndLoad interstitial ad is disabled");
            return;
        }
        isAdLoading = true;
        _service.Load(AdFormat.Interstitial, AD_UNIT_ID, OnLoaded);
    }

    private void OnLoaded(HouseAd? ad, string? error)
    {
        isAdLoading = false;
        if (error is not null)
        {
            Log.Write(TAG, $"InterstitialAdManager:CreateAndLoad: Interstitial ad failed to load with error: {error}");
            return;
        }
        if (ad is null)
        {
            Log.Warn("InterstitialAdManager:CreateAndLoad: Unexpected error: Interstitial load event fired with null ad and null error.");
            return;
        }
        Log.Write(TAG, "InterstitialAdManager:CreateAndLoad: Interstitial ad loaded.");
        interstitialAd = ad;
        ad.OnAdFullScreenContentOpened += () => lastShownTime = _clock.UtcNow;
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Write(TAG, "InterstitialAdManager:CreateAndLoad: Interstitial ad closed.");
            CallOnClose();
            CreateAndLoad();
        };
        ad.OnAdFullScreenContentFailed += message =>
        {
            Log.Write(TAG, $"InterstitialAdManager:CreateAndLoad: Interstitial ad failed to show with error: {message}");
            ad.Destroy();
            if (interstitialAd == ad) interstitialAd = null;
            CallOnClose();
            CreateAndLoad();
        };
    }

    private void CallOnClose()
    {
        foreach (var action in onClose.ToArray()) action();
    }

    public void Show()
    {
        if (!CanTryShow("InterstitialAdManager:ShowAd: interstitial is disabled")) return;
        if (ShowLoaded("InterstitialAdManager:ShowAd: oops! something went wrong")) lastShownTime = _clock.UtcNow;
    }

    public void ShowIfCooldownComplete()
    {
        if (!CanTryShow("InterstitialAdManager:ShowAdIfCoolDownComplete: interstitial is disabled")) return;
        if (!IsCooldownComplete) return;
        if (ShowLoaded("InterstitialAdManager:ShowIfCooldownComplete: oops! something went wrong")) lastShownTime = _clock.UtcNow;
    }

    /// <summary>The between-rounds chance; true when an ad is being shown (the caller then waits for <see cref="onClose"/>).</summary>
    public bool ShowIfCounterAndCooldownComplete()
    {
        if (!CanTryShow("InterstitialAdManager:ShowAdIfCounterAndCooldownComplete: interstitial is disabled")) return false;
        if (!IsCooldownComplete) return false;
        if (adShowCounter != 1 && adShowCounter % Math.Max(1, adShowFrequency) != 0)
        {
            if (IsReady) adShowCounter++;
            return false;
        }
        if (IsReady) adShowCounter++;
        return ShowLoaded("InterstitialAdManager:ShowIfCounterAndCooldownComplete: oops! something went wrong");
    }

    /// <summary>False when disabled (logged) or when there is nothing loaded or loading, in which case a load starts.</summary>
    private bool CanTryShow(string disabledMessage)
    {
        if (!Enabled)
        {
            Log.Write(TAG, disabledMessage);
            return false;
        }
        if (!isAdLoading && !IsReady)
        {
            CreateAndLoad();
            return false;
        }
        return true;
    }

    /// <summary>Shows the loaded ad; past <see cref="CanTryShow"/> an ad that is not ready is still loading.</summary>
    private bool ShowLoaded(string stillLoadingMessage)
    {
        if (!IsReady)
        {
            Log.Write(TAG, stillLoadingMessage);
            return false;
        }
        interstitialAd!.Show();
        return true;
    }
}
