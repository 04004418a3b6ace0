/*
 * Wraps another decision maker and returns its cards and bids unchanged. PlayCard counts the call,
 * optionally times it, and leaves the choice to Decide, which surrounds the inner player's call
 * with the checker's two steps. StrengthRun makes one for each seat and sums Decisions after the
 * match.
 */
using System.Diagnostics;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Simulation;

/// <summary>A seat's decision maker under watch: counts its decisions and, with a checker, verifies every card it chooses.</summary>
public sealed class WatchedComputerPlayer : IComputerPlayer
{
    private readonly IComputerPlayer _inner;
    private readonly MatchChecker? _checker;

    public WatchedComputerPlayer(IComputerPlayer inner, MatchChecker? checker)
    {
        _inner = inner;
        _checker = checker;
    }

    public long Decisions { get; private set; }

    /// <summary>Where card decisions' times go, when they are measured.</summary>
    public DecisionTimes? Times { get; init; }

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        Decisions++;
        if (Times is null) return Decide(gameData, participantSerial, seat);
        var start = Stopwatch.GetTimestamp();
        var value = Decide(gameData, participantSerial, seat);
        // The time spans all of Decide, so a checker's work is included.
        Times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return value;
    }

    private int Decide(AbstractGameData gameData, int participantSerial, int seat)
    {
        if (_checker is null) return _inner.PlayCard(gameData, participantSerial, seat);

        Span<bool> legal = stackalloc bool[55];
        Span<bool> held = stackalloc bool[55];
        // Must run before the inner player chooses, because the check afterwards reads these two
        // spans.
        _checker.LegalCards(gameData, seat, legal, held);
        var value = _inner.PlayCard(gameData, participantSerial, seat);
        _checker.CheckComputerCard(gameData, seat, legal, held);
        return value;
    }

    /// <summary>
    /// Bids count as decisions but are neither timed nor checked.
    /// </summary>
    public (int bid, int trump) Bid(AbstractGameData gameData, int seat)
    {
        Decisions++;
        return _inner.Bid(gameData, seat);
    }
}
