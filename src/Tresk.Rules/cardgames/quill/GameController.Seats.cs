using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill;

// Seats played by people elsewhere: their turns are offered through IRemoteTurns and answered by
// the Remote… methods, which refuse (with the reason) anything but the offered turn's own answer.
// The computer can take over an offered turn (a turn time running out, a person gone).
public sealed partial class GameController
{
    // Enters a told card by the computer seats' rule; it draws nothing from its random source.
    private readonly Computer _toldCardEntry = new(new SeededRandomSource(0));
    private ToldCard? _toldCard;
    private int _remoteSuggestedBid;
    private int _remoteTrumpProposal;

    /// <summary>The turn offered to a remote person and not yet answered, or null.</summary>
    public (int Seat, SeatTurnKind Kind)? RemoteTurn { get; private set; }

    /// <summary>
    /// The true value of a card coded <paramref name="raw"/> in the match now (the trump swap moves the
    /// named suit into the spade block during play); also the coding of a true value, the swap being its own inverse.
    /// </summary>
    public int TrueValueOf(int raw) => IsTrumpSwapInForce() ? QuillDeck.SwappedValue(raw, gameData.trumpType) : raw;

    private bool IsRemotePerson(int seat) => _wiring.Seats[seat] == SeatKind.PersonRemote;

    private void OfferRemoteTurn(int seat, SeatTurnKind kind, int suggestedBid = 0, int trumpProposal = 0)
    {
        RemoteTurn = (seat, kind);
        _remoteSuggestedBid = suggestedBid;
        _remoteTrumpProposal = trumpProposal;
        _wiring.RemoteTurns?.TurnOffered(seat, kind, suggestedBid);
    }

    private void OfferRemoteCardTurn(int seat)
    {
        State = GameState.GS_WAITING_USER_DECISION;
        OfferRemoteTurn(seat, SeatTurnKind.Card);
    }

    private void OfferRemoteTrumpTurn(int seat)
    {
        State = GameState.WAIT_FOR_USER_SELECT_TRUMP;
        OfferRemoteTurn(seat, SeatTurnKind.Trump);
    }

    private string? NotOffered(int seat, SeatTurnKind kind) =>
        RemoteTurn == (seat, kind) ? null
        : RemoteTurn is { } turn && turn.Seat == seat ? $"It is your turn to {TurnWord(turn.Kind)}, not to {TurnWord(kind)}"
        : "It is not your turn";

    private static string TurnWord(SeatTurnKind kind) => kind switch
    {
        SeatTurnKind.Bid => "bid",
        SeatTurnKind.Trump => "name trump",
        _ => "play a card",
    };

    /// <summary>
    /// <paramref name="seat"/> bids <paramref name="bid"/> (5..9, above the winning bid) or passes
    /// (<see cref="BID_PASS"/>; not after three passes). Returns why it is refused, or null when taken.
    /// </summary>
    public string? RemoteBid(int seat, int bid)
    {
        if (NotOffered(seat, SeatTurnKind.Bid) is { } notYours) return notYours;
        if (bid == BID_PASS)
        {
            if (gameData.bidPassCount == 3) return $"Three seats passed: you must bid at least {BID_DEFAULT}";
        }
        else if (bid is < BID_DEFAULT or > BID_MAX) return $"A bid is {BID_DEFAULT} to {BID_MAX}";
        else if (bid <= gameData.winningBid) return $"A bid must beat the bid of {gameData.winningBid}";

        RemoteTurn = null;
        // As the user's bid: a 5 after three passes is the forced bid, any other bid is not.
        if (gameData.bidPassCount == 3) gameData.isMalzom = true;
        if (bid != BID_PASS && bid != BID_DEFAULT) gameData.isMalzom = false;
        EnterBid(seat, bid, _remoteTrumpProposal);
        return null;
    }

    /// <summary><paramref name="seat"/>, the bid winner, names <paramref name="suit"/> (a suit code 0..3) as trump; the reason it is refused, or null.</summary>
    public string? RemoteTrump(int seat, int suit)
    {
        if (NotOffered(seat, SeatTurnKind.Trump) is { } notYours) return notYours;
        if (suit is < 0 or > CardUtil.SPADE) return "Trump is hearts, clubs, diamonds or spades";
        RemoteTurn = null;
        gameData.trumpType = suit;
        OnTrumpSelected();
        return null;
    }

    /// <summary>
    /// <paramref name="seat"/> plays the card of true value <paramref name="trueValue"/>. With
    /// <paramref name="checkRule"/> off the play rule is not asked (the card was checked where it was played).
    /// Returns why it is refused, or null when the card is on the table.
    /// </summary>
    public string? RemotePlay(int seat, int trueValue, bool checkRule = true)
    {
        if (NotOffered(seat, SeatTurnKind.Card) is { } notYours) return notYours;
        var coded = TrueValueOf(trueValue);
        var index = gameData.GetParticipantCardsInSeat(seat).FindIndex(c => c.rawValue == coded);
        if (index < 0) return "That card is not in your hand";
        if (checkRule && gameData.CheckPlay(coded) is { IsLegal: false } refusal) return refusal.Sentence(gameData.trumpType);
        RemoteTurn = null;
        // The card enters the trick as a computer seat's card does, so every seat played from outside
        // follows one trick rule, whichever end of the wire keeps the match.
        _toldCard = new ToldCard(seat, coded, _toldCardEntry);
        try
        {
            PlayComputerTurn(seat);
        }
        finally
        {
            _toldCard = null;
        }
        return null;
    }

    /// <summary>Who decides the card of <paramref name="seat"/>: the card a remote person told, else the seat's computer.</summary>
    private IComputerPlayer PlayerFor(int seat) => _toldCard is { } told && told.Seat == seat ? told : _wiring.ComputerForSeat(seat);

    /// <summary>Plays the one card a remote person chose, entered into the trick by the computer seats' own rule.</summary>
    private sealed class ToldCard(int seat, int coded, Computer entry) : IComputerPlayer
    {
        public int Seat { get; } = seat;

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) =>
            entry.PlayedCardWithExtraLogic(gameData, coded, participantSerial, seat);

        public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => (BID_PASS, CardUtil.SPADE);
    }

    /// <summary>The computer answers the turn offered to a remote person; false when none is offered.</summary>
    public bool PlayRemoteTurnWithComputer()
    {
        if (RemoteTurn is not var (seat, kind)) return false;
        RemoteTurn = null;
        switch (kind)
        {
            case SeatTurnKind.Bid:
                EnterBid(seat, _remoteSuggestedBid, _remoteTrumpProposal);
                break;
            case SeatTurnKind.Trump:
                SelectTrumpWithComputer();
                break;
            default:
                PlayComputerTurn(seat);
                break;
        }
        return true;
    }
}
