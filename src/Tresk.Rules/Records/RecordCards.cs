using com.kelm.cardgames.quill;

namespace Tresk.Rules.Records;

/// <summary>The short card and suit words of the record: "Ah", "Td", "7s", "bj", "rj"; "hearts".."spades".</summary>
public static class RecordCards
{
    private static readonly string[] SuitWords = ["hearts", "clubs", "diamonds", "spades"];
    private const string SuitLetters = "hcds";

    public static string Text(int value) => value switch
    {
        QuillDeck.BLACK_JOKER => "bj",
        QuillDeck.RED_JOKER => "rj",
        _ => CardUtil.GetCardRankOneString(value) + SuitLetters[CardUtil.GetCardSuit(value)],
    };

    /// <summary>The value of a card of the 36-card pack, or null for text that names none.</summary>
    public static int? Parse(string text)
    {
        if (text.Length != 2 || !SuitLetters.Contains(text[1]) && text is not ("bj" or "rj")) return null;
        var value = Card.FromString(text).rawValue;
        if (value is < QuillDeck.HEART_START or > QuillDeck.RED_JOKER || GameController.IsLeftOutOfFourSeatDeal(value)) return null;
        return value;
    }

    public static string SuitWord(int suit) => suit is >= 0 and < 4 ? SuitWords[suit] : "none";

    /// <summary>The suit code of a suit word; -1 for anything else.</summary>
    public static int ParseSuit(string word) => Array.IndexOf(SuitWords, word);
}
