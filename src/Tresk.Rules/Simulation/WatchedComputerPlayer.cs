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

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        Decisions++;
        if (_checker is null) return _inner.PlayCard(gameData, participantSerial, seat);

        Span<bool> legal = stackalloc bool[55];
        Span<bool> held = stackalloc bool[55];
        _checker.LegalCards(gameData, seat, legal, held);
        var value = _inner.PlayCard(gameData, participantSerial, seat);
        _checker.CheckComputerCard(gameData, seat, legal, held);
        return value;
    }

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat)
    {
        Decisions++;
        return _inner.Bid(gameData, seat);
    }
}
