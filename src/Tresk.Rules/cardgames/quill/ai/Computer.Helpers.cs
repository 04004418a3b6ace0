using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    private const int TrumpA = QuillDeck.TRUMP_A;
    private const int TrumpK = 51;
    private const int TrumpQ = 50;
    private const int TrumpJ = 49;
    private const int Trump10 = 48;
    private const int Trump9 = 47;
    private const int BlackJoker = QuillDeck.BLACK_JOKER;
    private const int RedJoker = QuillDeck.RED_JOKER;

    /// <summary>Number of trumps (the spade block) in the hand; jokers are not counted.</summary>
    public static int GetMyTrumpCount(IReadOnlyList<Card> cards) => GetCardOfSuitInHandCount(cards, CardUtil.SPADE);

    public static int GetCardOfSuitInHandCount(IReadOnlyList<Card> cards, int suit)
    {
        var n = 0;
        for (var i = 0; i < cards.Count; i++)
            if (CardUtil.GetCardSuit(cards[i].rawValue) == suit) n++;
        return n;
    }

    /// <summary>13 minus the played cards of the suit (ranks outside the pack count as still in play); 0 for jokers.</summary>
    public static int GetCardOfSuitStillInPlayCount(int[] playedCard, int suit)
    {
        if (suit is < CardUtil.HEART or > CardUtil.SPADE) return 0;
        return 13 - PlayedOfSuit(playedCard, suit);
    }

    public static bool IsLeadCard(AbstractGameData gameData, Card card) => IsLeadCard(gameData, card.rawValue);

    /// <summary>Would the card win its suit now: no unplayed card of the suit (or joker, for the top trumps) outranks it?</summary>
    public static bool IsLeadCard(AbstractGameData gameData, int raw)
    {
        var played = gameData.playedCard;
        switch (raw)
        {
            case RedJoker: return true;
            case BlackJoker: return IsPlayed(played, RedJoker) && IsPlayed(played, TrumpA);
            case TrumpA: return IsPlayed(played, RedJoker);
        }

        if (raw <= 0 || raw > QuillDeck.SPADE_END) return false;
        var ace = CardUtil.ValueOf(CardUtil.GetCardSuit(raw), CardUtil.RANK_A);
        for (var higher = raw + 1; higher <= ace; higher++)
            if (!IsPlayed(played, higher)) return false;
        return true;
    }

    /// <summary>
    /// Lead cards in the hand, walked from its last card; each counted card is taken as gone for the cards
    /// walked after it, so a run of top cards held together counts in full. <c>playedCard</c> is restored.
    /// </summary>
    public static int GetLeadCardsCount(AbstractGameData gameData, IReadOnlyList<Card> cards, bool excludeTrump) =>
        CountLeadCards(gameData, cards, excludeTrump ? -2 : -1);

    /// <summary>Lead cards of one suit, counted the same way.</summary>
    public static int GetLeadCardsCount(AbstractGameData gameData, IReadOnlyList<Card> cards, int suit) =>
        CountLeadCards(gameData, cards, suit);

    // suitFilter: −1 every card, −2 every card but trumps, otherwise that suit only.
    private static int CountLeadCards(AbstractGameData gameData, IReadOnlyList<Card> cards, int suitFilter)
    {
        var played = gameData.playedCard;
        var count = 0;
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var raw = cards[i].rawValue;
            var suit = CardUtil.GetCardSuit(raw);
            var counts = suitFilter switch
            {
                -1 => true,
                -2 => suit != CardUtil.SPADE,
                _ => suit == suitFilter,
            };
            if (!counts) continue;
            if (IsLeadCard(gameData, raw)) count++;
            if (raw > 0 && raw < played.Length) played[raw] = 1;
        }

        for (var i = 0; i < cards.Count; i++)
        {
            var raw = cards[i].rawValue;
            if (raw > 0 && raw < played.Length) played[raw] = 0;
        }
        return count;
    }

    public static bool IsCardPlayed(AbstractGameData gameData, int suit, int rank) =>
        IsPlayed(gameData.playedCard, CardUtil.ValueOf(suit, rank));

    /// <summary>Tricks the seat's side still needs: its target minus what the seat and its partner have won.</summary>
    public static int GetRequiredLeadCount(AbstractGameData gameData, int seat) =>
        gameData.GetTargetLeadCount(seat) - gameData.GetLeadGain(seat) - gameData.GetLeadGain(gameData.GetPartnerSeat(seat));

    /// <summary>The smallest non-zero count (a count, not an index); 0 when every entry is 0.</summary>
    public static int GetSuitWithLeastCards(int[] cardCounts)
    {
        var least = 0;
        foreach (var c in cardCounts)
            if (c != 0 && (least == 0 || c < least)) least = c;
        return least;
    }

    /// <summary>
    /// The suits with the fewest and second-fewest cards, skipping empty suits and the last entry (the jokers).
    /// A tie with the lowest keeps the earlier suit lowest; a tie with the second goes to the later suit.
    /// </summary>
    public static void GetLowestTwoSuits(int[] cardCount, out int lowestSuit, out int lowestSuit2nd)
    {
        lowestSuit = lowestSuit2nd = -1;
        var min = int.MaxValue;
        var min2 = int.MaxValue;
        for (var i = 0; i < cardCount.Length - 1; i++)
        {
            var c = cardCount[i];
            if (c == 0) continue;
            if (c < min)
            {
                min2 = min;
                lowestSuit2nd = lowestSuit;
                min = c;
                lowestSuit = i;
            }
            else if (c <= min2)
            {
                min2 = c;
                lowestSuit2nd = i;
            }
        }
    }

    /// <summary>The lowest raw value of the suit in the hand, or −1.</summary>
    public static int PlaySmallOfSuit(IReadOnlyList<Card> cards, int targetSuit)
    {
        var best = -1;
        for (var i = 0; i < cards.Count; i++)
        {
            var raw = cards[i].rawValue;
            if (CardUtil.GetCardSuit(raw) == targetSuit && (best < 0 || raw < best)) best = raw;
        }
        return best;
    }

    /// <summary>The lowest card of the suit ranked 9 or below, or −1.</summary>
    public static int PlayMidOfSuit(IReadOnlyList<Card> cards, int targetSuit)
    {
        var best = -1;
        for (var i = 0; i < cards.Count; i++)
        {
            var raw = cards[i].rawValue;
            if (CardUtil.GetCardSuit(raw) != targetSuit || targetSuit == CardUtil.SUIT_JOKER) continue;
            if (CardUtil.GetCardRankZero(raw) > CardUtil.RANK_9) continue;
            if (best < 0 || raw < best) best = raw;
        }
        return best;
    }

    // ---- small reads on the value array and the played list, shared by every stage ----

    private static bool IsPlayed(int[] played, int raw) => raw > 0 && raw < played.Length && played[raw] == 1;

    private static bool Played(AbstractGameData gameData, int raw) => IsPlayed(gameData.playedCard, raw);

    private static bool Contains(int[] player, int raw)
    {
        foreach (var v in player)
            if (v == raw) return true;
        return false;
    }

    private static int SuitOf(int raw) => CardUtil.GetCardSuit(raw);

    private static int RankOf(int raw) => CardUtil.GetCardRankZero(raw);

    /// <summary>Raw value of the card of <paramref name="suit"/> at rank index <paramref name="rank"/>.</summary>
    private static int RawOf(int suit, int rank) => CardUtil.ValueOf(suit, rank);

    private static int AceOf(int suit) => CardUtil.ValueOf(suit, CardUtil.RANK_A);

    private static int CountOfSuit(int[] player, int suit)
    {
        var n = 0;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit) n++;
        return n;
    }

    /// <summary>First card of the suit in hand order, or −1.</summary>
    private static int FirstOfSuit(int[] player, int suit)
    {
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit) return v;
        return -1;
    }

    /// <summary>Last card of the suit in hand order, or −1.</summary>
    private static int LastOfSuit(int[] player, int suit)
    {
        for (var i = player.Length - 1; i >= 0; i--)
            if (player[i] > 0 && SuitOf(player[i]) == suit) return player[i];
        return -1;
    }

    /// <summary>Lowest raw value of the suit, or −1.</summary>
    private static int LowestOfSuit(int[] player, int suit)
    {
        var best = -1;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit && (best < 0 || v < best)) best = v;
        return best;
    }

    /// <summary>Highest raw value of the suit, or −1.</summary>
    private static int HighestOfSuit(int[] player, int suit)
    {
        var best = -1;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit && v > best) best = v;
        return best;
    }

    /// <summary>Next lower card of the suit held below <paramref name="below"/>, or −1: walks a suit from the top.</summary>
    private static int NextLowerOfSuit(int[] player, int suit, int below)
    {
        var best = -1;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit && v < below && v > best) best = v;
        return best;
    }

    /// <summary>First card of the suit in hand order that beats <paramref name="value"/>, or −1.</summary>
    private static int FirstOfSuitBeating(int[] player, int suit, int value)
    {
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit && CompareCardValues(v, value)) return v;
        return -1;
    }

    /// <summary>The highest held card of the suit among the given ranks that beats <paramref name="play"/>, or −1.</summary>
    private static int HighestOfRanksBeating(int[] player, int suit, int play, int highRank, int lowRank)
    {
        for (var rank = highRank; rank >= lowRank; rank--)
        {
            var raw = RawOf(suit, rank);
            if (raw > play && Contains(player, raw)) return raw;
        }
        return -1;
    }

    /// <summary>Every card of the suit above <paramref name="raw"/> up to its ace is played.</summary>
    private static bool AllHigherPlayed(AbstractGameData gameData, int raw)
    {
        var ace = AceOf(SuitOf(raw));
        for (var higher = raw + 1; higher <= ace; higher++)
            if (!Played(gameData, higher)) return false;
        return true;
    }

    /// <summary>The red joker is in this hand or played.</summary>
    private bool RedJokerAccounted(AbstractGameData gameData) => hasRedJoker || Played(gameData, RedJoker);

    /// <summary>Both jokers are in this hand or played.</summary>
    private bool BothJokersAccounted(AbstractGameData gameData) =>
        RedJokerAccounted(gameData) && (hasBlackJoker || Played(gameData, BlackJoker));

    /// <summary>Trumps not yet played that are not in this hand.</summary>
    private int TrumpsOutside => trumpStillInPlay - trumpInHand;

    /// <summary>Lowest card of the longest side suit; ties go hearts, clubs, diamonds. −1 without side cards.</summary>
    private static int DiscardFromLongestSide(int[] player)
    {
        var bestSuit = -1;
        var bestCount = 0;
        for (var s = CardUtil.HEART; s <= CardUtil.DIAMOND; s++)
        {
            var n = CountOfSuit(player, s);
            if (n > bestCount)
            {
                bestCount = n;
                bestSuit = s;
            }
        }
        return bestSuit < 0 ? -1 : LowestOfSuit(player, bestSuit);
    }

    /// <summary>First card of the shortest non-empty side suit; ties go hearts, clubs, diamonds. −1 without side cards.</summary>
    private static int FirstOfShortestSide(int[] player)
    {
        var bestSuit = -1;
        var bestCount = int.MaxValue;
        for (var s = CardUtil.HEART; s <= CardUtil.DIAMOND; s++)
        {
            var n = CountOfSuit(player, s);
            if (n > 0 && n < bestCount)
            {
                bestCount = n;
                bestSuit = s;
            }
        }
        return bestSuit < 0 ? -1 : FirstOfSuit(player, bestSuit);
    }
}
