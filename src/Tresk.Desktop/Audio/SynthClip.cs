namespace Tresk.Desktop.Audio;

/// <summary>A synthesised mono clip at <see cref="SoundSynth.SampleRate"/>, samples in -1..1.</summary>
internal sealed record SynthClip(string Name, float[] Samples, bool Loop)
{
    public double Seconds => Samples.Length / (double)SoundSynth.SampleRate;
}
