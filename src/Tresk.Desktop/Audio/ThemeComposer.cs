namespace Tresk.Desktop.Audio;

/// <summary>
/// The theme: four bars of a gentle waltz-like arpeggio over pads and a walking bass (C, A minor,
/// F, G), rendered into a ring buffer whose length is a whole number of beats, so the tails of the
/// last notes wrap into the start and the loop has no seam.
/// </summary>
internal static class ThemeComposer
{
    public const double Bpm = 84;
    public const int BeatsPerBar = 4;
    public const int Bars = 4;

    public static double BeatSeconds => 60.0 / Bpm;

    public static int LengthInSamples(int sampleRate) => (int)Math.Round(Bars * BeatsPerBar * BeatSeconds * sampleRate);

    // Chords as MIDI notes: root (bass), then the pad triad.
    private static readonly int[][] Chords =
    [
        [48, 60, 64, 67],
        [45, 57, 60, 64],
        [41, 57, 60, 65],
        [43, 55, 59, 62],
    ];

    // Arpeggio pattern over the triad, in eighth notes; values index the triad, +3 = an octave up.
    private static readonly int[] Arpeggio = [0, 1, 2, 4, 3, 2, 1, 2];

    public static float[] Render(int sampleRate)
    {
        var length = LengthInSamples(sampleRate);
        var buf = new float[length];
        var beat = BeatSeconds;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            var barStart = bar * BeatsPerBar * beat;
            var barLength = BeatsPerBar * beat;

            foreach (var note in chord.Skip(1))
                AddNote(buf, sampleRate, barStart, barLength + 0.4, Voice.Hz(note), 0.07f, Pad);

            AddNote(buf, sampleRate, barStart, beat * 1.8, Voice.Hz(chord[0]), 0.22f, Bass);
            AddNote(buf, sampleRate, barStart + 2 * beat, beat * 1.8, Voice.Hz(chord[0] + 7), 0.16f, Bass);

            for (var step = 0; step < Arpeggio.Length; step++)
            {
                var idx = Arpeggio[step];
                var midi = idx >= 3 ? chord[1 + idx - 3] + 12 : chord[1 + idx];
                AddNote(buf, sampleRate, barStart + step * beat / 2, beat * 1.5, Voice.Hz(midi + 12), 0.12f, Bell);
            }
        }

        var peak = buf.Max(Math.Abs);
        if (peak > 0)
            for (var i = 0; i < buf.Length; i++) buf[i] *= 0.7f / peak;
        return buf;
    }

    private delegate float Instrument(double t, double length, double hz);

    private static float Pad(double t, double length, double hz) =>
        (0.7f * Voice.Sine(hz * t) + 0.3f * Voice.Triangle(hz * 1.003 * t)) * Voice.Swell(t, length, 0.35);

    private static float Bass(double t, double length, double hz) =>
        Voice.Sine(hz * t) * Voice.Pluck(t, 0.01, 0.45) * Voice.Swell(t, length, 0.02);

    private static float Bell(double t, double length, double hz) =>
        (Voice.Sine(hz * t) + 0.25f * Voice.Sine(2 * hz * t) + 0.08f * Voice.Sine(3 * hz * t))
        * Voice.Pluck(t, 0.004, 0.35) * Voice.Swell(t, length, 0.03);

    private static void AddNote(float[] buf, int sampleRate, double start, double length, double hz, float gain, Instrument instrument)
    {
        var first = (int)(start * sampleRate);
        var count = (int)(length * sampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)sampleRate;
            buf[(first + i) % buf.Length] += gain * instrument(t, length, hz);
        }
    }
}
