/*
 * Drives a lobby button that opens another app's store page, with the settings store as the link
 * between its two halves. LoadConfig fetches a document and hands it to the caller, who passes it
 * to SaveToSettings and then calls UpdateFromSettings to bring the button and package name up to
 * date; none of these steps starts the next. A click goes through OpenPromoLink, which builds its
 * link from the package name last read, not from the store.
 */
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Web;
using Tresk.Game.App.Remote;
using Tresk.Game.App.Share;

namespace Tresk.Game.App.Promo;

/// <summary>
/// The lobby's button for another app of ours, driven by three stored keys. With empty settings it
/// stays hidden. Nothing fetches the promotion document while its address is empty.
/// </summary>
public sealed class AppPromo : Component
{
    public const string KEY_IS_ENABLED = "key.promo.isEnabled";
    public const string KEY_TEXT = "key.promo.text";
    public const string KEY_PACKAGE_NAME = "key.promo.packagename";
    private const string TAG = "AppPromo";

    private readonly ISettingsStore _settings;
    private readonly IUrlOpener _opener;
    private readonly IWebClient? _web;
    private readonly MainThreadQueue? _mainThread;

    public ButtonNode promoButton;
    public TextNode? promoAppName;
    public string promoPacakgeName = "";

    /// <summary>The promotion document's address; empty.</summary>
    public string PROMO_CONFIG_URL = "";

    /// <summary>The store's details page the promoted package is opened on.</summary>
    public string storePageUrl;

    public AppPromo(ButtonNode button, ISettingsStore settings, IUrlOpener opener, string storePage = "",
        IWebClient? web = null, MainThreadQueue? mainThread = null)
    {
        promoButton = button;
        promoAppName = button.Label;
        _settings = settings;
        _opener = opener;
        _web = web;
        _mainThread = mainThread;
        storePageUrl = storePage ?? "";
    }

    protected override void OnStart()
    {
        promoButton.OnClick.AddListener(OpenPromoLink);
        UpdateFromSettings();
        // The update above may have shown the button; hiding it here keeps it off screen until
        // ShowPromoButton or a later UpdateFromSettings, while the package name stays loaded for
        // the link.
        HidePromoButton();
    }

    public bool IsShowButton() => _settings.GetInt(KEY_IS_ENABLED, 0) == 1;

    public void UpdateFromSettings()
    {
        var enabled = _settings.GetInt(KEY_IS_ENABLED, 0);
        Log.Write(TAG, string.Format("promo isEnabled {0}", enabled));
        if (enabled == 1)
        {
            if (promoAppName is not null) promoAppName.Text = _settings.GetString(KEY_TEXT);
            promoButton.SetActive(true);
        }
        else promoButton.SetActive(false);
        // Read even when the promotion is disabled, so the link follows the stored package
        // whatever the button's state.
        promoPacakgeName = _settings.GetString(KEY_PACKAGE_NAME);
    }

    /// <summary>
    /// Checks the stored flag afresh on each call, and replaces the stored caption with a fixed
    /// one; the package name is left as last read.
    /// </summary>
    public void ShowPromoButton()
    {
        if (!IsShowButton())
        {
            HidePromoButton();
            return;
        }
        if (promoAppName is not null) promoAppName.Text = "Other Apps";
        promoButton.SetActive(true);
    }

    public void HidePromoButton() => promoButton.SetActive(false);

    /// <summary>The store page of the promoted package ("id" and "hl=en"), or null without a store page or a package.</summary>
    public string? PromoLink()
    {
        if (storePageUrl.Length == 0 || promoPacakgeName.Length == 0) return null;
        var builder = new UriBuilder(storePageUrl);
        var query = "id=" + Uri.EscapeDataString(promoPacakgeName) + "&hl=en";
        // Query reads back with its leading "?", which is cut before joining: "?a=1" with package
        // "x.y" becomes "?a=1&id=x.y&hl=en". A length of 1 or less means there is nothing to keep.
        builder.Query = builder.Query.Length > 1 ? builder.Query[1..] + "&" + query : query;
        return builder.Uri.AbsoluteUri;
    }

    public void OpenPromoLink()
    {
        var link = PromoLink();
        if (link is null) Log.Write(TAG, "No store page or promoted package is set");
        else _opener.OpenUrl(link);
    }

    /// <summary>Fetches the promotion document; <paramref name="onLoaded"/> gets it, or null, on the main thread.</summary>
    public Task LoadConfig(Action<PromoDocument?> onLoaded)
    {
        var url = PROMO_CONFIG_URL;
        // Here onLoaded runs before LoadConfig returns, whereas a fetched result arrives later
        // through the queue, so callers must cope with both orders.
        if (_web is null || _mainThread is null || string.IsNullOrWhiteSpace(url))
        {
            Log.Write(TAG, "No promotion address is set");
            onLoaded(null);
            return Task.CompletedTask;
        }
        return FetchAsync(url, onLoaded);
    }

    private async Task FetchAsync(string url, Action<PromoDocument?> onLoaded)
    {
        var result = await _web!.GetAsync(url).ConfigureAwait(false);
        // After ConfigureAwait(false) this may be a pool thread, so parsing and the callback are
        // queued for the main thread. The task ends once they are queued, which can be before
        // onLoaded has run.
        _mainThread!.Enqueue(() =>
        {
            if (!result.Ok || result.Body is null)
            {
                Log.Warn($"{TAG}: promotion fetch failed, {WebErrorText.Describe(result, url)}");
                onLoaded(null);
                return;
            }
            var doc = RecordSerializer.TryDeserialize(result.Body, GameJson.Default.PromoDocument, out var error);
            if (doc is null) Log.Warn($"{TAG}: the promotion document is not valid: {error}");
            onLoaded(doc);
        });
    }

    /// <summary>
    /// Writes only the stored keys; nulls from the document become empty strings, and an empty
    /// package makes PromoLink return null after the next update.
    /// </summary>
    public void SaveToSettings(PromoDocument document)
    {
        _settings.SetString(KEY_TEXT, document.promoText ?? "");
        _settings.SetInt(KEY_IS_ENABLED, document.isEnabled ? 1 : 0);
        _settings.SetString(KEY_PACKAGE_NAME, document.promoPackageName ?? "");
    }
}
