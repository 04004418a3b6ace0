using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using cardgames.stats;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Table;

/// <summary>What the table scene is given from outside: storage, the session, the computer players and the window's events.</summary>
public sealed class TableServices
{
    /// <summary>Where the unfinished match is kept.</summary>
    public required IFileStore Files { get; init; }

    public GameSession Session { get; init; } = new() { type = GameMode.Tresk4 };

    /// <summary>The settings record over the host's store: the shell's own, so a change on either side is seen by both.</summary>
    public required GameSettings Settings { get; init; }

    /// <summary>The profile over the host's store that the table's statistics write to: the shell's own.</summary>
    public required PlayerProfile Profile { get; init; }

    /// <summary>Draws of the deal and of the computer players; unseeded when not given.</summary>
    public IRandomSource Random { get; init; } = new SystemRandomSource();

    /// <summary>The computer plays the user's seat too.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Window focus, minimising and closing; the match is saved on each.</summary>
    public AppLifecycle? Lifecycle { get; init; }

    /// <summary>Where Home and Leave go; when null the table stays.</summary>
    public ISceneLoader? Scenes { get; init; }

    /// <summary>With the computer in the user's seat, the table goes back to the lobby after this many tricks.</summary>
    public int? LeaveAfterTricks { get; init; }

    /// <summary>The table's ads, asked for when the table is built; without them the table shows none.</summary>
    public Func<common.ad.TableAds>? Ads { get; init; }

    /// <summary>
    /// Makes the queue the saved match and its record are written through, one per visit to the
    /// table. The window's queue writes on a background thread; by default every write happens at
    /// once, on the caller's thread, as tests and tools want it.
    /// </summary>
    public Func<WriteQueue> SaveWrites { get; init; } = WriteQueue.Immediate;

    /// <summary>The records folder: every match played here is written into it; null records nothing.</summary>
    public IFileStore? Records { get; init; }

    /// <summary>Wall-clock time, for the start time in a record's name and header.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The shell's analytics facade, told the match's events; null tells nobody.</summary>
    public IAnalytics? Analytics { get; init; }

    /// <summary>What the settings view's privacy rows do; the shell's own when the table is reached from the lobby.</summary>
    public Tresk.Game.App.Settings.PrivacyActions Privacy { get; init; } = Tresk.Game.App.Settings.PrivacyActions.None;

    /// <summary>Decides for a seat; the standard computer player by default.</summary>
    public Func<IRandomSource, int, IComputerPlayer>? ComputerForSeat { get; init; }
}
