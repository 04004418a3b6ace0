/*
 * Pins the arithmetic of ViewUtil with tables of inputs and exact results: how seats turn into
 * view positions around the user, and how chip counts are written in short or grouped form.
 */
using com.kelm.app;

namespace Tresk.Game.Tests.App.Components;

public sealed class ViewUtilTests
{
    [Theory]
    [InlineData(0, 0, 4, 0)]
    [InlineData(1, 0, 4, 1)]
    [InlineData(3, 0, 4, 3)]
    [InlineData(0, 2, 4, 2)]
    [InlineData(1, 2, 4, 3)]
    [InlineData(2, 2, 4, 0)]
    [InlineData(3, 2, 4, 1)]
    [InlineData(5, -1, 6, 5)]
    public void SeatToView_PutsTheUserAtViewZero(int seat, int mySeat, int total, int view)
    {
        // The view is the distance from the user's seat round the table: seat 1 with the user at 2
        // of 4 gives (1 - 2 + 4) % 4 = 3. With mySeat at -1 the seat is its own view, so 5 stays 5
        // where that formula would give 0.
        Assert.Equal(view, ViewUtil.MapParticipantSeatToView(seat, mySeat, total));
        Assert.Equal(seat, ViewUtil.MapViewToPlayerSeat(view, mySeat, total));
    }

    /// <summary>
    /// The suffix follows the rounded value: 999,499 is 999K, but 999,500 would round to 1000K and
    /// so becomes 1.00M. B is the largest suffix, so long.MaxValue keeps ten digits before the
    /// point.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-999, "-999")]
    [InlineData(1000, "1K")]
    [InlineData(-1000, "-1K")]
    [InlineData(1499, "1K")]
    [InlineData(1500, "2K")]
    [InlineData(-1500, "-2K")]
    [InlineData(1_000_000, "1.00M")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(1_235_000, "1.24M")]
    [InlineData(-1_234_567, "-1.23M")]
    [InlineData(999_499, "999K")]
    [InlineData(999_500, "1.00M")]
    [InlineData(-999_500, "-1.00M")]
    [InlineData(999_994_999, "999.99M")]
    [InlineData(999_995_000, "1.00B")]
    [InlineData(999_999_999, "1.00B")]
    [InlineData(2_500_000_000, "2.50B")]
    [InlineData(long.MaxValue, "9223372036.85B")]
    public void FormatNumber_UsesCompactBands(long chips, string text) =>
        Assert.Equal(text, ViewUtil.FormatNumber(chips));

    /// <summary>
    /// Halves round away from zero, not to the even number: 2,500,000,000 gives 3B and not 2B.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_234, "1K")]
    [InlineData(1_234_567, "1M")]
    [InlineData(1_500_000, "2M")]
    [InlineData(2_500_000_000, "3B")]
    [InlineData(999_500, "1M")]
    [InlineData(999_500_000, "1B")]
    public void FormatNumber_WithoutDecimals(long chips, string text)
    {
        Assert.Equal(text, ViewUtil.FormatNumber(chips, false));
        Assert.Equal(ViewUtil.FormatNumber(chips), ViewUtil.FormatNumber(chips, true));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1_234_567, "1 234 567")]
    [InlineData(-1_000, "-1 000")]
    public void FormatNumberBySpace_GroupsWithSingleSpaces(long chips, string text) =>
        Assert.Equal(text, ViewUtil.FormatNumberBySpace(chips));
}
