using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>
    /// May seat <c>nextPlayer</c> play the card whose raw value is in <c>play1</c>? Trumps are the spade block;
    /// a joker may always follow; a player holding the led suit must follow it.
    /// </summary>
    public bool IsPlayable() => CheckPlay(play1).IsLegal;

    /// <summary>The play rule for seat <c>nextPlayer</c> and raw value <paramref name="v"/>: legal, or the part of the rule that refuses it.</summary>
    public PlayRefusal CheckPlay(int v)
    {
        var hand = GetParticipantCardsInSeat(nextPlayer);

        if (trickCompleteCount == 0)
        {
            if (canLeadWithTrump || isTrumpFree) return PlayRefusal.Legal;
            return !CardUtil.IsSpades(v) || hand.TrueForAll(c => CardUtil.IsSpades(c.rawValue))
                ? PlayRefusal.Legal
                : new PlayRefusal(PlayRefusalKind.LeadTrumpLocked);
        }

        if (CardUtil.IsJoker(v)) return PlayRefusal.Legal;
        if (play != 0 && CardUtil.GetCardSuit(v) == CardUtil.GetCardSuit(play)) return PlayRefusal.Legal;
        if (CardUtil.IsJoker(play) && CardUtil.IsSpades(v)) return PlayRefusal.Legal;

        var led = GetPlayingSuit();
        if (led != CardUtil.SUIT_NONE && hand.Exists(c => CardUtil.GetCardSuit(c.rawValue) == led))
            return new PlayRefusal(PlayRefusalKind.FollowSuit, led);

        if (!isForceOverTrump) return PlayRefusal.Legal;

        var overTrump = new PlayRefusal(PlayRefusalKind.MustOverTrump, CardUtil.SPADE, trump);
        var anyAboveTrump = hand.Exists(c => c.rawValue > trump);
        if (CardUtil.IsSpades(v)) return v > trump || !anyAboveTrump ? PlayRefusal.Legal : overTrump;
        if (isForceTrumpOnSideOff)
            return hand.Exists(c => CardUtil.IsSpades(c.rawValue)) ? new PlayRefusal(PlayRefusalKind.MustTrump, CardUtil.SPADE) : PlayRefusal.Legal;
        return hand.Exists(c => CardUtil.IsSpades(c.rawValue) && c.rawValue > trump)
            ? trump > 0 ? overTrump : new PlayRefusal(PlayRefusalKind.MustTrump, CardUtil.SPADE)
            : PlayRefusal.Legal;
    }

    /// <summary>Why the seat's card at <paramref name="cardIndex"/> may not be played now; legal for an index outside the hand.</summary>
    public PlayRefusal CheckPlayAt(int cardIndex, int seat)
    {
        var card = GetParticipantCardInSeat(seat, cardIndex);
        return card is null ? PlayRefusal.Legal : CheckPlay(card.rawValue);
    }

    /// <summary>The playable mark the controller stored on the seat's card at <paramref name="cardIndex"/>; false outside the hand.</summary>
    public bool IsCardPlayable2(int cardIndex, int seat)
    {
        CustomLogger.Log($"IsCardPlayable2 {cardIndex} {seat}");
        var card = GetParticipantCardInSeat(seat, cardIndex);
        if (card is null) return false;
        CustomLogger.Log($"IsCardPlayable2 {card} {card.rawValue}");
        return card.isPlayable;
    }

    /// <summary>The seat whose trick slot beats every other slot, or −1 when none does.</summary>
    public int GetGainer() => TrickRule.Winner([play1, play2, play3, play4]);

    /// <summary>The team holding the winning bid: 0 when the bid winner is seat 0 or 2, else 1.</summary>
    public int GetBiddingTeam() => bidWinner is 0 or 2 ? 0 : 1;

    /// <summary>
    /// Scores the game just ended. A made bid scores the bid (a made 9 scores 36, or 18 for team 1 in a
    /// match to 26); a failed bid gives the other team twice the bid, or the bid itself after a forced bid.
    /// </summary>
    public void CalculateScores()
    {
        var b = winningBid;
        var biddingTeam = GetBiddingTeam();
        var made = GetTricksGainByTeam(biddingTeam) >= b;

        int bidders = 0, others = 0;
        if (made)
        {
            bidders = b;
            if (b == BID_MAX) bidders = biddingTeam == 0 || scoreLength != 26 ? 36 : 18;
        }
        else
        {
            others = isMalzom ? b : 2 * b;
        }

        lastScore = biddingTeam == 0 ? new Score(bidders, others) : new Score(others, bidders);
        finalScore = new Score(SaturatingInt.Add(finalScore.team0, lastScore.team0), SaturatingInt.Add(finalScore.team1, lastScore.team1));
        allScores.Add(lastScore);
        gameSummaries.Add(GameSummary.Of(this));
    }

    /// <summary>The game's outcome is decided: the bid is made, or the other team has taken too many tricks for it.</summary>
    public bool IsGameOver()
    {
        var b = winningBid;
        var biddingTeam = GetBiddingTeam();
        return GetTricksGainByTeam(biddingTeam) >= b || GetTricksGainByTeam(1 - biddingTeam) >= 10 - b;
    }

    public TrickRecord? GetLastTrick() => lastTrick;

    public IReadOnlyList<GameSummary> GetGameSummaries() => gameSummaries;

    public IReadOnlyList<Score> GetAllScores() => allScores;

    public bool IsMatchOver() => finalScore.team0 >= scoreLength || finalScore.team1 >= scoreLength;

    /// <summary>The team with the higher total; ties go to team 0.</summary>
    public int GetGameWinner() => finalScore.team1 > finalScore.team0 ? 1 : 0;

    public float GetScore(int seat) => lastScore.GetScore(seat);

    public float GetFinalScore(int seat) => finalScore.GetScore(seat);

    /// <summary>How many other seats have a strictly higher team total than this seat's team.</summary>
    public int GetFinalScoreRank(int seat)
    {
        var mine = GetFinalScore(seat);
        var rank = 0;
        for (var s = 0; s < seatCount; s++)
            if (s != seat && GetFinalScore(s) > mine) rank++;
        return rank;
    }

    /// <summary>
    /// Per seat, the suits (bit 1 &lt;&lt; suit code) that seat has shown it no longer holds this game: it played a card
    /// of another suit, not a joker, to a trick whose led suit was set. Everyone at the table saw those cards, so any
    /// seat may use this; a joker is never a sign of a void because it may be played while holding the suit.
    /// Older saved matches lack it and read as "nothing shown yet".
    /// </summary>
    public int[] shownVoidSuits = new int[DEFAULT_SEAT_COUNT];

    /// <summary>Notes what <paramref name="raw"/>, just entered into the trick by <paramref name="seat"/>, shows about its hand.</summary>
    public void RecordShownVoid(int raw, int seat)
    {
        if (seat < 0 || seat >= shownVoidSuits.Length || trickCompleteCount == 0 || CardUtil.IsJoker(raw)) return;
        var led = GetPlayingSuit();
        if (led == CardUtil.SUIT_NONE || CardUtil.GetCardSuit(raw) == led) return;
        shownVoidSuits[seat] |= 1 << led;
    }

    /// <summary>The suits <paramref name="seat"/> has shown it lacks, as a bit set; 0 when unknown.</summary>
    public int GetShownVoidSuits(int seat) => seat >= 0 && seat < shownVoidSuits.Length ? shownVoidSuits[seat] : 0;
}
