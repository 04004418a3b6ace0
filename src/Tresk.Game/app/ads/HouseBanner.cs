namespace Tresk.Game.App.Ads;

/// <summary>A banner strip of the local ad service. Its height is 0 until a load succeeds.</summary>
public sealed class HouseBanner
{
    private readonly LocalAdService _service;

    internal HouseBanner(LocalAdService service, string unitId, AdPosition position)
    {
        _service = service;
        UnitId = unitId;
        Position = position;
    }

    public string UnitId { get; }

    public AdPosition Position { get; private set; }

    public bool IsVisible { get; private set; } = true;

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public HouseAdContent? Content { get; private set; }

    /// <summary>Pixels in a window 720 pixels high (the strip scales with the window); 0 until loaded.</summary>
    public float HeightInPixels { get; private set; }

    public event Action? OnBannerAdLoaded;

    public event Action<string>? OnBannerAdLoadFailed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Starts a load; the outcome arrives after the service's load delay.</summary>
    public void LoadAd()
    {
        if (IsDestroyed) return;
        _service.LoadBanner(this, (content, error) =>
        {
            if (IsDestroyed) return;
            if (content is null)
            {
                IsLoaded = false;
                OnBannerAdLoadFailed?.Invoke(error ?? "No fill.");
                return;
            }
            Content = content;
            IsLoaded = true;
            HeightInPixels = _service.BannerHeightPixels;
            OnBannerAdLoaded?.Invoke();
        });
    }

    public void Show() => IsVisible = !IsDestroyed;

    public void Hide() => IsVisible = false;

    public void SetPosition(AdPosition position) => Position = position;

    /// <summary>The user opened the banner's page and came back.</summary>
    public void Click()
    {
        if (!IsLoaded || !IsVisible) return;
        _service.Deliver(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        IsLoaded = false;
        HeightInPixels = 0;
    }
}
