using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Web;

namespace Tresk.Game.App.Remote;

/// <summary>
/// Fetches the small configuration document, keeps it in the cache file and announces the result.
/// The request runs off the main thread; its outcome is applied at the next drain of the main-thread
/// queue, so flags, the cache and the events only ever change on the main thread. A failed fetch
/// leaves the previous configuration in place.
/// </summary>
public sealed class RemoteConfig : Component
{
    public const string FILE_NAME = "remoteConfig.json";
    private const string TAG = "RemoteConfig";

    private readonly IWebClient _web;
    private readonly IFileStore _files;
    private readonly MainThreadQueue _mainThread;

    /// <summary>The address fetched; empty means nothing is fetched.</summary>
    public string RemoteCongifURL = "";

    private RemoteConfigData? config;
    private Task _lastFetch = Task.CompletedTask;

    public bool isUpdatedThisSession;
    public bool isLoading;
    public bool isLoaded;

    /// <summary>Called after <see cref="OnLoadCompletedEvent"/>.</summary>
    public Action? onLoadCompletedAction;

    /// <summary>Called after <see cref="OnLoadFailedEvent"/>.</summary>
    public Action? onLoadFailedAction;

    public RemoteConfig(IWebClient web, IFileStore files, MainThreadQueue mainThread, string url = "")
    {
        _web = web;
        _files = files;
        _mainThread = mainThread;
        RemoteCongifURL = url ?? "";
    }

    // Field-like events add and remove their handlers with a compare-and-swap loop, so subscribing
    // from another thread is safe; raising happens on the main thread only.
    public event Action? OnLoadCompletedEvent;

    public event Action? OnLoadFailedEvent;

    /// <summary>The current document; null while none was read or fetched.</summary>
    public RemoteConfigData? Config => config;

    public void SetRemoteConfigURL(string url) => RemoteCongifURL = url ?? "";

    protected override void OnStart() => _ = StartUp();

    /// <summary>
    /// Reads the cache, then fetches unless the cached document already says online play is available.
    /// The task ends once a fetch started here has queued its outcome (at once when none started).
    /// </summary>
    public Task StartUp()
    {
        var fetch = Task.CompletedTask;
        LoadData();
        // An unreadable cache already started a fetch inside LoadData.
        if (isLoading) fetch = _lastFetch;
        else if ((config is null || !config.isOnlineAvailable) && !isUpdatedThisSession) fetch = Get();
        return fetch;
    }

    /// <summary>
    /// Fetches now. The returned task ends once the outcome has been queued for the main thread
    /// (it has not been applied yet); with no address set nothing is requested.
    /// </summary>
    public Task Get()
    {
        var url = RemoteCongifURL;
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Write(TAG, "No configuration address is set; nothing to fetch");
            return Task.CompletedTask;
        }
        isLoading = true;
        isLoaded = false;
        return _lastFetch = FetchAsync(url);
    }

    private async Task FetchAsync(string url)
    {
        WebResult result;
        try
        {
            result = await _web.GetAsync(url).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            result = WebResult.Fail(WebFailure.Network, e.Message);
        }
        _mainThread.Enqueue(() => Finish(result, url));
    }

    private void Finish(WebResult result, string url)
    {
        if (!result.Ok || result.Body is null)
        {
            Log.Warn($"{TAG}: fetch failed, {WebErrorText.Describe(result, url)}");
            isLoading = false;
            isLoaded = false;
        }
        else
        {
            Log.Write(TAG, $"Received a document of {result.Body.Length} characters");
            var data = RecordSerializer.TryDeserialize(result.Body, GameJson.Default.RemoteConfigData, out var error);
            if (data is not null && WriteCache(data))
            {
                config = data;
                isLoaded = true;
                isUpdatedThisSession = true;
                isLoading = false;
                OnLoadCompletedEvent?.Invoke();
                onLoadCompletedAction?.Invoke();
            }
            else
            {
                Log.Warn($"{TAG}: the fetched document was not used ({error ?? "the cache could not be written"})");
                isLoading = false;
                OnLoadFailedEvent?.Invoke();
                onLoadFailedAction?.Invoke();
            }
        }
        Log.Write(TAG, "Complete");
    }

    /// <summary>Reads the cache file. A missing file gives no configuration; an unreadable one is logged and a fetch starts.</summary>
    public void LoadData()
    {
        isLoading = true;
        if (!_files.Exists(FILE_NAME))
        {
            isLoading = false;
            isLoaded = true;
            return;
        }

        var text = _files.ReadText(FILE_NAME);
        var data = text is null ? null : RecordSerializer.TryDeserialize(text, GameJson.Default.RemoteConfigData, out _);
        if (data is null)
        {
            isLoading = false;
            isLoaded = false;
            Log.Warn($"{TAG}: the cached configuration {FILE_NAME} could not be read; fetching a fresh one");
            Get();
            return;
        }
        config = data;
        isLoading = false;
        isLoaded = true;
    }

    /// <summary>Writes the current document to the cache; false when there is none or the write failed.</summary>
    public bool SaveData() => config is not null && WriteCache(config);

    private bool WriteCache(RemoteConfigData data) => _files.WriteText(FILE_NAME, RecordSerializer.Serialize(data, GameJson.Default.RemoteConfigData));
}
