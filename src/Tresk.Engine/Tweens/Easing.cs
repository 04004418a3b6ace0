/*
 * Turns a tween's linear progress into eased progress with pure arithmetic and no shared state.
 * Evaluate settles both ends first, then picks one formula by curve, passing OutBounce on to
 * Bounce. Results may leave 0..1 in between, as the back curves do.
 */
namespace Tresk.Engine.Tweens;

/// <summary>Maps linear progress 0..1 to eased progress. Every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>The usual overshoot of the back curves (about 10 %).</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Eased progress for <paramref name="t"/> (clamped to 0..1); <paramref name="overshoot"/> only affects the back curves.</summary>
    public static double Evaluate(Ease ease, double t, double overshoot = DefaultOvershoot)
    {
        // Returning the ends exactly matters for the expo curves: at 0 the InExpo formula alone
        // would give 2^-10, about 0.001.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        var s = overshoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - Math.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2;
            case Ease.InCirc: return 1 - Math.Sqrt(1 - t * t);
            case Ease.OutCirc: return Math.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5
                    ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2
                    : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2;
            // Dips below 0 before rising: with the default overshoot, t = 0.5 gives about -0.088.
            case Ease.InBack: return (s + 1) * t * t * t - s * t * t;
            case Ease.OutBack:
            {
                var u = t - 1;
                return 1 + (s + 1) * u * u * u + s * u * u;
            }
            case Ease.InOutBack:
            {
                // The larger overshoot serves both halves, which still meet at 0.5 when t = 0.5.
                var s2 = s * 1.525;
                return t < 0.5
                    ? Math.Pow(2 * t, 2) * ((s2 + 1) * 2 * t - s2) / 2
                    : (Math.Pow(2 * t - 2, 2) * ((s2 + 1) * (t * 2 - 2) + s2) + 2) / 2;
            }
            case Ease.InSine: return 1 - Math.Cos(t * Math.PI / 2);
            case Ease.OutSine: return Math.Sin(t * Math.PI / 2);
            case Ease.InOutSine: return -(Math.Cos(Math.PI * t) - 1) / 2;
            case Ease.InExpo: return Math.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - Math.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2;
            case Ease.OutBounce: return Bounce(t);
            // A value outside the enum moves linearly instead of throwing.
            default: return t;
        }
    }

    private static double Bounce(double t)
    {
        // Four parabolas of equal steepness, each shifted to its own low point; neighbours meet at
        // 1, where the bounce touches the target.
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        // For t = 0.5, t becomes about -0.045 and the result is 0.766, just above this arc's low
        // point of 0.75.
        if (t < 2 / d) { t -= 1.5 / d; return n * t * t + 0.75; }
        if (t < 2.5 / d) { t -= 2.25 / d; return n * t * t + 0.9375; }
        t -= 2.625 / d;
        return n * t * t + 0.984375;
    }
}
