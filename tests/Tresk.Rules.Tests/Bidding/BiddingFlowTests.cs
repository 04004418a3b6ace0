/*
 * Drives whole bidding rounds through the table controller, from the end of the deal to the naming
 * of trump or the start of play. The Table helper fixes what each seat would bid and which suit it
 * would name, and who speaks first, so each outcome follows from those arrays. Seat 0 is the user,
 * who either bids automatically or is played by the test through the bid and trump views. Results
 * are read from the game data, where each seat has one call.
 */
using com.kelm.cardgames.core;
using Tresk.Rules.Tests.Controller;

namespace Tresk.Rules.Tests.Bidding;

public class BiddingFlowTests
{
    /// <summary>
    /// The value stored for a seat that passed. It differs from -1, which marks a seat that has not
    /// called yet.
    /// </summary>
    private const int Pass = -100;

    /// <summary>A table whose seats bid the given values (0 = the hand supports no bid) and name the given suits.</summary>
    private static TableFixture Table(int[] bids, int[] trumps, bool autoUser, int firstBidder = 1)
    {
        var table = new TableFixture(9, (_, seat) => (bids[seat], trumps[seat]), autoUser).Open();
        table.RunUntilState(GameState.GS_CARD_DISTRIBUTING);
        // Set after the deal has been reached and before anyone bids, so it decides the speaking
        // order: with 3, the seats speak 3, 0, 1, 2.
        table.Data.nextPlayer = firstBidder;
        return table;
    }

    /// <summary>
    /// call1 belongs to seat 0, so the array is indexed by seat, not by speaking order.
    /// </summary>
    private static int[] Calls(TableFixture table) => [table.Data.call1, table.Data.call2, table.Data.call3, table.Data.call4];

    // Bids and trumps by seat (0 = the user, bidding automatically); seat 1 bids first, the user last.
    [Theory]
    [InlineData(new[] { 0, 6, 7, 6 }, new[] { Pass, 6, 7, Pass }, 2, 7, false)]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 5, Pass, Pass, Pass }, 0, 5, true)]
    [InlineData(new[] { 5, 0, 0, 0 }, new[] { 5, Pass, Pass, Pass }, 0, 5, true)]
    [InlineData(new[] { 0, 5, 0, 0 }, new[] { Pass, 5, Pass, Pass }, 1, 5, false)]
    [InlineData(new[] { 7, 9, 8, 0 }, new[] { Pass, 9, Pass, Pass }, 1, 9, false)]
    [InlineData(new[] { 8, 5, 6, 7 }, new[] { 8, 5, 6, 7 }, 0, 8, false)]
    public void EachSeatBidsOnce_HigherBidsWin_TheLastSeatIsForcedAfterThreePasses(
        int[] bids, int[] expectedCalls, int winner, int winningBid, bool forced)
    {
        // Each seat names the suit with its own number, so the trump type also shows whose suit
        // was taken. A seat passes unless it can go above the standing bid: in the first case seat
        // 3 would bid 6 but faces 7.
        var table = Table(bids, [0, 1, 2, 3], autoUser: true);
        table.RunUntil(() => table.States.Contains(GameState.GS_TRICK_ROUND_STARTING));

        Assert.Equal(expectedCalls, Calls(table));
        Assert.Equal((winner, winningBid, forced), (table.Data.bidWinner, table.Data.winningBid, table.Data.isMalzom));
        Assert.Equal(winner, table.Data.trumpType);
        Assert.Equal(winner, table.Data.nextPlayer);
        // The bidder's team must take its bid and the other team the rest of ten: seat 2 winning
        // with 7 gives team 0 a target of 7 and team 1 a target of 3.
        var target = winner % 2 == 0 ? (winningBid, 10 - winningBid) : (10 - winningBid, winningBid);
        Assert.Equal(target, (table.Data.team0TrickGainTarget, table.Data.team1TrickGainTarget));
    }

    [Theory]
    [InlineData("bid 5", 5, true)]
    [InlineData("bid 6", 6, false)]
    [InlineData("pass", 5, true)]
    public void UserLastAfterThreePasses_CannotPass_AndTheFiveIsForced(string action, int winningBid, bool forced)
    {
        var table = Table([6, 0, 0, 0], [0, 1, 2, 3], autoUser: false);
        var bidView = table.Table.BidView;
        table.RunUntil(() => bidView.IsOpen);

        // With three passes before the user, somebody must bid, so passing is disabled. CurrentBid
        // is -1 as no bid stands, and the hint is the 6 given for seat 0.
        Assert.False(bidView.IsPassInteractable);
        Assert.True(bidView.IsMalzomShown);
        Assert.Equal(-1, bidView.CurrentBid);
        Assert.Equal(6, bidView.hintValue);

        // The pass goes straight to the controller, bypassing the disabled button, and must still
        // end as a forced five. A chosen five also counts as forced, a six does not.
        if (action == "pass") table.Controller.OnUserPass();
        else bidView.ClickBid(winningBid);

        Assert.Equal((0, winningBid, forced), (table.Data.bidWinner, table.Data.winningBid, table.Data.isMalzom));
        Assert.Equal(GameState.WAIT_FOR_USER_SELECT_TRUMP, table.Controller.State);
        Assert.True(table.Table.TrumpView.IsOpen);
    }

    [Fact]
    public void LastComputerSeat_BidsTheForcedFiveWhateverItsHand()
    {
        // Speaking order is 2, 3, 0, 1, so the user may still pass and seat 1 is the one left with
        // the forced five, although its hand supports no bid.
        var table = Table([0, 0, 0, 0], [3, 2, 1, 0], autoUser: false, firstBidder: 2);
        table.RunUntil(() => table.Table.BidView.IsOpen);
        Assert.True(table.Table.BidView.IsPassInteractable);
        table.Table.BidView.ClickPass();
        table.RunUntil(() => table.States.Contains(GameState.GS_TRICK_ROUND_STARTING));

        Assert.Equal([Pass, 5, Pass, Pass], Calls(table));
        Assert.Equal((1, 5, true), (table.Data.bidWinner, table.Data.winningBid, table.Data.isMalzom));
        Assert.Contains((1, 5, true), table.Table.View.Bids);
    }

    [Fact]
    public void UserOutbidsAComputer_AndALaterHigherBidTakesOverWithItsTrump()
    {
        // Seat 3 opens with 6, the user goes to 7, seat 1 passes and seat 2 takes over with 8 and
        // hearts. The test selects no trump for the user, who has been outbid by then.
        var table = Table([0, 0, 8, 6], [3, 1, 0, 1], autoUser: false, firstBidder: 3);
        var hands = table.Data.playerCards.Select(h => h.ToList()).ToArray();
        // The copied lists hold the same card objects, whose raw values change when trump is
        // named, so the old values must be saved here first.
        var trueRaw = hands.SelectMany(h => h).ToDictionary(c => c, c => c.rawValue);
        table.RunUntil(() => table.Table.BidView.IsOpen);
        Assert.Equal(6, table.Table.BidView.CurrentBid);

        table.Table.BidView.ClickBid(7);
        Assert.Equal((0, 7), (table.Data.bidWinner, table.Data.winningBid));
        table.RunUntil(() => table.States.Contains(GameState.GS_TRICK_ROUND_STARTING));

        Assert.Equal([7, Pass, 8, 6], Calls(table));
        Assert.Equal((2, 8, 0), (table.Data.bidWinner, table.Data.winningBid, table.Data.trumpType));
        // Hearts were named: every heart now sits in the spade block and every spade among the hearts; hands keep their order.
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.Equal(hands[seat], table.Data.playerCards[seat]);
            foreach (var card in hands[seat])
            {
                var raw = trueRaw[card];
                // Raw values up to 13 are hearts and 40 to 52 spades, so the swap moves by 39: 5
                // becomes 44 and 44 becomes 5. Other cards keep their value.
                var expected = raw <= 13 ? raw + 39 : raw is >= 40 and <= 52 ? raw - 39 : raw;
                Assert.Equal(expected, card.rawValue);
            }
        }
        Assert.Equal(0, table.Table.View.RelabelledSuit);
    }

    /// <summary>
    /// Seat 1 already stands at 7. Lower and equal bids are refused, and so is 10, although it is
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(4)]
    [InlineData(10)]
    public void UserBidNotAboveTheWinningBid_IsRefusedAndTheUserIsStillAsked(int refused)
    {
        var table = Table([0, 7, 0, 0], [0, 1, 2, 3], autoUser: false);
        table.RunUntil(() => table.Table.BidView.IsOpen);
        var taken = table.Data.bidCompleteCount;

        table.Table.BidView.ClickBid(refused);
        // A refused bid must leave no trace: no call for the user, seat 1 still winning and the
        // count of finished bids unchanged.
        Assert.Equal((-1, 1, taken), (table.Data.call1, table.Data.bidWinner, table.Data.bidCompleteCount));
        Assert.True(table.Table.BidView.IsOpen);
        Assert.Equal(7, table.Table.BidView.CurrentBid);

        // Only the 8 counts. Once it is accepted the controller waits for a trump, so the later 9
        // and the pass are ignored.
        table.Controller.OnUserBid(8);
        table.Controller.OnUserBid(9);
        table.Controller.OnUserPass();
        Assert.Equal((8, 0, 8), (table.Data.call1, table.Data.bidWinner, table.Data.winningBid));
        Assert.Equal(GameState.WAIT_FOR_USER_SELECT_TRUMP, table.Controller.State);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 7)]
    public void UserNamesTrump_OnlyAValidSuitWhileAsked(int suit, int invalid)
    {
        var table = Table([6, 0, 0, 0], [0, 1, 2, 3], autoUser: false);
        table.RunUntil(() => table.Table.BidView.IsOpen);
        table.Table.BidView.ClickBid(6);
        // 3 is a valid suit number, so the first case sends -1 instead; the second sends 7.
        // Neither may move the controller out of its waiting state.
        table.Controller.OnUserSelectTrump(invalid > 3 ? invalid : -1);
        Assert.Equal(GameState.WAIT_FOR_USER_SELECT_TRUMP, table.Controller.State);

        table.Table.TrumpView.Select(suit);
        Assert.Equal(suit, table.Data.trumpType);
        Assert.Equal(suit == 3 ? 3 : suit, table.Table.View.RelabelledSuit);
        // Having won the bid, the user leads, so the turn must appear before any trick is
        // complete.
        table.RunUntil(() => table.Table.View.IsUserTurnShown);
        Assert.Equal(0, table.Data.trickCompleteCount);
    }
}
