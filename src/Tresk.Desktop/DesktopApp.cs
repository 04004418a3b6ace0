using com.kelm.cardgames.quill;
using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Desktop.Audio;
using Tresk.Desktop.Cli;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Rendering;
using Tresk.Desktop.Scenes;
using Tresk.Desktop.Text;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Desktop;

/// <summary>Opens the window with everything it needs and runs the chosen scene until the user leaves.</summary>
internal static class DesktopApp
{
    public const string FourColourKey = Tresk.Game.App.Settings.SettingsRows.KEY_FOUR_COLOUR_CARDS;

    public static int Run(WindowOptions options)
    {
        MemoryTrim.KeepAllocatorLean();
        // With the log off only errors come through; the failures that matter are reported by our own log lines.
        RaylibLog.Route(verbose: options.Log);
        if (!options.Log) AlsaQuiet.Apply();
        // Before any other thread starts: the display check is also what makes Xlib safe for threads.
        using var display = DisplayProbe.Open(out var displayProblem, out var screen);
        // An X server's error for one request is logged; Xlib's default would end the process.
        XRequestErrors.Install();
        // Still before any other thread: the environment is changed here, for the GL driver to read.
        var rendererThreads = SoftwareRendererThreads.Apply(display, screen);
        // Read while the window opens: naming the window to the window manager before it is mapped needs it.
        _ = Task.Run(() => RaylibPrivateSymbols.Load(out _));
        // Sound synthesis and the audio device need no window: they get ready while the first frames are drawn.
        var audioReady = Task.Run(() => RaylibAudio.Open(SoundSynth.RenderAll));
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
        // Match records are written the same way, so a kill can leave a half-written one beside them.
        AtomicFile.RemoveLeftoverTemps(Path.Combine(paths.DataDirectory, GameSetup.RecordsFolder));
        using var logging = options.Log ? LogSetup.Enable(paths.DataDirectory) : null;
        using var quitSignals = new QuitSignals();
        // Waiting for log lines needs them written, whether or not they are shown.
        if (options.ExitWhen is not null) Log.Enabled = true;
        using var awaited = options.ExitWhen is { } texts ? new AwaitedLines(texts) : null;
        using var settings = new JsonSettingsStore(paths.SettingsFile);
        var frameRate = settings.GetString(GameSettings.KEY_FRAME_RATE, GameSettings.DEFAULT_FRAME_RATE.ToString());

        if (displayProblem is not null)
        {
            Log.Warn($"The game window cannot be opened: {displayProblem}");
            audioReady.GetAwaiter().GetResult().Dispose();
            return 1;
        }

        // Opening the window keeps this thread waiting on the window system and the GL driver for a
        // tenth of a second: meanwhile workers rasterise the fonts and build the game, which need no window.
        var startup = System.Diagnostics.Stopwatch.StartNew();
        using var audio = new LateAudio<RaylibAudio>(audioReady);
        var fontsReady = Task.Run(FontLibrary.Rasterise);
        var size = GameWindow.PlannedSize(settings, screen);
        // Without the lock a second copy could write over this one's saves; the log alone would not reach a player started from the menu.
        var notice = instance is null ? InstanceLock.NotMadeNotice : null;
        // Speech is spoken to from a worker thread of its own; the connection waits for the first sentence.
        using var speech = Speech.SpeechDispatcher.FromEnvironment();
        var setupReady = Task.Run(() => GameSetup.Build(options, paths, settings, audio, size, keepLog: options.Log || awaited is not null, notice, speech));
        var icon = new WindowIcon(paths.CacheDirectory);
        using var window = GameWindow.Open(settings, vsync: !options.Uncapped && frameRate == "system", screen, handle =>
        {
            if (display is not null && !display.SetWindowClass(handle, AppIdentity.Id)) Log.Write("The window's class could not be set");
            icon.TrySetFromCache();
        });
        // The window holds its own connection now: the probe's would only be one more client of the server.
        display?.Dispose();
        // The game is let finish either way: it may be writing its first settings.
        var setup = setupReady.GetAwaiter().GetResult();
        if (window is null) return 1;
        SoftwareRendererThreads.Confirm(rendererThreads);
        var pacing = FramePacing.For(frameRate, window.RefreshRate, options.Uncapped);
        window.ApplyPacing(pacing);

        // The first frame needs only the fonts; sounds and painted art arrive while frames are drawn.
        using var fonts = FontLibrary.Upload(fontsReady.GetAwaiter().GetResult());
        Log.Write($"Fonts loaded at {startup.Elapsed.TotalMilliseconds:F0} ms");
        using var textures = new TextureLibrary();
        using var shapes = new Shapes();
        var background = new Color(20, 86, 56, 255);
        using var renderer = new RaylibRenderer(textures, fonts, shapes) { Background = background, Retain = !options.Direct };
        var host = setup.Host;
        var lifecycle = setup.Lifecycle;
        Log.Write($"Game built at {startup.Elapsed.TotalMilliseconds:F0} ms");
        if (!options.Uncapped)
            host.Scenes.Persistent.Root.AddComponent(new WindowFrameRate(window, pacing.VSync ? -1 : pacing.TargetFps));
        // The settings switch the four-colour deck and the high-contrast faces while the game runs: the faces are painted again then.
        using var art = new PaintedArt(textures, () => settings.GetInt(FourColourKey, 0) == 1, paths.CacheDirectory, () => host.Context.Redraw.Request(),
            () => Tresk.Game.App.Theme.TableTheme.IsHighContrast(settings))
        {
            AtlasArrived = icon.PaintFrom,
        };

        using var frameLog = FrameLog.Open(options.FrameLogFile);
        var loop = new FrameLoop(window, host, renderer, new FrameLoopOptions(
            options.ExitAfterSeconds, options.ScreenshotFile, options.Uncapped, background, options.TimeScale, options.DirectScreenshotFile), frameLog, art);
        DisplayLossGuard.Install(() => { lifecycle.RaiseQuit(); settings.Flush(); });
        loop.FocusChanged += lifecycle.RaiseFocus;
        loop.MinimisedChanged += lifecycle.RaisePause;
        if (instance is not null) loop.RaiseRequested = instance.TakeRaiseRequest;
        var ok = loop.Run(() => setup.QuitRequested || quitSignals.Requested || awaited is { AllSeen: true });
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
