namespace com.kelm.cardgames.quill;

/// <summary>How the user's hand is laid out, as the "Hand order" setting chooses.</summary>
public enum HandOrderOption
{
    /// <summary>Hearts, clubs, diamonds, spades, then the jokers, whatever is trump (the order of the deal).</summary>
    BySuit = 0,

    /// <summary>Once trump is named: the other three suits with their colours alternating, then the trumps and the jokers at the right end.</summary>
    TrumpsRight = 1,
}

/// <summary>
/// Sorts a hand by <see cref="HandOrderOption"/>: suits in their order, low to high within each, jokers last.
/// Cards carry the game's coding (trump in the spade block), so each card's true suit is read back first.
/// </summary>
public static class HandOrder
{
    /// <summary>The settings key of the user's choice (0 by suit, 1 trumps right).</summary>
    public const string KEY = "hand.order";

    /// <summary>The true suits from left to right.</summary>
    public static IReadOnlyList<int> Suits(HandOrderOption option, int trumpSuit)
    {
        int[] bySuit = [CardUtil.HEART, CardUtil.CLUB, CardUtil.DIAMOND, CardUtil.SPADE];
        if (option != HandOrderOption.TrumpsRight || trumpSuit is < CardUtil.HEART or > CardUtil.SPADE) return bySuit;
        // Hearts and diamonds are red. With the trump at the right end, the suit beside it is of the other colour,
        // and so on leftwards: the three others alternate around the single suit of the trump's colour.
        var others = bySuit.Where(s => s != trumpSuit).ToList();
        var sameColour = others.Single(s => IsRed(s) == IsRed(trumpSuit));
        var otherColour = others.Where(s => s != sameColour).ToArray();
        return [otherColour[0], sameColour, otherColour[1], trumpSuit];
    }

    /// <summary>Sorts <paramref name="hand"/> in place for <paramref name="option"/> while <paramref name="trumpType"/> is trump.</summary>
    public static void Sort(List<Card> hand, HandOrderOption option, int trumpType)
    {
        var suits = Suits(option, trumpType);
        hand.Sort((a, b) => Place(a.rawValue).CompareTo(Place(b.rawValue)));

        int Place(int raw)
        {
            var trueRaw = QuillDeck.SwappedValue(raw, trumpType);
            if (CardUtil.IsJoker(trueRaw)) return 100 + trueRaw;
            var suit = CardUtil.GetCardSuit(trueRaw);
            var position = 0;
            while (position < suits.Count && suits[position] != suit) position++;
            return position * 13 + CardUtil.GetCardRankZero(trueRaw);
        }
    }

    private static bool IsRed(int suit) => suit is CardUtil.HEART or CardUtil.DIAMOND;
}
