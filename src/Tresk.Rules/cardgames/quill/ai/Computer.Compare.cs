namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>
    /// Does trick value <paramref name="a"/> beat <paramref name="b"/>? Higher raw wins, except that the ace of
    /// trumps (52) beats the black joker (53). A slot value of 0 never wins.
    /// </summary>
    public static bool CompareCardValues(int a, int b)
    {
        if (a == QuillDeck.TRUMP_A && b == QuillDeck.BLACK_JOKER) return true;
        if (a == QuillDeck.BLACK_JOKER && b == QuillDeck.TRUMP_A) return false;
        return a > b;
    }
}
