namespace Tresk.Desktop.Cli;

/// <summary>What the root command asks of the game window.</summary>
/// <param name="DataDirectory">Replaces both the settings and the data folder when set.</param>
/// <param name="Log">Debug log on: stderr and a log file in the data folder.</param>
/// <param name="Autoplay">The user's seat is played by the computer.</param>
/// <param name="ScreenshotFile">A PNG of the window is written here before the program exits.</param>
/// <param name="ExitAfterSeconds">Seconds of running time after which the program exits: with code 0, or with 1 when
/// <paramref name="ExitWhen"/> texts were still awaited (a time-out).</param>
/// <param name="Scene">The scene to open.</param>
/// <param name="Uncapped">Redraw every frame as fast as possible (for measuring frame cost).</param>
/// <param name="Stats">Print frame and start-up figures to stdout on exit.</param>
/// <param name="Seed">Seeds the table's deals and computer players, for pictures that can be taken again.</param>
/// <param name="TimeScale">Game seconds per wall second (debug).</param>
/// <param name="LeaveAfterTricks">An autoplayed table goes back to the lobby after this many tricks (for runs through the whole app).</param>
/// <param name="FrameLogFile">One line per drawn frame is written here (for measuring scripts).</param>
/// <param name="DirectScreenshotFile">With <paramref name="ScreenshotFile"/>: the same last frame drawn in full, without the kept picture, is written here.</param>
/// <param name="Direct">Every frame is drawn in full, without keeping a picture of its still part.</param>
/// <param name="ExitWhen">Log texts to wait for, in order; the program exits with code 0 once all have appeared.</param>
/// <param name="Replay">A match record to play back (the window opens on it).</param>
/// <param name="Speak">Turns on the spoken table (the stored "Speak the game" setting).</param>
internal sealed record WindowOptions(
    string? DataDirectory,
    bool Log,
    bool Autoplay,
    string? ScreenshotFile,
    double? ExitAfterSeconds,
    string Scene,
    bool Uncapped,
    bool Stats,
    int? Seed = null,
    double TimeScale = 1,
    int? LeaveAfterTricks = null,
    string? FrameLogFile = null,
    string? DirectScreenshotFile = null,
    bool Direct = false,
    
    IReadOnlyList<string>? ExitWhen = null,
    Tresk.Game.App.Replay.TableReplay? Replay = null,
    bool Speak = false);
