using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>Suit, rank and text of raw card values. Everything here works on the raw encoding alone.</summary>
public static class CardUtil
{
    public const int SUIT_NONE = -1;
    public const int HEART = 0;
    public const int CLUB = 1;
    public const int DIAMOND = 2;
    public const int SPADE = 3;
    public const int SUIT_JOKER = 4;

    public const int RANK_2 = 0;
    public const int RANK_3 = 1;
    public const int RANK_4 = 2;
    public const int RANK_5 = 3;
    public const int RANK_6 = 4;
    public const int RANK_7 = 5;
    public const int RANK_8 = 6;
    public const int RANK_9 = 7;
    public const int RANK_10 = 8;
    public const int RANK_J = 9;
    public const int RANK_Q = 10;
    public const int RANK_K = 11;
    public const int RANK_A = 12;
    public const int RANK_JOKER = 13;

    /// <summary>(value − 1) mod 13 with a truncating remainder: 0 is the 2, 12 the ace. Jokers give 0 and 1.</summary>
    public static int GetCardRankZero(int value) => (value - 1) % 13;

    /// <summary>Same value as <see cref="GetCardRankZero"/>: zero-based despite the name.</summary>
    public static int GetCardRankOne(int value) => GetCardRankZero(value);

    public static int GetCardRankOne(ICard card) => GetCardRankZero(card.GetRawValue());

    /// <summary>The raw value of the card of <paramref name="suit"/> (0..3) and zero-based <paramref name="rank"/> (0 the 2, 12 the ace).</summary>
    public static int ValueOf(int suit, int rank) => suit * 13 + rank + 1;

    /// <summary>Suit of a raw value: 0..3 for the four suits, <see cref="SUIT_JOKER"/> for the jokers, <see cref="SUIT_NONE"/> for no card.</summary>
    public static int GetCardSuit(int value) => value switch
    {
        <= 0 => SUIT_NONE,
        <= 13 => HEART,
        <= 26 => CLUB,
        <= 39 => DIAMOND,
        <= 52 => SPADE,
        _ => SUIT_JOKER,
    };

    /// <summary>"2".."9", "T", "J", "Q", "K", "A".</summary>
    public static string GetCardRankOneString(int value)
    {
        var r = GetCardRankZero(value);
        if (r <= 7) return (r + 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return r switch
        {
            9 => "J",
            10 => "Q",
            11 => "K",
            12 => "A",
            _ => "T",
        };
    }

    public static string GetCardSuitString(int value) => GetCardSuit(value) switch
    {
        HEART => "hearts",
        CLUB => "clubs",
        DIAMOND => "diamonds",
        SPADE => "spades",
        _ => "Joker",
    };

    /// <summary>Rank index and suit code, e.g. "10 of 0" for the queen of hearts.</summary>
    public static string StringValue(int raw) => $"{GetCardRankZero(raw)} of {GetCardSuit(raw)}";

    public static bool IsHearts(int value) => value is >= 1 and <= 13;

    public static bool IsClubs(int value) => value is >= 14 and <= 26;

    public static bool IsDiamonds(int value) => value is >= 27 and <= 39;

    public static bool IsSpades(int value) => value is >= 40 and <= 52;

    public static bool IsJoker(int value) => value > 52;

    public static bool IsBlackJoker(int value) => value == QuillDeck.BLACK_JOKER;

    public static bool IsRedJoker(int value) => value == QuillDeck.RED_JOKER;

    public static bool IsHearts(ICard card) => IsHearts(card.GetRawValue());

    public static bool IsClubs(ICard card) => IsClubs(card.GetRawValue());

    public static bool IsDiamonds(ICard card) => IsDiamonds(card.GetRawValue());

    public static bool IsSpades(ICard card) => IsSpades(card.GetRawValue());

    public static bool IsJoker(ICard card) => IsJoker(card.GetRawValue());

    public static bool IsBlackJoker(ICard card) => IsBlackJoker(card.GetRawValue());

    public static bool IsRedJoker(ICard card) => IsRedJoker(card.GetRawValue());

    public static int[] ToValueArray(IReadOnlyList<Card> cards)
    {
        var values = new int[cards.Count];
        for (var i = 0; i < values.Length; i++) values[i] = cards[i].rawValue;
        return values;
    }

    /// <summary>The cards' short forms joined by ", ".</summary>
    public static string ToLogString(IEnumerable<Card> cards) => string.Join(", ", cards.Select(c => c.ToString()));

    /// <summary>"Q hearts, 7 spades" style.</summary>
    public static string ToLogString(IEnumerable<int> values) =>
        string.Join(", ", values.Select(v => GetCardRankOneString(v) + " " + GetCardSuitString(v)));
}
