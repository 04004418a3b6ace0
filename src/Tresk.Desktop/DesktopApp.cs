using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Desktop.Audio;
using Tresk.Desktop.Cli;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Rendering;
using Tresk.Desktop.Scenes;
using Tresk.Desktop.Text;
using Tresk.Engine.Hosting;
using Tresk.Engine.Logging;
using Tresk.Engine.Rendering;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Desktop;

/// <summary>Opens the window with everything it needs and runs the chosen scene until the user leaves.</summary>
internal static class DesktopApp
{
    public const string FourColourKey = Tresk.Game.App.Settings.SettingsRows.KEY_FOUR_COLOUR_CARDS;

    /// <summary>The folder of the data folder that holds the match records.</summary>
    public const string RecordsFolder = "records";

    public static int Run(WindowOptions options)
    {
        // With the log off only errors come through; the failures that matter are reported by our own log lines.
        Raylib.SetTraceLogLevel(options.Log ? TraceLogLevel.Info : TraceLogLevel.Error);
        if (!options.Log) AlsaQuiet.Apply();
        // Before any other thread starts: the display check is also what makes Xlib safe for threads.
        var displayProblem = DisplayProbe.Problem(out var screen);
        // Sound synthesis and the audio device need no window: they get ready while the card art is painted.
        var audioReady = Task.Run(() => RaylibAudio.Open(SoundSynth.RenderAll()));
        var paths = DataPaths.Resolve(options.DataDirectory);
        using var instance = InstanceLock.TryAcquire(paths.DataDirectory, out var runningElsewhere);
        if (runningElsewhere)
        {
            InstanceLock.AskToRaise(paths.DataDirectory);
            Console.WriteLine($"Tresk is already running (data folder {paths.DataDirectory}); its window is brought forward.");
            audioReady.GetAwaiter().GetResult().Dispose();
            return 0;
        }
        // Alone in the folder: temporary files are left-overs of writes that a kill cut short.
        AtomicFile.RemoveLeftoverTemps(paths.DataDirectory);
        AtomicFile.RemoveLeftoverTemps(paths.ConfigDirectory);
        using var quitSignals = new QuitSignals();
        using var logging = options.Log ? LogSetup.Enable(paths.DataDirectory) : null;
        // Waiting for log lines needs them written, whether or not they are shown.
        if (options.ExitWhen is not null) Log.Enabled = true;
        using var awaited = options.ExitWhen is { } texts ? new AwaitedLines(texts) : null;
        var settings = new JsonSettingsStore(paths.SettingsFile);
        var frameRate = settings.GetString(GameSettings.KEY_FRAME_RATE, GameSettings.DEFAULT_FRAME_RATE.ToString());

        using var window = displayProblem is null ? GameWindow.Open(settings, vsync: !options.Uncapped && frameRate == "system", screen) : null;
        if (displayProblem is not null) Log.Warn($"The game window cannot be opened: {displayProblem}");
        if (window is null)
        {
            audioReady.GetAwaiter().GetResult().Dispose();
            return 1;
        }
        var pacing = FramePacing.For(frameRate, window.RefreshRate, options.Uncapped);
        window.ApplyPacing(pacing);

        var startup = System.Diagnostics.Stopwatch.StartNew();
        var atlas = CardAtlas.Build(settings.GetInt(FourColourKey, 0) == 1);
        Log.Write($"Card art painted in {startup.Elapsed.TotalMilliseconds:F0} ms");
        using var fonts = FontLibrary.Load();
        Log.Write($"Fonts loaded at {startup.Elapsed.TotalMilliseconds:F0} ms");
        using var audio = audioReady.GetAwaiter().GetResult();
        Log.Write($"Sounds ready at {startup.Elapsed.TotalMilliseconds:F0} ms");

        using var avatars = AvatarPainter.Paint();
        // The settings view switches the four-colour deck while the game runs: the library repaints the faces then.
        using var textures = new TextureLibrary(atlas, avatars, () => settings.GetInt(FourColourKey, 0) == 1);
        using var shapes = new Shapes();
        var renderer = new RaylibRenderer(textures, fonts, shapes);
        var host = new EngineHost(new Viewport(window.Width, window.Height), audio, settings: settings);
        if (!options.Uncapped)
            host.Scenes.Persistent.Root.AddComponent(new WindowFrameRate(window.RefreshRate, pacing.VSync ? -1 : pacing.TargetFps));
        var lifecycle = new AppLifecycle();
        var files = new FileStore(paths.DataDirectory);
        var shell = SceneHost.InstallShell(host, keepLog: options.Log || awaited is not null, options.Autoplay, files);
        // The composition root is the one place the given singletons are set: to the shell's own
        // records, so anything reaching for them sees the same settings, profile and session.
        GameSettings.Instance = shell.Settings;
        PlayerProfile.Instance = shell.Profile;
        GameSession.Instance = shell.Session;
        var table = new TableServices
        {
            Files = files,
            // The lobby's records: its mode and completed games (the rate prompt), its settings and profile are the table's too.
            Session = shell.Session,
            Settings = shell.Settings,
            Profile = shell.Profile,
            Autoplay = options.Autoplay,
            Lifecycle = lifecycle,
            Random = options.Seed is { } seed ? new SeededRandomSource(seed) : new SystemRandomSource(),
            Ads = () => new TableAds(shell.InterstitialManager, shell.BannerManager),
            LeaveAfterTricks = options.Autoplay ? options.LeaveAfterTricks : null,
            Records = new FileStore(Path.Combine(paths.DataDirectory, RecordsFolder)),
            Analytics = shell.Analytics,
            Privacy = shell.Privacy,
        };
        SceneHost.Open(host, options.Scene, table, options.Replay);

        var loop = new FrameLoop(window, host, renderer, new FrameLoopOptions(
            options.ExitAfterSeconds, options.ScreenshotFile, options.Uncapped, new Color(20, 86, 56, 255), options.TimeScale, textures.BeginFrame));
        DisplayLossGuard.Install(lifecycle.RaiseQuit);
        loop.FocusChanged += lifecycle.RaiseFocus;
        loop.MinimisedChanged += lifecycle.RaisePause;
        if (instance is not null) loop.RaiseRequested = instance.TakeRaiseRequest;
        var ok = loop.Run(() => SceneHost.QuitRequested || quitSignals.Requested || awaited is { AllSeen: true });
        if (awaited is { Awaited: { } missing })
        {
            Log.Warn($"Gave up waiting for a log line with \"{missing}\"");
            ok = false;
        }
        lifecycle.RaiseQuit();
        if (options.Stats) Console.WriteLine(loop.Stats.ToString());
        Log.Write("Window closed");
        return ok ? 0 : 1;
    }
}
