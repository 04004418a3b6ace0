/*
 * Checks the geometry of the cards without drawing anything: where pips sit on number cards, how
 * card measures mirror under a half turn, and how cells are packed into the atlas texture. Pip
 * positions are fractions of an area, which CardMetrics turns into points on a card of a given
 * scale. CardAtlasLayout gives the cells at scale 1, and CardAtlas picks a paint scale and
 * multiplies those cells by it, so the last tests compare the two.
 */
using System.Numerics;
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Tests.Art;

public sealed class CardLayoutTests
{
    public static TheoryData<int> PipCounts => new() { 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(PipCounts))]
    public void NumberCards_HaveTheirCountOfPips_UpsideDownOnlyInTheLowerHalf(int count)
    {
        var pips = PipLayout.For(count);
        Assert.Equal(count, pips.Count);
        Assert.All(pips, p =>
        {
            Assert.InRange(p.X, 0f, 1f);
            Assert.InRange(p.Y, 0f, 1f);
            // A pip exactly on the middle line, at 0.5, stays upright.
            Assert.Equal(p.Y > 0.5f, p.Inverted);
        });
        // Distinct positions are counted because two pips on the same spot would still give the
        // right total.
        Assert.Equal(count, pips.Select(p => (p.X, p.Y)).Distinct().Count());
    }

    /// <summary>
    /// 7 is the one count from 2 to 10 not listed, so its pattern is not held to this symmetry.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void SymmetricPatterns_ReadTheSameAfterAHalfTurn(int count)
    {
        var pips = PipLayout.For(count).Select(p => (p.X, p.Y)).ToHashSet();
        // The partner is searched for within a small tolerance, since 1 - p in floats need not
        // equal the stored coordinate exactly.
        Assert.All(pips, p => Assert.Contains(pips, q => MathF.Abs(q.X - (1 - p.X)) < 1e-5 && MathF.Abs(q.Y - (1 - p.Y)) < 1e-5));
    }

    [Theory]
    [MemberData(nameof(PipCounts))]
    public void Pips_NeitherTouchEachOtherNorTheCornerIndices(int count)
    {
        var m = new CardMetrics(1);
        var centres = PipLayout.For(count).Select(m.PipCentre).ToArray();
        // Each pair is compared once. Centres may be closer than a full PipSize, down to 0.7 of
        // it, before the pips count as overlapping.
        for (var i = 0; i < centres.Length; i++)
            for (var j = i + 1; j < centres.Length; j++)
                Assert.True(Vector2.Distance(centres[i], centres[j]) >= 0.7f * m.PipSize, $"pips {i} and {j} of the {count} overlap");

        // The index is centred on its column, so half its widest rank reaches to the right; the
        // same distance from the other edge bounds the mirrored index.
        var indexRight = m.IndexColumnX + m.IndexRankMaxWidth / 2;
        Assert.All(centres, c =>
        {
            Assert.True(c.X - m.PipSize / 2 > indexRight, "a pip reaches into the left index column");
            Assert.True(c.X + m.PipSize / 2 < m.Width - indexRight, "a pip reaches into the right index column");
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(11)]
    public void CountsWithoutAPattern_GiveNoPips(int count) => Assert.Empty(PipLayout.For(count));

    [Fact]
    public void HalfTurn_MapsTheTopLeftIndexOntoTheBottomRight()
    {
        var m = new CardMetrics(2);
        var p = m.HalfTurn(new Vector2(m.IndexColumnX, m.IndexRankY));
        Assert.Equal(m.Width - m.IndexColumnX, p.X, 3);
        Assert.Equal(m.Height - m.IndexRankY, p.Y, 3);
        // Two half turns must bring a point back to where it began.
        Assert.Equal(new Vector2(10, 20), m.HalfTurn(m.HalfTurn(new Vector2(10, 20))));
    }

    [Fact]
    public void AtlasCells_AreDisjoint_InsideTheTexture_AndPaddedRoundTheirShadows()
    {
        // Shadow rectangles are compared rather than card rectangles because they are the larger
        // ones: each adds ShadowMargin on all four sides.
        var rects = Enumerable.Range(0, CardAtlasLayout.CellCount).Select(CardAtlasLayout.ShadowRect).ToArray();
        Assert.All(Enumerable.Range(0, CardAtlasLayout.CellCount), cell =>
        {
            var card = CardAtlasLayout.CardRect(cell);
            var shadow = CardAtlasLayout.ShadowRect(cell);
            Assert.Equal((card.X - CardAtlasLayout.ShadowMargin, card.Y - CardAtlasLayout.ShadowMargin), (shadow.X, shadow.Y));
            Assert.Equal((card.W + 2 * CardAtlasLayout.ShadowMargin, card.H + 2 * CardAtlasLayout.ShadowMargin), (shadow.W, shadow.H));
            Assert.Equal((250, 350), (card.W, card.H));
        });
        Assert.All(rects, r =>
        {
            Assert.True(r.X >= CardAtlasLayout.Padding && r.Y >= CardAtlasLayout.Padding);
            Assert.True(r.X + r.W <= CardAtlasLayout.Width - CardAtlasLayout.Padding);
            Assert.True(r.Y + r.H <= CardAtlasLayout.Height - CardAtlasLayout.Padding);
        });
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // A gap is negative when the two overlap along that axis. Neighbours in one row
                // have a gapY of minus their height, so the larger of the two gaps is the one that
                // separates them.
                var gapX = Math.Max(b.X - (a.X + a.W), a.X - (b.X + b.W));
                var gapY = Math.Max(b.Y - (a.Y + a.H), a.Y - (b.Y + b.H));
                // Twice the padding lets each cell keep a full Padding of its own on the shared
                // side.
                Assert.True(Math.Max(gapX, gapY) >= 2 * CardAtlasLayout.Padding, $"shadows {i} and {j} are closer than twice the padding");
            }

        // Cells count from 0, so CellCount itself is the first number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => CardAtlasLayout.CardRect(CardAtlasLayout.CellCount));
    }

    /// <summary>
    /// Scales come from fixed steps and stop at both ends: 0.3 is raised to 0.5 and 3 is held at 2.
    /// 0.6667 lies a hair above 2/3 and must still give 2/3 rather than jump to 5/6, so the choice
    /// has to tolerate rounding.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.4167f, 0.5f)] // 800 x 450
    [InlineData(0.6667f, 2f / 3)] // 1280 x 720
    [InlineData(0.7115f, 5f / 6)] // 1366 x 768
    [InlineData(1f, 1f)] // 1920 x 1080
    [InlineData(1.3333f, 1.5f)] // 2560 x 1440
    [InlineData(2f, 2f)] // 3840 x 2160, or 1920 x 1080 at twice the pixels
    [InlineData(3f, 2f)]
    public void TheAtlas_IsPaintedAtTheNextScaleUpFromTheWindows(float pixelsPerUnit, float scale) =>
        Assert.Equal(scale, CardAtlas.ScaleFor(pixelsPerUnit));

    [Theory]
    [InlineData(2f / 3)]
    [InlineData(2f)]
    public void AtlasSources_AreTheLayoutsCellsAtTheAtlasScale_InsideTheTexture(float scale)
    {
        using var atlas = new CardAtlas(default, scale, fourColour: false);
        var (tw, th) = CardAtlas.SizeAt(scale);
        for (var cell = 0; cell < CardAtlasLayout.CellCount; cell++)
        {
            var (x, y, w, h) = CardAtlasLayout.CardRect(cell);
            var src = atlas.Source(cell);
            // The comparison is exact, so the source rectangles must be plain products, not
            // rounded to whole pixels.
            Assert.Equal((x * scale, y * scale, w * scale, h * scale), (src.X, src.Y, src.Width, src.Height));
            // The margin round the card is sampled too, so it must lie inside the texture along
            // with the card.
            Assert.True(src.X - atlas.Margin >= 0 && src.Y - atlas.Margin >= 0
                        && src.X + src.Width + atlas.Margin <= tw && src.Y + src.Height + atlas.Margin <= th, $"cell {cell} leaves the texture");
        }
    }
}
