using cardgames.stats;
using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

/// <summary>
/// Everything the match controller talks to. The table scene fills it with its real views and
/// services; tests and the simulator fill it with headless ones. Optional parts may be left out:
/// a missing touch input is logged and play goes on, a missing sound service asks for the user to
/// leave the table.
/// </summary>
public sealed class GameControllerWiring
{
    /// <summary>Runs every timed step of the match (the frame loop's scheduler).</summary>
    public required Scheduler Scheduler { get; init; }

    /// <summary>Every random draw of the deal and of the balancing rule.</summary>
    public required IRandomSource Random { get; init; }

    public required IGameViewController View { get; init; }

    /// <summary>Statistics for the mode being played.</summary>
    public required IStatManager StatManager { get; init; }

    /// <summary>Stored settings (the dealing-balance limits are read from here).</summary>
    public required ISettingsStore Settings { get; init; }

    public required GameSession Session { get; init; }

    public required GameSettings GameSettings { get; init; }

    /// <summary>Who decides for a computer seat (and for the user's seat when it plays automatically).</summary>
    public required Func<int, IComputerPlayer> ComputerForSeat { get; init; }

    /// <summary>Values each hand for the dealing-balance rule; only its bid is used.</summary>
    public required IComputerPlayer HandEvaluator { get; init; }

    /// <summary>Who decides for each seat; by default the user in seat 0 and computers in the rest.</summary>
    public TableSeats Seats { get; init; } = TableSeats.SinglePlayer();

    /// <summary>Hears the turns of seats played by people elsewhere; needed only when a seat is <see cref="SeatKind.PersonRemote"/>.</summary>
    public IRemoteTurns? RemoteTurns { get; init; }

    public IBidView? BidView { get; init; }

    public ITrumpSelectView? TrumpView { get; init; }

    public IScoreView? ScoreView { get; init; }

    public ISoundService? Sound { get; init; }

    public ITouchInput? Touch { get; init; }

    /// <summary>May hold the match between two games; null never holds.</summary>
    public IBetweenGamesHold? BetweenGames { get; init; }

    public IAnalytics? Analytics { get; init; }

    public IConfirmDialog? NewGameDialog { get; init; }

    public IConfirmDialog? ExitDialog { get; init; }

    /// <summary>Keeps the unfinished match; without it nothing is saved or resumed.</summary>
    public ISavedMatchStore? SavedMatches { get; init; }

    /// <summary>Hear every bid, card, trick and score of the match, in order (the match recorder).</summary>
    public IReadOnlyList<IMatchObserver> Observers { get; init; } = [];

    /// <summary>Recorded hands dealt instead of a shuffle (a replay); null shuffles.</summary>
    public IDealSource? Deals { get; init; }

    /// <summary>Hands work from another thread (a hold between games released) to the main thread; by default runs it at once.</summary>
    public Action<Action> RunOnMainThread { get; init; } = static action => action();
}
