namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>Does trick value <paramref name="a"/> beat <paramref name="b"/>? The trick rule's comparison, by the name the strategies use.</summary>
    public static bool CompareCardValues(int a, int b) => TrickRule.Beats(a, b);
}
