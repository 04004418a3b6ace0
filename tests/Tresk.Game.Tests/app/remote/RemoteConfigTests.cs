/*
 * Tests RemoteConfig over real HTTP against a local server: which answers it applies, which events
 * it raises, and when it fetches at start-up. A Rig joins the config to an in-memory file store,
 * which holds the cached document, and to a main-thread queue. Awaiting Get or StartUp only
 * finishes the request; its outcome takes effect when the test drains the queue, so each test
 * drains before checking results.
 */
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Web;
using Tresk.Game.App.Remote;

namespace Tresk.Game.Tests.App.Remote;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Marked "cached" to tell it from a fetched document, and with online play off, so that
    /// start-up still fetches when this is in the cache.
    /// </summary>
    private const string CachedDocument = "{\"serverURL\":\"cached\",\"isOnlineAvailable\":false}";

    private sealed class Rig : IDisposable
    {
        public readonly MemoryFileStore Files = new();
        public readonly MainThreadQueue Queue = new();
        public readonly HttpWebClient Web;
        public readonly RemoteConfig Config;
        /// <summary>
        /// Events and action fields are counted apart, because RemoteConfig reports each outcome
        /// through both and either could be missed.
        /// </summary>
        public int Completed, Failed, CompletedActions, FailedActions;

        public Rig(string url, double timeoutSeconds = 20, long maxBytes = 1 << 16)
        {
            Web = new HttpWebClient(TimeSpan.FromSeconds(timeoutSeconds), maxBytes);
            Config = new RemoteConfig(Web, Files, Queue, url);
            Config.OnLoadCompletedEvent += () => Completed++;
            Config.OnLoadFailedEvent += () => Failed++;
            Config.onLoadCompletedAction = () => CompletedActions++;
            Config.onLoadFailedAction = () => FailedActions++;
        }

        public void Dispose() => Web.Dispose();
    }

    /// <summary>
    /// A failure is raised only when a 200 answer has a body that is no document; an error status
    /// or an oversized body raises neither event. The 5000 characters exceed the 1024 bytes the
    /// test allows, once announced by Content-Length and once noticed only while reading.
    /// </summary>
    public static TheoryData<string, int, string, LocalHttpServer.Mode, bool, bool> Answers => new()
    {
        // name, status, body, how it is sent, completed, failed
        { "good document", 200, "{\"serverURL\":\"fresh\",\"isOnlineAvailable\":true,\"isFreeChipsAvailable\":true}", LocalHttpServer.Mode.Respond, true, false },
        { "not json", 200, "<html>maintenance</html>", LocalHttpServer.Mode.Respond, false, true },
        { "json but not a document", 200, "[1,2,3]", LocalHttpServer.Mode.Respond, false, true },
        { "not found", 404, "{\"serverURL\":\"from an error page\"}", LocalHttpServer.Mode.Respond, false, false },
        { "declared too large", 200, "{\"serverURL\":\"" + new string('x', 5000) + "\"}", LocalHttpServer.Mode.Respond, false, false },
        { "streamed too large", 200, "{\"serverURL\":\"" + new string('x', 5000) + "\"}", LocalHttpServer.Mode.RespondWithoutLength, false, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task Fetch_AppliesOnlyAGoodDocument_AndRaisesFailureOnlyForBadBodies(
        string name, int status, string body, LocalHttpServer.Mode mode, bool completed, bool failed)
    {
        await using var server = LocalHttpServer.Serving(status, body, mode);
        using var rig = new Rig(server.Url, maxBytes: 1024);
        using var log = new LogCapture();
        // The cache is stored and loaded before the fetch, so a rejected answer can be seen to
        // leave both the file and the values in memory alone.
        rig.Files.WriteText(RemoteConfig.FILE_NAME, CachedDocument);
        rig.Config.LoadData();

        // Not awaited at once, because isLoading must already be true when Get returns its task.
        var fetch = rig.Config.Get();
        Assert.True(rig.Config.isLoading, name);
        await fetch;
        Assert.True(rig.Config.isLoading, "the outcome waits for the main thread");
        rig.Queue.Drain();

        Assert.Equal(1, server.Requests);
        Assert.Equal((completed ? 1 : 0, completed ? 1 : 0), (rig.Completed, rig.CompletedActions));
        Assert.Equal((failed ? 1 : 0, failed ? 1 : 0), (rig.Failed, rig.FailedActions));
        Assert.False(rig.Config.isLoading);
        // Loading from the cache does not count: after a rejected fetch isLoaded and
        // isUpdatedThisSession are both false, although Config holds the cached values.
        Assert.Equal(completed, rig.Config.isLoaded);
        Assert.Equal(completed, rig.Config.isUpdatedThisSession);
        Assert.Equal(completed ? "fresh" : "cached", rig.Config.Config!.serverURL);
        Assert.Equal(completed, rig.Config.Config.isFreeChipsAvailable);
        // Parses the stored file again, to show that the cache on disk is replaced only by a good
        // document.
        var cached = RecordSerializer.TryDeserialize(rig.Files.ReadText(RemoteConfig.FILE_NAME)!, Tresk.Game.App.GameJson.Default.RemoteConfigData, out _);
        Assert.Equal(completed ? "fresh" : "cached", cached!.serverURL);
        // This line is logged once whatever the outcome, so it marks the end of a request and not
        // its success.
        Assert.Equal(1, log.Count("RemoteConfig : Complete"));
        Assert.False(log.Any(l => l.Contains("127.0.0.1", StringComparison.Ordinal)), "the address stays out of the log");
    }

    [Fact]
    public async Task Fetch_FromAServerThatNeverAnswers_EndsAtTheTimeoutWithoutEvents()
    {
        await using var server = LocalHttpServer.Silent();
        using var rig = new Rig(server.Url, timeoutSeconds: 0.3);
        using var log = new LogCapture();

        // The client should give up after 0.3 seconds; the 5-second limit turns a hang into a
        // failed test.
        await rig.Config.Get().WaitAsync(TimeSpan.FromSeconds(5));
        rig.Queue.Drain();

        Assert.Equal((0, 0), (rig.Completed, rig.Failed));
        Assert.False(rig.Config.isLoading);
        Assert.False(rig.Config.isLoaded);
        // No cache was written beforehand, so after a timeout there is neither a config in memory
        // nor a file.
        Assert.Null(rig.Config.Config);
        Assert.False(rig.Files.Exists(RemoteConfig.FILE_NAME));
        Assert.Equal(1, log.Count("Timeout"));
        Assert.Equal(1, log.Count("RemoteConfig : Complete"));
    }

    /// <summary>
    /// A corrupt cache counts as none and leads to a fetch. Only a cache that says online play is
    /// available saves the request.
    /// </summary>
    public static TheoryData<string, string?, int> Starts => new()
    {
        // name, cache file text (null = none), requests expected
        { "fresh install", null, 1 },
        { "cached, online available", "{\"isOnlineAvailable\":true}", 0 },
        { "cached, online not available", CachedDocument, 1 },
        { "corrupt cache", "{\"serverURL\":", 1 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public async Task StartUp_FetchesOnceUnlessTheCacheSaysOnline(string name, string? cache, int requests)
    {
        await using var server = LocalHttpServer.Serving(200, "{\"isOnlineAvailable\":true}");
        using var rig = new Rig(server.Url);
        if (cache is not null) rig.Files.WriteText(RemoteConfig.FILE_NAME, cache);

        await rig.Config.StartUp();
        rig.Queue.Drain();

        Assert.True(requests == server.Requests, name);
        // The server always sends a good document here, so each request made must also complete.
        Assert.Equal(requests, rig.Completed);
        // True in all four cases, but from the cache in the second and from the server in the
        // others.
        Assert.True(rig.Config.Config!.isOnlineAvailable);
    }

    [Fact]
    public async Task SuccessfulFetch_StopsLaterAutomaticFetches_ButGetStillFetches()
    {
        // The document sets only serverURL, so it has no online flag asking for the second StartUp
        // to be skipped; the earlier success has to do that.
        await using var server = LocalHttpServer.Serving(200, "{\"serverURL\":\"s\"}");
        using var rig = new Rig(server.Url);

        await rig.Config.StartUp();
        rig.Queue.Drain();
        await rig.Config.StartUp();
        rig.Queue.Drain();
        Assert.Equal(1, server.Requests);

        await rig.Config.Get();
        rig.Queue.Drain();
        Assert.Equal((2, 2), (server.Requests, rig.Completed));
    }

    [Fact]
    public async Task NoAddress_FetchesNothing()
    {
        // An empty address ends StartUp without raising either event, and isLoading is not left
        // on.
        using var rig = new Rig("");
        await rig.Config.StartUp();
        rig.Queue.Drain();
        Assert.False(rig.Config.isLoading);
        Assert.Equal((0, 0, 0), (rig.Completed, rig.Failed, rig.Queue.Count));
    }

    [Fact]
    public async Task Subscribing_FromManyThreadsAtOnce_LosesNoHandler()
    {
        await using var server = LocalHttpServer.Serving(200, "{}");
        using var rig = new Rig(server.Url);
        var calls = 0;
        // Eight threads change the same event at once. If adding a handler were not atomic, two
        // threads could start from the same list and one addition would be lost, giving fewer than
        // 8 * 500 = 4000 calls.
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // Added and removed again in each round, so it leaves nothing behind but makes
                // removals compete with additions; a removal working on an old list would drop
                // other threads' handlers.
                Action extra = () => { };
                rig.Config.OnLoadCompletedEvent += () => Interlocked.Increment(ref calls);
                rig.Config.OnLoadCompletedEvent += extra;
                rig.Config.OnLoadCompletedEvent -= extra;
            }
        })).ToArray();
        foreach (var t in threads) t.Start();
        // The time limit makes a deadlock in the event's accessors fail the test instead of
        // blocking the run.
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromSeconds(10)));

        await rig.Config.Get();
        rig.Queue.Drain();
        Assert.Equal(8 * 500, calls);
    }
}
