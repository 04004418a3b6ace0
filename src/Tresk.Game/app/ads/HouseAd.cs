namespace Tresk.Game.App.Ads;

/// <summary>
/// A loaded full-screen house ad (app-open or interstitial). It can be shown once; the user ends it
/// with <see cref="Close"/>. Its events come through the service's delivery, so with main-thread
/// delivery on they run at the next drain of the main-thread queue whatever thread caused them.
/// </summary>
public sealed class HouseAd
{
    private readonly LocalAdService _service;
    private bool _shown;
    private int _showing;

    internal HouseAd(LocalAdService service, AdFormat format, string unitId, HouseAdContent content)
    {
        _service = service;
        Format = format;
        UnitId = unitId;
        Content = content;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public HouseAdContent Content { get; }

    public bool IsShowing => Volatile.Read(ref _showing) == 1;

    public bool IsDestroyed { get; private set; }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<string>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    /// <summary>Raised with the (zero) value of an impression; house ads earn nothing.</summary>
    public event Action<long>? OnAdPaid;

    public bool CanShowAd() => !IsDestroyed && !_shown;

    /// <summary>Puts the ad on screen, or reports a failure to show (injected, destroyed, or already shown).</summary>
    public void Show()
    {
        var failure = IsDestroyed ? "The ad was destroyed." : _shown ? "The ad was already shown." : _service.TakeShowFailure(Format);
        if (failure is not null)
        {
            _service.Deliver(() => OnAdFullScreenContentFailed?.Invoke(failure));
            return;
        }
        _shown = true;
        Volatile.Write(ref _showing, 1);
        _service.OnShown(this);
        _service.Deliver(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(0);
        });
    }

    /// <summary>The user closed the ad (its close button); may be called from any thread.</summary>
    public void Close()
    {
        // Only the first of several racing closes counts.
        if (Interlocked.Exchange(ref _showing, 0) == 0) return;
        _service.OnHidden(this);
        _service.Deliver(() => OnAdFullScreenContentClosed?.Invoke());
    }

    public void Click()
    {
        if (IsShowing) _service.Deliver(() => OnAdClicked?.Invoke());
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (Interlocked.Exchange(ref _showing, 0) == 1) _service.OnHidden(this);
    }
}
