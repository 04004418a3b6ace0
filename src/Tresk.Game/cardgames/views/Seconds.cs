namespace com.kelm.cardgames.views;

/// <summary>Durations kept as floats on the views, turned into clock seconds.</summary>
internal static class Seconds
{
    // 0.15f widens to 0.15000000596…; rounding keeps a step landing on 1.65 s from missing the end by a hair.
    public static double Of(float seconds) => Math.Round(seconds, 6);
}
