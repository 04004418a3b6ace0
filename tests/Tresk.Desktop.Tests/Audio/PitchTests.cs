/*
 * Pins how a stored pitch is made playable: positive finite values are clamped to 0.25 to 4, and
 * anything else becomes 1.
 */
using Tresk.Desktop.Audio;

namespace Tresk.Desktop.Tests.Audio;

public sealed class PitchTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(10f, 4f)]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void StoredPitch_IsMadePlayable(float stored, float played) =>
        Assert.Equal(played, RaylibAudio.SafePitch(stored));
}
