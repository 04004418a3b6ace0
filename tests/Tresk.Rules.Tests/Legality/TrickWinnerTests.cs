/*
 * Checks how trick slot values rank and which seat takes the trick. Fixed rows pin the order in
 * Computer.CompareCardValues and the seat GetGainer picks from play1 to play4; a random test then
 * ties the two together, as the winner's slot must beat the other three one by one.
 */
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using CsCheck;

namespace Tresk.Rules.Tests.Legality;

public class TrickWinnerTests
{
    /// <summary>
    /// The comparison is strict: equal values, such as 8 against 8, do not beat each other.
    /// </summary>
    [Theory]
    [InlineData(52, 53, true)]
    [InlineData(53, 52, false)]
    [InlineData(54, 52, true)]
    [InlineData(54, 53, true)]
    [InlineData(53, 51, true)]
    [InlineData(40, 39, true)]
    [InlineData(13, 40, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(8, 8, false)]
    public void CompareCardValues_RanksTrickValues(int a, int b, bool beats)
    {
        Assert.Equal(beats, Computer.CompareCardValues(a, b));
    }

    [Theory]
    // slots of seats 0..3, winner
    [InlineData(8, 0, 44, 13, 2)]
    [InlineData(44, 53, 52, 40, 2)]
    [InlineData(44, 54, 52, 53, 1)]
    [InlineData(53, 41, 0, 0, 0)]
    [InlineData(0, 30, 35, 28, 2)]
    [InlineData(13, 12, 11, 10, 0)]
    [InlineData(10, 11, 12, 13, 3)]
    [InlineData(0, 0, 0, 52, 3)]
    [InlineData(0, 0, 0, 0, -1)]
    public void GetGainer_IsTheSeatWhoseSlotBeatsAllOthers(int p1, int p2, int p3, int p4, int winner)
    {
        var data = new GameDataOffline(4);
        (data.play1, data.play2, data.play3, data.play4) = (p1, p2, p3, p4);
        Assert.Equal(winner, data.GetGainer());
    }

    [Fact]
    public void GetGainer_OfAnyTrickWithDistinctCards_BeatsEveryOtherSlot()
    {
        // Slot values are distinct raw values, or 0 for cards that cannot win; the led card is never 0.
        Gen.Int[1, 54].Array[4].Where(a => a.Distinct().Count() == 4)
            .Select(Gen.Int[0, 15].Array[4], (raws, zeroMask) => (raws, zeroMask))
            .Sample((raws, mask) =>
            {
                // A zero in the mask, one chance in sixteen, empties a slot, but slot 0 keeps its
                // card. Raws 8, 30, 44, 13 with mask 5, 0, 3, 9 become 8, 0, 44, 13.
                var slots = raws.Select((r, i) => i > 0 && mask[i] == 0 ? 0 : r).ToArray();
                var data = new GameDataOffline(4);
                (data.play1, data.play2, data.play3, data.play4) = (slots[0], slots[1], slots[2], slots[3]);
                var g = data.GetGainer();
                // Slot 0 is never empty here, so the answer −1 for a trick without a winner would
                // be wrong.
                Assert.InRange(g, 0, 3);
                for (var other = 0; other < 4; other++)
                    if (other != g) Assert.True(Computer.CompareCardValues(slots[g], slots[other]));
            }, iter: 500);
    }
}
