using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Tresk.Desktop.Cli;
using Tresk.Engine.Audio;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Rendering;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Desktop.Scenes;

/// <summary>
/// The game without its window: the engine host with the shell, the table's services and the
/// scene asked for, opened and started. None of it touches the window, so it is made on a worker thread while
/// the window opens, and handed to the window thread once both are done.
/// </summary>
internal sealed class GameSetup
{
    /// <summary>The folder of the data folder that holds the match records.</summary>
    public const string RecordsFolder = "records";

    private readonly QuitRequest _quit;

    private GameSetup(EngineHost host, AppLifecycle lifecycle, QuitRequest quit)
    {
        Host = host;
        Lifecycle = lifecycle;
        _quit = quit;
    }

    public EngineHost Host { get; }

    public AppLifecycle Lifecycle { get; }

    /// <summary>Set when the game asks to end (the back key in the lobby).</summary>
    public bool QuitRequested => _quit.IsRequested;

    // Asked for through the shell, which is made before this object exists.
    private sealed class QuitRequest
    {
        public bool IsRequested { get; private set; }

        public void Request() => IsRequested = true;
    }

    /// <summary>Builds the game for a window of <paramref name="size"/> (it follows the window's real size from its first frame).</summary>
    /// <param name="notice">Told on screen as the game starts, or null.</param>
    public static GameSetup Build(WindowOptions options, DataPaths paths, ISettingsStore settings, IAudioPlayer audio, (int Width, int Height) size, bool keepLog,
        string? notice = null, Tresk.Engine.Speech.ISpeech? speech = null)
    {
        var host = new EngineHost(new Viewport(size.Width, size.Height), audio, settings: settings);
        if (speech is not null) host.Context.Speech = speech;
        if (options.Speak) settings.SetInt(Tresk.Game.App.Speech.SpeechSettings.EnabledKey, 1);
        var lifecycle = new AppLifecycle();
        var files = new FileStore(paths.DataDirectory);
        var quit = new QuitRequest();
        var shell = SceneHost.InstallShell(host, keepLog, options.Autoplay, files, quit.Request, notice);
        // The composition root is the one place the process-wide profile is set: to the shell's own,
        // so a statistics manager made without a profile writes the same statistics.
        PlayerProfile.Instance = shell.Profile;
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
            // Saved after every move: the disk is written on a background thread, never by the frame.
            SaveWrites = () => new WriteQueue(WriteQueue.DefaultDelay),
            Analytics = shell.Analytics,
            Privacy = shell.Privacy,
        };
        SceneHost.Open(host, options.Scene, table, options.Replay);
        // The scene's first frames, no time passing: it builds and starts here rather than before the
        // window's first picture, and a splash with nothing to wait for hands over to the lobby.
        host.Frame(0);
        host.Frame(0);
        return new GameSetup(host, lifecycle, quit);
    }
}
