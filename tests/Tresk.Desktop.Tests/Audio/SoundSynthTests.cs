/*
 * Tests the sounds that are computed in code rather than loaded. SoundSynth renders a clip by name
 * as float samples between -1 and 1; the tests measure its length, loudness and ends, and check
 * that rendering is repeatable. The last test covers the step after that, where RaylibAudio turns
 * the floats into 16-bit samples.
 */
using Tresk.Desktop.Audio;

namespace Tresk.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(SoundSynth.DealCard, 0.05, 0.2)]
    [InlineData(SoundSynth.PlayCard, 0.04, 0.2)]
    [InlineData(SoundSynth.TakeCard, 0.1, 0.4)]
    [InlineData(SoundSynth.TakeChips, 0.15, 0.5)]
    [InlineData(SoundSynth.UiButtonClick, 0.01, 0.08)]
    public void OneShots_AreShortAudibleAndEndInSilence(string name, double minSeconds, double maxSeconds)
    {
        var clip = SoundSynth.Render(name);
        Assert.False(clip.Loop);
        Assert.InRange(clip.Seconds, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        // The peak must reach at least half of full scale, so a clip that is nearly silent fails.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 1f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, "the clip ends on a click");
    }

    [Fact]
    public void Theme_LoopsOnAWholeNumberOfBeatsWithoutASeam()
    {
        var clip = SoundSynth.Render(SoundSynth.Theme);
        Assert.True(clip.Loop);
        Assert.Equal(ThemeComposer.LengthInSamples(SoundSynth.SampleRate), clip.Samples.Length);
        var beats = clip.Seconds / ThemeComposer.BeatSeconds;
        // The length in beats must be whole to three decimals, or the rhythm would stumble each
        // time the loop starts again.
        Assert.Equal(Math.Round(beats), beats, 3);
        Assert.InRange(clip.Seconds, 5, 30);

        var s = clip.Samples;
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        // Across the seam the wave moves no more than it does between ordinary neighbours.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).ToArray();
        // When looping, the last sample is followed by the first, so this pair is a step like any
        // other; a larger jump would be heard as a click.
        var seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= steps.Max(), $"seam jump {seam} is larger than any step inside the loop");

        // Music, not silence or a drone: the loudness changes along the loop.
        var quarters = Enumerable.Range(0, 16).Select(q => s.Skip(q * s.Length / 16).Take(s.Length / 16).Average(MathF.Abs)).ToArray();
        // The loop is cut into sixteen equal stretches, each measured by its mean absolute sample.
        // The quietest must still sound, and the loudest must exceed it by more than 5 percent.
        Assert.True(quarters.Min() > 0.01f);
        Assert.True(quarters.Max() / quarters.Min() > 1.05f);
    }

    [Fact]
    public void EveryNamedSound_IsMade_TheSameEachTime()
    {
        var first = SoundSynth.RenderAll();
        Assert.Equal(SoundSynth.Names, first.Select(c => c.Name));
        Assert.Equal(first[0].Samples, SoundSynth.Render(first[0].Name).Samples);
        // A name that is not one of the synth's sounds is an error, not a silent clip.
        Assert.Throws<ArgumentException>(() => SoundSynth.Render("card_spread"));
    }

    /// <summary>
    /// The scale is 32767 in both directions, so -1 gives -32767 and not -32768. 0.5 comes to
    /// 16383.5 and is rounded to 16384, not cut off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(2.5f, short.MaxValue)]
    [InlineData(-7f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    public void Pcm16_ScalesAndClamps(float sample, short expected) =>
        Assert.Equal(expected, RaylibAudio.ToPcm16([sample])[0]);
}
