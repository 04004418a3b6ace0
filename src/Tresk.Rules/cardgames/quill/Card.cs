using System.Text.Json.Serialization;
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>
/// One card object of the match deck. The raw value carries suit and rank (hearts 1..13, clubs 14..26,
/// diamonds 27..39, spades 40..52, jokers 53 and 54); the other fields are display and sorting
/// attributes set by the deck. Cards are re-valued in place on a trump change, never re-created.
/// </summary>
public sealed class Card : ICard
{
    public const int SUIT_NONE = CardUtil.SUIT_NONE;
    public const int HEART = CardUtil.HEART;
    public const int CLUB = CardUtil.CLUB;
    public const int DIAMOND = CardUtil.DIAMOND;
    public const int SPADE = CardUtil.SPADE;
    public const int SUIT_JOKER = CardUtil.SUIT_JOKER;

    public const int INVISINLE = -1;
    public const int FRONT = 0;
    public const int BACK = 1;

    public bool isUsed;
    public bool isPlayable;
    public int rawValue;
    public int type;
    public int pointValue;
    public int sortValue;
    public int subSortValue;
    public int groupValue;
    public int imageValue;
    public int visibleState;
    public string? name;

    public Card() => Initialize();

    [JsonIgnore] public int Raw => rawValue;

    [JsonIgnore] public int Rank => GetRank();

    [JsonIgnore] public int Suit => GetSuit();

    /// <summary>Back to the construction defaults.</summary>
    public void Initialize()
    {
        rawValue = 33;
        pointValue = 5;
        sortValue = 0;
        visibleState = INVISINLE;
    }

    public void SetValues(int rValue, int pValue, int sValue, int vState)
    {
        rawValue = rValue;
        pointValue = pValue;
        sortValue = sValue;
        visibleState = vState;
        subSortValue = SubSortOf(rValue);
        type = CardUtil.GetCardSuit(rValue);
        name = ToString();
    }

    /// <summary>A copy of the play attributes; the view's image and the cached name are left out.</summary>
    public Card Clone() => new()
    {
        pointValue = pointValue,
        rawValue = rawValue,
        type = type,
        sortValue = sortValue,
        subSortValue = subSortValue,
        groupValue = groupValue,
        visibleState = visibleState,
        isUsed = isUsed,
        isPlayable = isPlayable,
        imageValue = 0,
        name = null,
    };

    public int GetRawValue() => rawValue;

    public int GetRank() => CardUtil.GetCardRankZero(rawValue);

    public int GetSuit() => CardUtil.GetCardSuit(rawValue);

    /// <summary>Short form such as "QH", "kS", "TD"; both jokers read "Joker".</summary>
    public override string ToString()
    {
        var rank = sortValue switch
        {
            >= 0 and <= 7 => ((char)('2' + sortValue)).ToString(),
            8 => "T",
            9 => "J",
            10 => "Q",
            11 => "k",
            12 => "A",
            _ => "Joker",
        };
        var suit = type switch
        {
            HEART => "H",
            CLUB => "C",
            DIAMOND => "D",
            SPADE => "S",
            _ => "",
        };
        return rank + suit;
    }

    /// <summary>e.g. "Qhearts", "Tspades".</summary>
    public static string ToStringFromRaw(int raw) => CardUtil.GetCardRankOneString(raw) + CardUtil.GetCardSuitString(raw);

    /// <summary>
    /// Parses the two-character form of developer deals ("Qh", "ts", "rj", "bj"). Only the raw value of the
    /// result means anything: callers take the real card with that value out of the deck. Missing or unknown
    /// characters read as an unknown rank or suit, which yields a value no deck card has.
    /// </summary>
    public static Card FromString(string? str)
    {
        var card = new Card();
        if (str == "rj") { card.SetValues(QuillDeck.RED_JOKER, 0, 0, 0); return card; }
        if (str == "bj") { card.SetValues(QuillDeck.BLACK_JOKER, 0, 0, 0); return card; }

        var r = str is { Length: > 0 } ? RankOfChar(str[0]) : 14;
        var s = str is { Length: > 1 } ? SuitOfChar(str[1]) : 4;
        card.SetValues(CardUtil.ValueOf(s, r - 1), 0, 0, 0);
        return card;
    }

    private static int RankOfChar(char c) => c switch
    {
        >= '2' and <= '9' => c - '1',
        'T' or 't' => 9,
        'J' or 'j' => 10,
        'Q' or 'q' => 11,
        'K' or 'k' => 12,
        'A' or 'a' => 13,
        _ => 14,
    };

    private static int SuitOfChar(char c) => c switch
    {
        'h' or 'H' => 0,
        'c' or 'C' => 1,
        'd' or 'D' => 2,
        's' or 'S' => 3,
        _ => 4,
    };

    // Derived from the rank index alone, so the jokers (rank indexes 0 and 1 by the formula) share the
    // values of the 2 and the 3.
    private static int SubSortOf(int raw) => CardUtil.GetCardRankZero(raw) switch
    {
        12 => 20,
        0 => 10,
        1 => 15,
        _ => 0,
    };
}
