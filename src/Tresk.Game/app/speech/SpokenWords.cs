using System.Globalization;
using System.Text.RegularExpressions;
using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Speech;

/// <summary>Cards, suits and seats as a voice says them: "the queen of hearts", "the red joker", "Left".</summary>
public static partial class SpokenWords
{
    public static string Suit(int suit) => suit switch
    {
        CardUtil.HEART => "hearts",
        CardUtil.CLUB => "clubs",
        CardUtil.DIAMOND => "diamonds",
        CardUtil.SPADE => "spades",
        _ => "jokers",
    };

    /// <summary>"ace", "king", "10", "6": pips as numbers, which every voice reads well.</summary>
    public static string Rank(int trueValue) => CardUtil.GetCardRankZero(trueValue) switch
    {
        CardUtil.RANK_A => "ace",
        CardUtil.RANK_K => "king",
        CardUtil.RANK_Q => "queen",
        CardUtil.RANK_J => "jack",
        var rank => (rank + 2).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>"queen of hearts", "red joker", for a card by its true value.</summary>
    public static string Card(int trueValue) => trueValue switch
    {
        QuillDeck.RED_JOKER => "red joker",
        QuillDeck.BLACK_JOKER => "black joker",
        _ => Rank(trueValue) + " of " + Suit(CardUtil.GetCardSuit(trueValue)),
    };

    /// <summary>"You", "Right", "Top", "Left" for seats 0 to 3.</summary>
    public static string Seat(int seat) => CardWords.SeatName(seat);

    /// <summary>"Right plays", "You play": the verb agrees with the seat.</summary>
    public static string SeatDoes(int seat, string verb) =>
        seat == 0 ? "You " + verb : Seat(seat) + " " + verb + (verb.EndsWith('s') ? "es" : "s");

    /// <summary>The table's refusal note in words: "Follow suit: ♥" says "Follow suit: hearts", "the ♠ 9" says "the 9 of spades".</summary>
    public static string FromGlyphs(string shown)
    {
        var cards = GlyphCard().Replace(shown, m => RankWord(m.Groups[2].Value) + " of " + SuitOfGlyph(m.Groups[1].Value[0]));
        return GlyphAlone().Replace(cards, m => SuitOfGlyph(m.Value[0]));
    }

    private static string RankWord(string shown) => shown switch
    {
        "A" => "ace",
        "K" => "king",
        "Q" => "queen",
        "J" => "jack",
        _ => shown,
    };

    private static string SuitOfGlyph(char glyph) => glyph switch
    {
        '\u2665' => "hearts",
        '\u2663' => "clubs",
        '\u2666' => "diamonds",
        _ => "spades",
    };

    [GeneratedRegex("([\u2665\u2663\u2666\u2660]) ([0-9]+|[AKQJ])")]
    private static partial Regex GlyphCard();

    [GeneratedRegex("[\u2665\u2663\u2666\u2660]")]
    private static partial Regex GlyphAlone();
}
