/*
 * Pins the contract the random sources share, with the lower bound included and the upper one
 * excluded, along with the scripted source's replay, refusal and fallback.
 */
using Tresk.Engine.Randomness;

namespace Tresk.Engine.Tests.Randomness;

public sealed class RandomSourceTests
{
    [Fact]
    public void Scripted_ReturnsTheScriptInOrder_RecordsRanges_ThenUsesTheFallback()
    {
        var source = new ScriptedRandomSource([3, 0], new SeededRandomSource(7));
        Assert.Equal(3, source.Range(0, 4));
        Assert.Equal(0, source.Range(0, 100));
        Assert.Equal(0, source.Remaining);
        var fallback = source.Range(10, 20);
        Assert.InRange(fallback, 10, 19);
        // Requests also records the draw answered by the fallback, so the list shows what was
        // asked, in order, whichever source answered.
        Assert.Equal([(0, 4), (0, 100), (10, 20)], source.Requests);
    }

    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(-1, 0, 3)]
    [InlineData(2, 2, 2)]
    public void Scripted_RefusesAValueOutsideTheAskedRange(int value, int min, int max)
    {
        var source = new ScriptedRandomSource(value);
        // An empty range gives its lower bound. The other rows throw: 5 is refused for 0 to 5
        // because the upper bound is excluded.
        if (min == max)
        {
            Assert.Equal(2, source.Range(min, max));
            return;
        }
        Assert.Throws<InvalidOperationException>(() => source.Range(min, max));
    }

    [Fact]
    public void Scripted_WithoutFallback_ThrowsWhenUsedUp()
    {
        var source = new ScriptedRandomSource(1);
        source.Range(0, 2);
        Assert.Throws<InvalidOperationException>(() => source.Range(0, 2));
    }

    [Fact]
    public void Seeded_RepeatsForTheSameSeed_AndStaysInRange()
    {
        var a = new SeededRandomSource(42);
        var b = new SeededRandomSource(42);
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Range(-3, 9)).ToArray();
        var drawsB = Enumerable.Range(0, 50).Select(_ => b.Range(-3, 9)).ToArray();
        Assert.Equal(drawsA, drawsB);
        Assert.All(drawsA, v => Assert.InRange(v, -3, 8));
        // Twelve values are possible, -3 to 8. This catches a source that keeps repeating one
        // number, which the checks above would accept.
        Assert.True(drawsA.Distinct().Count() > 5);
    }

    /// <summary>
    /// A reversed range counts as empty too, so (5, 2) gives 5 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    public void EmptyRange_GivesTheLowerBound(int min, int max)
    {
        Assert.Equal(min, new SeededRandomSource(1).Range(min, max));
        Assert.Equal(min, new SystemRandomSource().Range(min, max));
    }
}
