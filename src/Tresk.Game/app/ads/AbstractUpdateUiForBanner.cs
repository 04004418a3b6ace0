using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace common.ad;

/// <summary>
/// Moves screen elements so the banner never covers them. Until a banner has a height the layout is
/// shifted by an estimate (50 dp plus the margin at the display's density); when the banner first
/// arrives it is shifted once more by the real height, and never again in this scene. The banner
/// scales with the window (its pixels are counted at a window <see cref="REFERENCE_WINDOW_HEIGHT"/>
/// pixels high), so the room it takes is the same share of every window and a window resized
/// after the shift still keeps everything clear of it.
/// </summary>
public abstract class AbstractUpdateUiForBanner : Component
{
    public const float DEFAULT_AD_HEIGHT = 50f;

    /// <summary>Window height, pixels, at which a banner's pixel height is drawn as given.</summary>
    public const float REFERENCE_WINDOW_HEIGHT = 720f;

    /// <summary>Canvas units a banner of <paramref name="pixels"/> reference pixels takes over <paramref name="visibleWorldHeight"/>.</summary>
    public static float BannerWorldHeight(float pixels, float visibleWorldHeight) => pixels * visibleWorldHeight / REFERENCE_WINDOW_HEIGHT;

    public bool isEnabled = true;
    public float bannerMarginDp = 2f;

    /// <summary>The canvas (world units over the window); taken from the scene's viewport when not set.</summary>
    public Viewport? rtCanvas;

    public float mDensityDpi = 160f;
    public float mDensityDefault = 160f;
    public bool isAdjustedForBanner;

    protected BannerAdManager mBannerAdManager;
    private Action? _handler;
    private Viewport? _resizing;
    private bool _roomKept;

    /// <param name="banner">The banner manager whose loads move the layout.</param>
    protected AbstractUpdateUiForBanner(BannerAdManager banner) => mBannerAdManager = banner;

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        if (mBannerAdManager.onLoad == _handler) mBannerAdManager.onLoad = null;
        if (_resizing is not null) _resizing.Resized -= OnResized;
    }

    public virtual void Init()
    {
        rtCanvas ??= Context?.Viewport;
        if (rtCanvas is not null && rtCanvas == Context?.Viewport && _resizing is null)
        {
            _resizing = rtCanvas;
            _resizing.Resized += OnResized;
        }
        InitOriginalPositions();
        _handler = OnBannerLoaded;
        mBannerAdManager.onLoad = _handler;
        // No room is kept for a banner that will never come (ads refused or switched off); should one
        // load later, the load event makes the room then.
        if (isEnabled && mBannerAdManager.CanShow) Shift();
    }

    private void Shift()
    {
        _roomKept = true;
        UpdateUi(GetAdHeight());
    }

    /// <summary>A new window shape changes the canvas units per banner pixel: the room is measured again.</summary>
    private void OnResized(Viewport viewport)
    {
        if (_roomKept && isEnabled) UpdateUi(GetAdHeight());
    }

    /// <summary>Remembers where the moved elements sit before any shift.</summary>
    public abstract void InitOriginalPositions();

    /// <summary>Places the elements for a banner <paramref name="adHeight"/> canvas units tall, measured from their remembered places.</summary>
    public abstract void UpdateUi(float adHeight);

    private void OnBannerLoaded()
    {
        if (isAdjustedForBanner || !isEnabled) return;
        isAdjustedForBanner = true;
        Shift();
    }

    /// <summary>The banner's height plus margin in canvas units: the real one once the banner has a height, else the estimate.</summary>
    public float GetAdHeight()
    {
        var canvas = rtCanvas ?? new Viewport();
        var s = BannerWorldHeight(1f, canvas.VisibleWorldSize.Y);
        var h = mBannerAdManager.GetBannerHeight();
        if (s * h > 0)
        {
            isAdjustedForBanner = true;
            return s * h + s * bannerMarginDp;
        }
        var densityDefault = mDensityDefault > 0 ? mDensityDefault : 160f;
        return mDensityDpi * s * (bannerMarginDp + DEFAULT_AD_HEIGHT) / densityDefault;
    }
}
