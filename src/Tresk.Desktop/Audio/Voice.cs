namespace Tresk.Desktop.Audio;

/// <summary>Small building blocks of the synthesiser: oscillators, envelopes and a repeatable noise source.</summary>
internal static class Voice
{
    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>Attack-decay envelope: a linear rise over <paramref name="attack"/> seconds, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Pluck(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A soft pad envelope: raised-cosine fade in and out over <paramref name="fade"/> seconds of a note <paramref name="length"/> long.</summary>
    public static float Swell(double t, double length, double fade)
    {
        if (t < 0 || t > length) return 0;
        var edge = Math.Min(t, length - t);
        if (edge >= fade) return 1;
        return (float)(0.5 - 0.5 * Math.Cos(Math.PI * edge / fade));
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>White noise from a fixed seed, so every start-up makes the same clip.</summary>
    public sealed class Noise(uint seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
