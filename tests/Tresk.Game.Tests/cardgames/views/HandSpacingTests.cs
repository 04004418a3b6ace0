using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class HandSpacingTests
{
    private const float Preferred = 1.045714f;

    public static TheoryData<int, float, float, float, bool, float> Steps => new()
    {
        // cards, maxWidth, minWidth, maxSpacing.x, width matches screen, expected step
        { 9, 16, 8, Preferred, false, Preferred },              // 1.98 + 8 × 1.045714 lies inside 8 … 16
        { 2, 16, 8, Preferred, false, Preferred },              // stretched to 6.02, then cut to the largest step
        { 2, 16, 8, 0, false, 6.02f },                          // no largest step: the stretch stands
        { 9, 10, 2, Preferred, false, (10 - 1.98f) / 8 },       // too wide: squeezed to fit
        { 9, 2.5f, 1, Preferred, false, 0.1f },                 // squeezed below the smallest step: raised to it
        { 9, 16, 8, Preferred, true, Preferred },               // spanning the screen, still capped
        { 9, 16, 8, 0, true, (16 - 1.98f) / 8 },                // spanning the screen, uncapped
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Step_FitsTheHandBetweenItsNarrowestAndWidest(int n, float maxWidth, float minWidth, float maxSpacingX,
        bool matchScreen, float expected)
    {
        var board = new CardBoard(hand =>
        {
            hand.maxWidth = maxWidth;
            hand.minWidth = minWidth;
            hand.maxSpacing = hand.maxSpacing with { X = maxSpacingX };
            hand.isWidthMatchScreen = matchScreen;
        });
        // The screen-spanning hand measured its width at start; put the case's width back.
        board.Hand.maxWidth = maxWidth;
        board.Deal(Enumerable.Range(1, n).ToArray());

        Assert.Equal(1.98f, board.Hand.cardsInHand[0].Width, 4);
        Assert.Equal(expected, board.Hand.GetCardSpacing().X, 4);
        var xs = board.HandXs();
        for (var k = 1; k < n; k++) Assert.Equal(expected, xs[k] - xs[k - 1], 4);
    }

    [Theory]
    [InlineData(9, new[] { -4f, -3, -2, -1, 0, 1, 2, 3, 4 })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(1, new[] { 0f })]
    public void Row_IsCentredOnTheHand_InSteps(int n, float[] stepsFromCentre)
    {
        var board = new CardBoard().Deal(Enumerable.Range(10, n).ToArray());

        var xs = board.HandXs();
        var step = board.Hand.GetCardSpacing().X;
        Assert.Equal(stepsFromCentre.Length, xs.Length);
        for (var k = 0; k < n; k++)
        {
            Assert.Equal(stepsFromCentre[k] * step, xs[k], 4);
            var card = board.Hand.cardsInHand[k];
            Assert.Equal(k, card.GetIndex());
            Assert.Equal(card.Node.LocalPosition, card.currentPositionInHand);
            // Later cards lie in front.
            if (k > 0) Assert.True(card.Node.LocalPosition.Z < board.Hand.cardsInHand[k - 1].Node.LocalPosition.Z);
        }
        Assert.Equal(stepsFromCentre[0] * step, board.Hand.GetFirstCardPosition(n).X, 4);
    }

    [Fact]
    public void EmptyHand_UsesTheFallbackWidth()
    {
        var board = new CardBoard(hand => hand.fallbackCardWith = 4f);

        // Three cards of width 4 make a row of 4 + 2 × 1.045714 = 6.09, narrower than 8: the step
        // stretches to (8 − 4) / 2 = 2, so the first card sits one step left of the centre.
        board.Hand.maxSpacing = board.Hand.maxSpacing with { X = 0 };
        Assert.Equal(-2f, board.Hand.GetFirstCardPosition(3).X, 4);
    }
}
