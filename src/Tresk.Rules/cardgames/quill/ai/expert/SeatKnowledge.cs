using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// Everything one seat may know at its turn: its own hand, every card played, the current trick, the bids, the
/// trick counts and the voids the other seats have shown. Read from the match data without ever looking into
/// another seat's hand beyond its size.
/// </summary>
public sealed class SeatKnowledge
{
    private const int Seats = 4;

    private readonly int[] _trick = new int[Seats];

    public int Seat { get; private set; }

    public ulong OwnHand { get; private set; }

    /// <summary>Cards no other seat can still hold: every card played this game, the current trick included.</summary>
    public ulong Played { get; private set; }

    /// <summary>The cards held by the other three seats, all together.</summary>
    public ulong Unseen { get; private set; }

    public int[] HandCounts { get; } = new int[Seats];

    /// <summary>Per seat, the suits it has shown it lacks (bit 1 &lt;&lt; suit).</summary>
    public int[] VoidSuits { get; } = new int[Seats];

    public int Leader { get; private set; }

    public int TrickCount { get; private set; }

    public ReadOnlySpan<int> Trick => _trick.AsSpan(0, TrickCount);

    public int WinningBid { get; private set; }

    public int BidWinner { get; private set; }

    public int BiddingTeam => BidWinner is 0 or 2 ? 0 : 1;

    public int[] TeamTricks { get; } = new int[2];

    public void Read(AbstractGameData data, int seat)
    {
        Seat = seat;
        OwnHand = CardMask.FromHand(data.GetParticipantCardsInSeat(seat));
        ulong played = 0;
        for (var raw = 1; raw < data.playedCard.Length && raw <= QuillDeck.RED_JOKER; raw++)
            if (data.playedCard[raw] == 1) played |= CardMask.Of(raw);
        Played = played;
        Unseen = CardMask.InPlay(data.trumpType) & ~OwnHand & ~played;

        for (var s = 0; s < Seats; s++)
        {
            HandCounts[s] = data.GetParticipantCardsInSeat(s).Count;
            VoidSuits[s] = data.GetShownVoidSuits(s);
        }
        Leader = data.firstPlayingPlayer & 3;
        TrickCount = Math.Min(data.middleCards.Count, Seats - 1);
        for (var i = 0; i < TrickCount; i++) _trick[i] = data.middleCards[i].rawValue;
        WinningBid = data.winningBid;
        BidWinner = data.bidWinner;
        TeamTricks[0] = data.GetTricksGainByTeam(0);
        TeamTricks[1] = data.GetTricksGainByTeam(1);
    }

    /// <summary>Tricks the seat's team needs in this game: the bid, or enough to defeat it.</summary>
    public int Need(int team) => team == BiddingTeam ? WinningBid : 10 - WinningBid;
}
