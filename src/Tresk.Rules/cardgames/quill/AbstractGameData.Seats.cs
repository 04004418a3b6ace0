using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    public int GetSeatCount() => seatCount;

    public int GetUserSeat() => userSeatNo;

    public int GetNextSeat(int seat) => Mod(seat + 1);

    public int GetPreviousSeat(int seat) => Mod(seat - 1);

    public int GetPartnerSeat(int seat) => Mod(seat + 2);

    /// <summary>0 for seats 0 and 2, 1 for seats 1 and 3.</summary>
    public static int GetTeamOfSeat(int seat) => ((seat % 2) + 2) % 2;

    public int GetTricksGainByTeam(int team) => team == 0 ? gain1 + gain3 : gain2 + gain4;

    public int GetCurrentLeadWinCountByTeam(int team) => GetTricksGainByTeam(team);

    public int GetTricksGainedByTeamWithSeat(int seat) => GetTricksGainByTeam(GetTeamOfSeat(seat));

    /// <summary>Tricks won this game by the seat; 0 for seats outside 0..3.</summary>
    public int GetLeadGain(int seat) => seat switch
    {
        0 => gain1,
        1 => gain2,
        2 => gain3,
        3 => gain4,
        _ => 0,
    };

    public int GetCurrentLeadWinCount(int seat) => GetLeadGain(seat);

    /// <summary>Credits one trick to the seat; seats outside 0..3 are ignored.</summary>
    public void AddLeadGain(int seat)
    {
        switch (seat)
        {
            case 0: gain1++; break;
            case 1: gain2++; break;
            case 2: gain3++; break;
            case 3: gain4++; break;
        }
    }

    /// <summary>The seat's bid this game: −1 not yet bid, <see cref="BID_PASS"/>, or 5..9; −1 for seats outside 0..3.</summary>
    public int GetCurrentBid(int seat) => seat switch
    {
        0 => call1,
        1 => call2,
        2 => call3,
        3 => call4,
        _ => -1,
    };

    public void SetCurrentBid(int bid, int seat)
    {
        switch (seat)
        {
            case 0: call1 = bid; break;
            case 1: call2 = bid; break;
            case 2: call3 = bid; break;
            case 3: call4 = bid; break;
        }
    }

    /// <summary>The seat's comparison value in the current trick; 0 for seats outside 0..3.</summary>
    public int GetPlay(int seat) => seat switch
    {
        0 => play1,
        1 => play2,
        2 => play3,
        3 => play4,
        _ => 0,
    };

    public void SetPlay(int value, int seat)
    {
        switch (seat)
        {
            case 0: play1 = value; break;
            case 1: play2 = value; break;
            case 2: play3 = value; break;
            case 3: play4 = value; break;
        }
    }

    /// <summary>Tricks the seat's team needs this game: the bid on the bidding team, 10 − bid on the other.</summary>
    public int GetTargetLeadCount(int seat) =>
        GetTeamOfSeat(seat) == GetTeamOfSeat(bidWinner) ? winningBid : 10 - winningBid;

    /// <summary>Led suit of the trick: −1 before a lead, spades for a joker lead, else the suit of <c>play</c>.</summary>
    public int GetPlayingSuit()
    {
        if (play == 0) return CardUtil.SUIT_NONE;
        if (CardUtil.IsJoker(play)) return CardUtil.SPADE;
        return CardUtil.GetCardSuit(play);
    }

    /// <summary>Rank index of <c>play</c>: −1 before a lead, <see cref="CardUtil.RANK_JOKER"/> for a joker.</summary>
    public int GetPlayingRank()
    {
        if (play == 0) return -1;
        if (CardUtil.IsJoker(play)) return CardUtil.RANK_JOKER;
        return CardUtil.GetCardRankZero(play);
    }

    public int CardsPerHand() => CARDS_PER_HAND;

    public int GetScoreLength() => scoreLength;

    public int GetBidWinner() => bidWinner;

    public int GetWinningBid() => winningBid;

    public long GetPot() => pot;

    public long GetBet() => bet;

    public int GetTrickCompleteCount() => trickCompleteCount;

    public int GetTrickRoundCount() => trickRoundCount;

    public int GetRoundCount() => roundCount;

    public int GetLastTrickWinner() => currentLeadGainer;

    public int GetDealerSeat() => dealer;

    public int GetFirstPlayerSeat() => firstPlayingPlayer;

    public int GetCurrentParticipantSeat() => nextPlayer;

    public bool IsUserTurn() => userSeatNo == nextPlayer;

    public int GetRoundLength() => throw new NotImplementedException("Not Required in Tresk");

    private int Mod(int seat) => seatCount <= 0 ? 0 : ((seat % seatCount) + seatCount) % seatCount;

    /// <summary>
    /// Whether the cards currently carry a trump swap. During the deal, the bidding and the
    /// user's trump choice <c>trumpType</c> only holds a proposal, nothing has been swapped yet.
    /// </summary>
    public bool IsTrumpSwapInForce() =>
        isDynamicTrump && trumpType != CardUtil.SPADE
        && GetGameState() is not (GameState.GS_WAITING_FOR_START or GameState.GS_CARD_DISTRIBUTING
            or GameState.GS_BIDDING_CALL or GameState.WAIT_FOR_USER_SELECT_TRUMP);

    /// <summary>Cards that have left the hands in the game under way (all of them before a deal).</summary>
    public int CardsPlayedInGame()
    {
        var inHands = 0;
        foreach (var hand in playerCards) inHands += hand.Count;
        return DEFAULT_SEAT_COUNT * CARDS_PER_HAND - inHands;
    }

    /// <summary>The seat's cards with their true suits, whatever trump has done to their coding, in ascending order.</summary>
    public int[] TrueValuesInHand(int seat)
    {
        var swapped = IsTrumpSwapInForce();
        return GetParticipantCardsInSeat(seat).Select(c => swapped ? QuillDeck.SwappedValue(c.rawValue, trumpType) : c.rawValue).Order().ToArray();
    }

    /// <summary>The seat's live hand; an empty throwaway list for a seat that does not exist.</summary>
    public List<Card> GetParticipantCardsInSeat(int seat) => IsSeat(seat) ? playerCards[seat] : new List<Card>();

    /// <summary>The card at <paramref name="index"/> of the seat's hand, or null when either is out of range.</summary>
    public Card? GetParticipantCardInSeat(int seat, int index)
    {
        if (!IsSeat(seat)) return null;
        var hand = playerCards[seat];
        return index >= 0 && index < hand.Count ? hand[index] : null;
    }

    ICard? IGameData.GetParticipantCardInSeat(int seat, int index) => GetParticipantCardInSeat(seat, index);

    /// <summary>Removes and returns the first card with that raw value from the seat's hand; null when absent.</summary>
    public Card? GetParticipantCardWitRawValue(int rawValue, int seat)
    {
        var index = IndexInHand(rawValue, seat);
        if (index < 0) return null;
        var card = playerCards[seat][index];
        playerCards[seat].RemoveAt(index);
        return card;
    }

    public Card? PeekParticipantCardWitRawValue(int rawValue, int seat)
    {
        var index = IndexInHand(rawValue, seat);
        return index < 0 ? null : playerCards[seat][index];
    }

    public void RemoveParticipantCardWithRawValue(int rawValue, int seat) => GetParticipantCardWitRawValue(rawValue, seat);

    /// <summary>Removes and returns the card at that position; null (hand unchanged) when the index is outside the hand.</summary>
    public Card? GetParticipantCardAt(int cardIndex, int seat)
    {
        if (!IsSeat(seat)) return null;
        var hand = playerCards[seat];
        if (cardIndex < 0 || cardIndex >= hand.Count) return null;
        var card = hand[cardIndex];
        hand.RemoveAt(cardIndex);
        return card;
    }

    public List<Card> CloneParticipantCardsInSeat(int seat) => GetParticipantCardsInSeat(seat).Select(c => c.Clone()).ToList();

    /// <summary>Empties every hand; the cards are not returned to the deck.</summary>
    public void ClearPlayerCards()
    {
        foreach (var hand in playerCards) hand.Clear();
    }

    private bool IsSeat(int seat) => seat >= 0 && seat < playerCards.Length;

    private int IndexInHand(int rawValue, int seat)
    {
        if (!IsSeat(seat)) return -1;
        var hand = playerCards[seat];
        for (var i = 0; i < hand.Count; i++)
            if (hand[i].rawValue == rawValue) return i;
        return -1;
    }
}
