using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Bidding;

public class BidsLineTests
{
    private const int Pass = GameController.BID_PASS;
    private const int NotYet = BidsLine.NOT_YET;

    [Theory]
    // Dealer Left: you bid first, then Right, Top and Left; the winner carries the named trump.
    [InlineData(3, new[] { Pass, 6, 7, Pass }, 2, CardUtil.HEART, false, "You passed, Right 6, Top 7 \u2665, Left passed")]
    // Dealer you: Right opens; the seat names stay capitalised and "you" is not.
    [InlineData(0, new[] { 8, 6, Pass, Pass }, 0, CardUtil.SPADE, false, "Right 6, Top passed, Left passed, you 8 \u2660")]
    // Three passes leave the dealer the forced 5.
    [InlineData(1, new[] { Pass, 5, Pass, Pass }, 1, CardUtil.CLUB, true, "Top passed, Left passed, you passed, Right 5 \u2663 forced")]
    // Before trump is named, or while seats are still to bid, only what was said shows.
    [InlineData(2, new[] { NotYet, NotYet, NotYet, 6 }, 3, -1, false, "Left 6")]
    public void TheLine_GivesEveryBidInTheOrderTaken(int dealer, int[] bids, int bidder, int trump, bool forced, string expected) =>
        Assert.Equal(expected, BidsLine.Of(dealer, bids, bidder, trump, forced));

    [Fact]
    public void AGameKeptWithoutItsBids_HasNoLine() =>
        Assert.Equal("", new GameSummary { bidder = 1, bid = 6, trumpType = CardUtil.HEART }.BidsText());
}
