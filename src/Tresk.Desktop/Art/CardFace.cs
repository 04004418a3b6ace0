using com.kelm.cardgames.quill;

namespace Tresk.Desktop.Art;

/// <summary>What one face shows, worked out from a raw card value (1..52 suit cards, 53 black joker, 54 red joker).</summary>
internal readonly record struct CardFace(int RawValue, CardSuit Suit, int RankIndex)
{
    public const int FirstRaw = 1;
    public const int LastRaw = 54;
    public const int BlackJokerRaw = QuillDeck.BLACK_JOKER;
    public const int RedJokerRaw = QuillDeck.RED_JOKER;

    public static CardFace FromRaw(int raw)
    {
        if (raw is < FirstRaw or > LastRaw) throw new ArgumentOutOfRangeException(nameof(raw), raw, "not a card");
        if (raw >= BlackJokerRaw) return new CardFace(raw, CardSuit.Joker, -1);
        return new CardFace(raw, (CardSuit)CardUtil.GetCardSuit(raw), CardUtil.GetCardRankZero(raw));
    }

    public bool IsJoker => Suit == CardSuit.Joker;

    public bool IsRedJoker => RawValue == RedJokerRaw;

    /// <summary>Jack, queen or king.</summary>
    public bool IsCourt => RankIndex is >= 9 and <= 11;

    public bool IsAce => RankIndex == 12;

    /// <summary>2..10 for number cards, 0 otherwise.</summary>
    public int PipCount => RankIndex is >= 0 and <= 8 ? RankIndex + 2 : 0;

    /// <summary>The corner index text: "2".."10", "J", "Q", "K", "A"; jokers have none.</summary>
    public string RankLabel => RankIndex switch
    {
        < 0 => "",
        <= 8 => (RankIndex + 2).ToString(System.Globalization.CultureInfo.InvariantCulture),
        9 => "J",
        10 => "Q",
        11 => "K",
        _ => "A",
    };

    public int SuitCodepoint => SuitSymbols.Codepoint(Suit);
}
