/*
 * Checks how a score row turns numbers into cell texts. The first cell is the head, set by
 * SetHead, and SetValues fills the cells after it, scaling by scoreMultiplier, formatting, and
 * repeating the last number when there are too few.
 */
using System.Numerics;
using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class RowViewTests
{
    private static RowView Row(bool replaceZero = false, int cells = 3)
    {
        // The build callback assigns the row while the host loads its scene, so it is set by the
        // time Open returns.
        RowView row = null!;
        PanelHost.Open(root => row = RowView.Build(root, "row", Vector2.Zero,
            new RowLayout(Enumerable.Repeat(200f, cells).ToArray()), replaceZero));
        return row;
    }

    /// <summary>
    /// Padding applies to the whole part and leaves the sign outside, so -3 becomes -03. A third
    /// decimal is rounded: 7.125 gives 07.13. Zero becomes a dash only with replaceZero on.
    /// </summary>
    [Theory]
    [InlineData(0f, true, "-")]
    [InlineData(0f, false, "00")]
    [InlineData(5f, false, "05")]
    [InlineData(12.5f, false, "12.5")]
    [InlineData(-3f, false, "-03")]
    [InlineData(101f, true, "101")]
    [InlineData(7.125f, false, "07.13")]
    public void Value_IsWrittenWithTwoDigitsAndUpToTwoDecimals(float value, bool replaceZero, string shown)
    {
        var row = Row(replaceZero);
        row.SetValues(value, value);
        Assert.Equal(["", shown, shown], row.Texts);
    }

    [Fact]
    public void Multiplier_AppliesBeforeFormatting_ButNotToTheZeroTest()
    {
        var row = Row();
        row.scoreMultiplier = 10;
        row.SetValues(1.5f, 0f);
        Assert.Equal(["", "15", "00"], row.Texts);
    }

    [Theory]
    [InlineData(new float[] { 4, 9 }, new[] { "04", "09", "09" })]
    [InlineData(new float[] { 4 }, new[] { "04", "04", "04" })]
    [InlineData(new float[] { 4, 9, 12, 20 }, new[] { "04", "09", "12" })]
    public void Values_FillTheCells_RepeatingTheLastWhenShort(float[] values, string[] cells)
    {
        // Four cells are the head and three values, so a lone 4 fills three cells and the fourth
        // number of a longer list is dropped.
        var row = Row(cells: 4);
        row.SetValues(values);
        Assert.Equal(cells, row.Texts.Skip(1));
    }

    [Fact]
    public void EmptyValues_AndAColumnOutsideTheRow_ChangeNothing()
    {
        var row = Row();
        row.SetHead("R");
        row.SetValues(3, 4);
        row.SetValues(Array.Empty<float>());
        // Three cells have indexes 0 to 2, so 3 and -1 fall just outside at either end and must be
        // ignored without throwing.
        row.SetValue(3, "x");
        row.SetValue(-1, "x");
        Assert.Equal(["R", "03", "04"], row.Texts);
    }
}
