using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai;

public sealed class StrategyTests
{
    private static void Deal(AiTable table, string hand)
    {
        var seat = table.Next;
        foreach (var raw in AiTable.Raws(hand)) table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);
        table.Data.playerCards[seat].Sort(table.Data.cardColorComparatorAsc);
    }

    private static int[] Values(AiTable table) => CardUtil.ToValueArray(table.Data.playerCards[table.Next]);

    [Theory]
    // hand, left seat void in diamonds and able to ruff?, draws → led card
    [InlineData("Ad 9d 7c 8c 7s", false, new[] { 1, 0 }, "Ad")]       // the last seat may still follow: a good diamond
    [InlineData("9d 8d 7c 8c 7s", false, new[] { 1, 0 }, "8d")]       // no good diamond: a low one, plenty are out
    [InlineData("9d 8d 7c 8c 7s", true, new[] { 1, 0, 29 }, "8d")]    // the last seat could over-ruff: only on a draw below 30
    [InlineData("9d 8d 7c 8c 7s", true, new[] { 1, 0, 30 }, null)]
    public void PlaySuitPartnerTrumps_LeadsTheSuitThePartnerCanRuff(string hand, bool leftVoid, int[] draws, string? expected)
    {
        var table = new AiTable().Trick(1, "").Void(1, 3, CardUtil.DIAMOND);
        if (leftVoid) table.Void(1, 0, CardUtil.DIAMOND);
        Deal(table, hand);
        var computer = table.ComputerFor(1, draws);
        var c = computer.PlaySuitPartnerTrumps(table.Data, 0, Values(table), 1);
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected), c);
    }

    [Theory]
    [InlineData(0, "9h 7s", 2, "7h")]
    [InlineData(1, "9h 7s Th", 0, "7h")]
    [InlineData(0, "9h", 1, null)]         // the second seat never follows low just because of a ruff
    [InlineData(0, "9h Th", 2, null)]      // nobody ruffed
    public void PlaySmallOfSuitIfTrumped_OnlyBehindARuff(int leader, string trick, int seat, string? expected)
    {
        var table = new AiTable().Trick(leader, trick);
        Assert.Equal(seat, table.Next);
        Deal(table, "Ah 7h 8c");
        var c = table.ComputerFor(seat).PlaySmallOfSuitIfTrumped(table.Data, table.Serial, Values(table), seat);
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected), c);
    }

    [Theory]
    // the opponents of the bidder (seat 0) lead from two trumps with exactly one outside
    [InlineData("rj", "As")]                 // the top trump is good
    [InlineData("", "Ks")]                   // it is not: the lowest, on a draw below 90 (here 0)
    public void PlayTrumpAsBidderOpponent_WithTwoTrumpsAndOneOutside(string gone, string expected)
    {
        var table = new AiTable().Bid(0, 6).Gone("Qs Js Ts 9s 8s 7s " + gone).Trick(1, "");
        Deal(table, "As Ks 7h 8h");
        var computer = table.ComputerFor(1, 0);
        Assert.Equal(1, computer.trumpStillInPlay - computer.trumpInHand);
        Assert.Equal(AiTable.Raw(expected), computer.PlayTrumpAsBidderOpponent(table.Data, 0, Values(table), 1));
    }

    [Fact]
    public void HoldingEveryUnplayedTrump_TheTrumpDrawingMembersDecline()
    {
        var bidder = new AiTable().Bid(1, 6).Gone("Ts 9s 8s 7s 6s").Trick(1, "");
        Deal(bidder, "As Ks Qs Js 7h");
        Assert.Equal(-1, bidder.ComputerFor(1).PlayTrumpAsBidder(bidder.Data, 0, Values(bidder), 1));

        var opponent = new AiTable().Bid(0, 6).Gone("Ts 9s 8s 7s 6s").Trick(1, "");
        Deal(opponent, "As Ks Qs Js 7h");
        Assert.Equal(-1, opponent.ComputerFor(1).PlayTrumpAsBidderOpponent(opponent.Data, 0, Values(opponent), 1));
    }

    [Theory]
    [InlineData(1, "As")]
    [InlineData(2, "As")]
    [InlineData(3, null)]                    // the fourth seat never spends a trump for the target here
    public void PlayTrumpToMeetTargetCall_IsNeverUsedByTheFourthSeat(int seatPosition, string? expected)
    {
        string[] earlier = ["9h", "8h", "Th"];
        var trick = string.Join(' ', earlier.Take(seatPosition));
        var table = new AiTable().Bid(0, 6).Tricks(0, 5).Gone("rj").Trick((6 - seatPosition) % 4, trick);
        Deal(table, "As 7c 8c");
        var seat = table.Next;
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected),
            table.ComputerFor(seat).PlayTrumpToMeetTargetCall(table.Data, table.Serial, Values(table), seat));
    }

    [Theory]
    // third seat, partner holding with the 9: the top of the suit goes when play ranks below the 10; over the
    // 10 only on a draw below 30; partner not holding: a bare-ish king goes on a draw below 80
    [InlineData("9h 7h", "Ah 8h", new int[0], "Ah")]
    [InlineData("Th 7h", "Ah 8h", new[] { 29 }, "Ah")]
    [InlineData("Th 7h", "Ah 8h", new[] { 30 }, null)]
    [InlineData("7h 9h", "Kh 8h 7c Th", new int[0], null)]   // the ten is the cheaper card above play: the king stays
    [InlineData("7h Th", "Kh 8h 9h", new[] { 79 }, "Kh")]
    [InlineData("7h Th", "Kh 8h 9h", new[] { 80 }, null)]
    public void PlayRiskyCardToDenyDoubleLead_OnItsDraws(string trick, string hand, int[] draws, string? expected)
    {
        var table = new AiTable().Trick(0, trick);
        Deal(table, hand);
        var c = table.ComputerFor(2, draws).PlayRiskyCardToDenyDoubleLead(table.Data, 2, Values(table), 2);
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected), c);
    }

    [Theory]
    // second seat on a trump lead, partner the bidder, no trump ace: on a draw below 50 the K, Q, J or 10 that beats play
    [InlineData("9s", "Ks 7s 8h", 49, "Ks")]
    [InlineData("9s", "Ks 7s 8h", 50, null)]
    [InlineData("9s", "Js 7s 8h", 0, "Js")]
    [InlineData("Js", "Ts 7s 8h", 0, null)]
    [InlineData("9s", "As 7s 8h", 99, "As")]    // holding the ace it is played, no draw
    public void PlayTrumpAsBidderPartner_CoversATrumpLeadOnHalfTheDraws(string led, string hand, int draw, string? expected)
    {
        var table = new AiTable().Bid(3, 6).Trick(0, led);
        Deal(table, hand);
        var c = table.ComputerFor(1, draw).PlayTrumpAsBidderPartner(table.Data, 1, Values(table), 1);
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected), c);
    }

    [Theory]
    // fourth seat, void in hearts, the partner (seat 1) wins with the heart ace: the card it needs least
    [InlineData("7s 8c 9c 7d", "7d")]        // one diamond vs two clubs: the lone diamond is no lead card
    [InlineData("7s Ad 9c 8c", "8c")]        // the lone diamond is good and the clubs are not: keep it, throw the first club
    [InlineData("7s 8c 9d", "8c")]           // one each: the lower-ranked single card
    [InlineData("7s 8c 9c Td Jd Qd", "8c")]  // two clubs, the first below the jack
    [InlineData("7s 8c", "8c")]              // no second side suit: the lowest of the other
    [InlineData("7s 8s", null)]              // only trumps: nothing to throw
    public void PlayGapCardIfPartnerIsTakingLead_ThrowsTheCardThePartnerCovers(string hand, string? expected)
    {
        var table = new AiTable().Trick(0, "9h Ah 7h");
        Deal(table, hand);
        var c = table.ComputerFor(3).PlayGapCardIfPartnerIsTakingLead(table.Data, 3, Values(table), 3);
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected), c);
    }

    [Fact]
    public void ADiscardNamedByTheStrategyChain_EndsTheDecisionWithNothingOnTheTrick()
    {
        var table = new AiTable().Trick(0, "9h Ah 7h");
        Deal(table, "7s 8c 9c 7d");
        var random = new ScriptedRandomSource();

        var value = new Computer(random).PlayCard(table.Data, 3, 3);

        // The rule table would have thrown a club (the longest suit); the chain throws the lone diamond.
        Assert.Equal((0, AiTable.Raw("7d")), (value, table.Data.cvalue));
        Assert.Equal(0, table.Data.GetPlay(3));
        Assert.Equal(AiTable.Raw("Ah"), table.Data.play);
        Assert.Empty(random.Requests);
    }
}
