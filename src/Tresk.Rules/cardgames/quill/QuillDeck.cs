using System.Text.Json.Serialization;

namespace com.kelm.cardgames.quill;

/// <summary>
/// The match's 54 cards. The suit swaps move a chosen trump suit into the spade block (40..52) by
/// re-valuing the card objects in place; each swap is its own inverse.
/// </summary>
public sealed class QuillDeck : Deck<Card>
{
    public const int DECK_SIZE = 54;
    public const int TRUMP_A = 52;
    public const int BLACK_JOKER = 53;
    public const int RED_JOKER = 54;
    public const int HEART_START = 1;
    public const int HEART_END = 13;
    public const int CLUB_START = 14;
    public const int CLUB_END = 26;
    public const int DIAMOND_START = 27;
    public const int DIAMOND_END = 39;
    public const int SPADE_START = 40;
    public const int SPADE_END = 52;

    /// <summary>An empty deck; also what a saved deck is read into.</summary>
    [JsonConstructor]
    public QuillDeck() : this(true) { }

    public QuillDeck(bool isEmpty) : base(true)
    {
        rankSize = 13;
        deckSize = DECK_SIZE;
        suitSize = 4;
        KEY = "deck.quill";
        if (!isEmpty) InitCards();
    }

    /// <summary>Fills the deck in raw order 1..54: hearts 2..A, clubs, diamonds, spades, black joker, red joker.</summary>
    public override void InitCards()
    {
        allCards.Clear();
        for (var i = HEART_START; i <= SPADE_END; i++)
        {
            var card = new Card();
            SetValuesForCard(card, i);
            allCards.Add(card);
        }
        var black = new Card();
        black.SetValues(BLACK_JOKER, 10, 13, -1);
        allCards.Add(black);
        var red = new Card();
        red.SetValues(RED_JOKER, 10, 14, -1);
        allCards.Add(red);
    }

    /// <summary>Gives a suit card (raw 1..52) its deck values: 10 points for 10, J, Q, K, A, else 5; face hidden.</summary>
    public static void SetValuesForCard(Card card, int index)
    {
        var rank = CardUtil.GetCardRankZero(index);
        card.SetValues(index, rank >= CardUtil.RANK_10 ? 10 : 5, rank, -1);
    }

    public Card GetCard(int index) => allCards[index];

    /// <summary>The first card with that raw value, left in the deck; null when absent.</summary>
    public Card? GetCardWithRawValue(int value) => PeekCardWithRawValue(value);

    public static void SwapSpadeAndHeart(List<Card> cards) => SwapSpadeWithBlock(cards, HEART_START, 39);

    public static void SwapSpadeAndClub(List<Card> cards) => SwapSpadeWithBlock(cards, CLUB_START, 26);

    public static void SwapSpadeAndDiamond(List<Card> cards) => SwapSpadeWithBlock(cards, DIAMOND_START, 13);

    public void SwapSpadeAndHeart() => SwapSpadeAndHeart(allCards);

    public void SwapSpadeAndClub() => SwapSpadeAndClub(allCards);

    public void SwapSpadeAndDiamond() => SwapSpadeAndDiamond(allCards);

    /// <summary>
    /// The swap that moves trump suit <paramref name="trumpType"/> (a suit code) into the spade block, applied to
    /// <paramref name="cards"/>. Spades, or any other code, change nothing. Applying it twice restores the cards.
    /// </summary>
    public static void SwapSpadeWith(int trumpType, List<Card> cards)
    {
        switch (trumpType)
        {
            case CardUtil.HEART: SwapSpadeAndHeart(cards); break;
            case CardUtil.CLUB: SwapSpadeAndClub(cards); break;
            case CardUtil.DIAMOND: SwapSpadeAndDiamond(cards); break;
        }
    }

    /// <summary>
    /// What <see cref="SwapSpadeWith"/> does to one value: the trump suit's cards and the spades trade places,
    /// jokers and the other suits stay. Applied twice it gives the value back, so it turns true values into
    /// the game's coding and the coding back into true values.
    /// </summary>
    public static int SwappedValue(int raw, int trumpType)
    {
        if (trumpType is not (CardUtil.HEART or CardUtil.CLUB or CardUtil.DIAMOND) || raw is < HEART_START or > SPADE_END) return raw;
        var offset = (CardUtil.SPADE - trumpType) * 13;
        var suit = CardUtil.GetCardSuit(raw);
        if (suit == CardUtil.SPADE) return raw - offset;
        return suit == trumpType ? raw + offset : raw;
    }

    /// <summary>A new deck of independent copies, in the same order.</summary>
    public QuillDeck Clone()
    {
        var copy = new QuillDeck(true);
        foreach (var card in allCards) copy.allCards.Add(card.Clone());
        return copy;
    }

    private static void SwapSpadeWithBlock(List<Card> cards, int blockStart, int distance)
    {
        var blockEnd = blockStart + 12;
        foreach (var card in cards)
        {
            var v = card.rawValue;
            if (v >= SPADE_START && v <= SPADE_END) SetValuesForCard(card, v - distance);
            else if (v >= blockStart && v <= blockEnd) SetValuesForCard(card, v + distance);
        }
    }
}
