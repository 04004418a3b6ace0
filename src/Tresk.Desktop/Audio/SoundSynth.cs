namespace Tresk.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from code: card swishes and snaps from filtered noise, chips from
/// inharmonic bell partials, the click from a short sine, and the theme from a chord progression
/// (see <see cref="ThemeComposer"/>). Nothing is read from files.
/// </summary>
internal static class SoundSynth
{
    public const int SampleRate = 44100;

    public const string DealCard = "dealCard";
    public const string PlayCard = "playCard";
    public const string TakeCard = "takeCard";
    public const string TakeChips = "takeChips";
    public const string UiButtonClick = "uiButtonClick";
    public const string Theme = "theme";

    public static readonly string[] Names = [DealCard, PlayCard, TakeCard, TakeChips, UiButtonClick, Theme];

    public static IReadOnlyList<SynthClip> RenderAll() => Names.Select(Render).ToArray();

    public static SynthClip Render(string name) => name switch
    {
        DealCard => new SynthClip(name, Normalise(Swish(0.11, 2400, 0.012, 0.03, 1)), false),
        PlayCard => new SynthClip(name, Normalise(Snap()), false),
        TakeCard => new SynthClip(name, Normalise(Swish(0.22, 1500, 0.06, 0.06, 7)), false),
        TakeChips => new SynthClip(name, Normalise(Chips()), false),
        UiButtonClick => new SynthClip(name, Normalise(Click()), false),
        Theme => new SynthClip(name, ThemeComposer.Render(SampleRate), true),
        _ => throw new ArgumentException($"no synthesised sound named '{name}'", nameof(name)),
    };

    /// <summary>A card sliding over cloth: band-limited noise under an envelope that rises and falls.</summary>
    private static float[] Swish(double seconds, double centreHz, double attack, double decay, uint seed)
    {
        var n = (int)(seconds * SampleRate);
        var buf = new float[n];
        var noise = new Voice.Noise(seed);
        // Two one-pole low-passes; their difference is a gentle band-pass around centreHz.
        var aLow = Math.Exp(-2 * Math.PI * centreHz * 2 / SampleRate);
        var aHigh = Math.Exp(-2 * Math.PI * centreHz / 2 / SampleRate);
        double low = 0, high = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var x = noise.Next();
            low = aLow * low + (1 - aLow) * x;
            high = aHigh * high + (1 - aHigh) * x;
            buf[i] = (float)(low - high) * Voice.Pluck(t, attack, decay) * TailFade(i, n);
        }

        return buf;
    }

    /// <summary>A card put down: a short bright tick over a soft low thump.</summary>
    private static float[] Snap()
    {
        var n = (int)(0.09 * SampleRate);
        var buf = new float[n];
        var noise = new Voice.Noise(3);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var tick = noise.Next() * Voice.Pluck(t, 0.001, 0.008);
            var thump = Voice.Sine(t * (170 - 60 * t / 0.09)) * Voice.Pluck(t, 0.002, 0.025);
            buf[i] = (0.55f * tick + 0.8f * thump) * TailFade(i, n);
        }

        return buf;
    }

    /// <summary>Three chips knocking together: bell-like partials at slightly different pitches.</summary>
    private static float[] Chips()
    {
        var n = (int)(0.3 * SampleRate);
        var buf = new float[n];
        (double At, double Base)[] hits = [(0, 2300), (0.05, 2650), (0.11, 2150)];
        double[] ratios = [1, 1.48, 2.06, 2.71];
        foreach (var (at, baseHz) in hits)
        {
            var start = (int)(at * SampleRate);
            for (var i = start; i < n; i++)
            {
                var t = (i - start) / (double)SampleRate;
                float s = 0;
                for (var k = 0; k < ratios.Length; k++)
                    s += Voice.Sine(baseHz * ratios[k] * t) * Voice.Pluck(t, 0.0008, 0.05 / (k + 1)) / (k + 1);
                buf[i] += s * 0.6f * TailFade(i, n);
            }
        }

        return buf;
    }

    private static float[] Click()
    {
        var n = (int)(0.035 * SampleRate);
        var buf = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            buf[i] = (Voice.Sine(1250 * t) + 0.35f * Voice.Sine(2500 * t)) * Voice.Pluck(t, 0.0015, 0.006) * TailFade(i, n);
        }

        return buf;
    }

    /// <summary>The last 5 ms fade to silence so a clip never ends on a click.</summary>
    private static float TailFade(int i, int n)
    {
        var fade = SampleRate / 200;
        var left = n - 1 - i;
        return left >= fade ? 1f : left / (float)fade;
    }

    /// <summary>Scales the clip so its loudest sample is at 0.9.</summary>
    private static float[] Normalise(float[] buf)
    {
        var peak = 0f;
        foreach (var s in buf) peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0) return buf;
        var k = 0.9f / peak;
        for (var i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }
}
