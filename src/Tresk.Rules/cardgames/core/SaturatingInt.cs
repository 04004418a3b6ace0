namespace com.kelm.cardgames.core;

/// <summary>Counters and totals that stop at the ends of int instead of wrapping round to the other sign.</summary>
public static class SaturatingInt
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held to int.MinValue..int.MaxValue.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
