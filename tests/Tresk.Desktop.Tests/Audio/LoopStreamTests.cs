/*
 * Checks the routine that fills an audio buffer from a looping clip, where each call returns the
 * position the next one must start from.
 */
using Tresk.Desktop.Audio;

namespace Tresk.Desktop.Tests.Audio;

public sealed class LoopStreamTests
{
    [Theory]
    [InlineData(7, 3)]
    [InlineData(7, 7)]
    [InlineData(7, 20)]
    [InlineData(1, 5)]
    [InlineData(100, 33)]
    public void ConsecutiveFills_PlayTheLoopOverAndOverWithoutAGapOrARepeat(int loopLength, int bufferLength)
    {
        var loop = Enumerable.Range(0, loopLength).Select(i => (short)i).ToArray();
        var heard = new List<short>();
        var position = 0;
        var buffer = new short[bufferLength];
        for (var fill = 0; fill < 9; fill++)
        {
            // Feeding the position back joins the fills: with a loop of 7 and a buffer of 3, nine
            // fills give 27 samples and end at 27 % 7 = 6.
            position = RaylibAudio.FillFromLoop(buffer, loop, position);
            heard.AddRange(buffer);
        }

        Assert.Equal(Enumerable.Range(0, heard.Count).Select(i => (short)(i % loopLength)), heard);
        Assert.Equal(heard.Count % loopLength, position);
    }

    [Fact]
    public void EmptyLoop_IsSilence_AndAPositionPastTheEndWrapsRound()
    {
        var buffer = new short[] { 5, 5, 5 };
        Assert.Equal(0, RaylibAudio.FillFromLoop(buffer, [], 12));
        Assert.Equal(new short[3], buffer);

        // Position 6 in a loop of 4 wraps to 2, so 30, 40 and 10 are written and 1 is next.
        Assert.Equal(1, RaylibAudio.FillFromLoop(buffer, [10, 20, 30, 40], 6));
        Assert.Equal(new short[] { 30, 40, 10 }, buffer);
    }
}
