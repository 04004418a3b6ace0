namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// Whether a team takes every trick left in the game whatever the other team holds and plays: the exact solver
/// on the real hands, with the claiming team to reach its goal (the game ends there) before the others take a
/// single trick. A claim is a fact of the deal, so it reads every hand; nothing that advises a seat may use it.
/// </summary>
public sealed class ClaimCheck
{
    private const int Seats = 4;

    // Its tables take a few megabytes: made on the first question, then kept for the match.
    private TrickSolver? _solver;

    private TrickSolver Solver => _solver ??= new TrickSolver();

    /// <summary>Does <paramref name="team"/> take every trick left in the game as <paramref name="data"/> stands now?</summary>
    /// <param name="manualSeat">The seat whose cards are entered by hand (where a led red joker counts at a bid of 8), or −1.</param>
    public bool TakesEveryTrickLeft(AbstractGameData data, int team, int manualSeat)
    {
        Span<ulong> hands = stackalloc ulong[Seats];
        for (var seat = 0; seat < Seats; seat++) hands[seat] = CardMask.FromHand(data.GetParticipantCardsInSeat(seat));
        Span<int> trick = stackalloc int[Seats - 1];
        var count = Math.Min(data.middleCards.Count, Seats - 1);
        for (var i = 0; i < count; i++) trick[i] = data.middleCards[i].rawValue;
        return TakesEveryTrickLeft(hands, data.firstPlayingPlayer & 3, trick[..count], team, data.winningBid,
            data.GetBiddingTeam(), data.GetTricksGainByTeam(team), data.GetTricksGainByTeam(1 - team), manualSeat);
    }

    /// <summary>
    /// The card the seat to play in <paramref name="data"/> plays on the claimed line: for the claiming team one that
    /// keeps every trick left, for the others their lowest legal card (no defence changes the outcome). 0 when the
    /// claim no longer holds.
    /// </summary>
    public int CardOnLine(AbstractGameData data, int team, int manualSeat)
    {
        if (!TakesEveryTrickLeft(data, team, manualSeat)) return 0;
        var solver = Solver;
        var seat = solver.SeatToPlay;
        if ((seat & 1) != team) return CardMask.Lowest(solver.Legal(seat));
        Span<int> moves = stackalloc int[AbstractGameData.CARDS_PER_HAND * 2];
        var count = solver.Moves(moves);
        for (var i = 0; i < count; i++)
            if (solver.WinsAfter(moves[i])) return moves[i];
        return 0;
    }

    /// <summary>
    /// The same question for a position given card by card: the four hands (trump in the spade block), the seat
    /// that led the trick on the table and its cards in play order, and the tricks each team has taken.
    /// </summary>
    public bool TakesEveryTrickLeft(ReadOnlySpan<ulong> hands, int leader, ReadOnlySpan<int> trick, int team,
        int winningBid, int biddingTeam, int teamTricks, int otherTricks, int manualSeat)
    {
        var need = team == biddingTeam ? winningBid : AbstractGameData.TRICK_ROUND_PER_ROUND + 1 - winningBid;
        var otherNeed = team == biddingTeam ? AbstractGameData.TRICK_ROUND_PER_ROUND + 1 - winningBid : winningBid;
        // A game already decided has nothing left to claim.
        if (teamTricks >= need || otherTricks >= otherNeed) return false;
        var solver = Solver;
        solver.SetRules(winningBid, manualSeat);
        solver.Load(hands, leader, trick, team, teamTricks, otherTricks, need, otherTricks + 1);
        return solver.Wins();
    }
}
