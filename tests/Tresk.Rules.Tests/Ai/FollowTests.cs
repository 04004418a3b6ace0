using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Ai;

public sealed class FollowTests
{
    private static int RuleTable(AiTable table, params int[] draws)
    {
        var seat = table.Next;
        var computer = table.ComputerFor(seat, draws);
        return computer.GetComputerPlayerCardWithPlaySerial(table.Data, seat, table.Serial, CardUtil.ToValueArray(table.Data.playerCards[seat]));
    }

    [Theory]
    // leader, trick so far, acting hand, cards gone → card played
    [InlineData(0, "9h", "Ah 7h 8c", "", "Ah")]                      // second seat wins with the ace
    [InlineData(0, "9h Th", "Ah Qh 7h 8h Jh", "", "Qh")]             // third seat keeps the ace behind the queen
    [InlineData(0, "9h Kh", "Ah Qh 7h 8h Jh", "", "Ah")]             // but takes the king
    [InlineData(0, "Kh Th", "Ah Qh 7h 8h Jh", "", "7h")]             // the partner's king is sure with the ace here: the lowest
    [InlineData(0, "7h", "Kh Th 8h", "", "Th")]                      // king unsupported: the highest of J..8 above play
    [InlineData(0, "7h", "Kh 8c", "", "Kh")]                         // nothing between: the walk goes on to the lowest heart
    [InlineData(0, "7h", "Kh 9h", "Ah", "Kh")]                       // a king whose ace is gone wins
    [InlineData(0, "Ah", "Kh 9h", "", "9h")]                         // under the ace, the lowest
    [InlineData(0, "9h", "Th 7h", "Ah Kh Qh Jh", "Th")]              // a ten with everything above it gone
    [InlineData(0, "9h 7s", "Ah 8h", "", "8h")]                      // the ace is not wasted behind a ruff
    public void SideSuitLed_SecondAndThirdSeatsPlayByTheirHonours(int leader, string trick, string hand, string gone, string expected)
    {
        var table = new AiTable().Gone(gone).Trick(leader, trick);
        Deal(table, hand);
        Assert.Equal(AiTable.Raw(expected), RuleTable(table));
    }

    [Theory]
    [InlineData(0, "9h 8h", "8c 7s Ts", "", "7s", 45)]                // void: the first trump above the best ruff
    [InlineData(0, "9h 8s", "8c 7s Ts", "", "Ts", 48)]
    [InlineData(0, "Jh 9h", "8c 7s", "Ah Kh Qh", "8c", 0)]            // the partner's jack is sure: discard, worth nothing
    [InlineData(0, "9h 8h", "8c 9c 7d", "", "8c", 0)]                 // no trump: the longest side suit's lowest
    public void SideSuitLed_AVoidSeatRuffsUnlessThePartnerIsSure(int leader, string trick, string hand, string gone, string expected, int value)
    {
        var table = new AiTable().Gone(gone).Trick(leader, trick);
        Deal(table, hand);
        Assert.Equal(value, RuleTable(table));
        Assert.Equal(AiTable.Raw(expected), table.Data.cvalue);
    }

    [Theory]
    // third seat, partner led the 8 of trumps, second seat covered with the 9; the 0..3 draw decides whether
    // a seat with no top pair contests
    [InlineData(0, "As")]
    [InlineData(2, "As")]
    [InlineData(3, "As")]
    [InlineData(1, "7s")]
    public void TrumpLed_TheThirdSeatContestsUnlessTheDrawIsOne(int draw, string expected)
    {
        var table = new AiTable().Gone("rj").Trick(0, "8s 9s");
        Deal(table, "As 7s 8h");
        Assert.Equal(AiTable.Raw(expected), RuleTable(table, draw));
    }

    [Theory]
    [InlineData("9s", "As Ks 8h", "", 0, "Ks")]       // the top pair contests, but with the red joker out the ace waits
    [InlineData("9s", "As Ks 8h", "rj", 0, "As")]
    [InlineData("Ks", "As 8s 8h", "", 0, "As")]       // without the red joker the ace only goes over the K or Q
    [InlineData("Qs", "As 7s 8h", "", 0, "As")]       // the trump ace covers the queen
    public void TrumpLed_TheSecondSeatsAceGoesOnlyWhereItIsSafe(string led, string hand, string gone, int draw, string expected)
    {
        var table = new AiTable(seat2: "rj").Gone(gone).Trick(0, led);
        if (gone.Contains("rj")) table.Data.playerCards[2].Clear();
        Deal(table, hand);
        Assert.Equal(AiTable.Raw(expected), RuleTable(table, draw));
    }

    [Theory]
    [InlineData(0, "9h 7h Th", "Kh Ah 8c", "Kh", 12)]                // the cheapest winner
    [InlineData(0, "9h Ah 8h", "Kh 7h 8c", "7h", 6)]                 // cannot win: the first heart
    [InlineData(1, "9h Ah 8h", "Kh 7h 8c", "7h", 6)]                 // the partner's ace holds: no need to win
    [InlineData(0, "9h Th Jh", "7s Ts 8c", "7s", 45)]                // two trumps above the best ruff: the lower ruffs
    [InlineData(1, "9h Ah 8h", "7s 8c 9c 7d", "8c", 0)]              // void, partner holding: the longest side suit
    [InlineData(0, "9s Ts Js", "bj", "bj", 53)]                      // nothing else: the first card
    public void FourthSeat_WinsCheaplyOrGivesWay(int leader, string trick, string hand, string expected, int value)
    {
        var table = new AiTable().Trick(leader, trick);
        Deal(table, hand);
        Assert.Equal(value, RuleTable(table));
        Assert.Equal(AiTable.Raw(expected), table.Data.cvalue);
    }

    [Theory]
    [InlineData(0, "9h", "Kh Qh Jh 7h", "Jh")]          // K and Q both above play: the jack
    [InlineData(0, "9h", "Th 7h 8c", "7h")]             // only one card above play: the hand's first heart
    [InlineData(0, "9h 7s", "Kh Qh Jh", "Jh")]          // the honour rules come first: the king sends the jack
    public void ComputeForSecondAndThirdSerial_PlaysTheCheapestCardThatLooksSafe(int leader, string trick, string hand, string expected)
    {
        var table = new AiTable().Trick(leader, trick);
        Deal(table, hand);
        var seat = table.Next;
        var computer = table.ComputerFor(seat);
        var c = computer.ComputeForSecondAndThirdSerial(table.Data, table.Serial, CardUtil.ToValueArray(table.Data.playerCards[seat]), table.Data.playedCard);
        Assert.Equal(AiTable.Raw(expected), c);
    }

    [Theory]
    [InlineData(0, "9h Th Jh", "Kh Ah", "Kh")]
    [InlineData(0, "9h Th Jh", "7h 8h", "7h")]
    [InlineData(0, "9h Th Jh", "8s 7s 8c", "7s")]       // hand order: the trump that comes first
    [InlineData(0, "9h Th Jh", "8c 7c 9d", "9d")]       // the shortest side suit, its first card
    public void ComputeForFourthSerial_WinsFollowsRuffsOrDiscards(int leader, string trick, string hand, string expected)
    {
        var table = new AiTable().Trick(leader, trick);
        Deal(table, hand);
        var seat = table.Next;
        var computer = table.ComputerFor(seat);
        var c = computer.ComputeForFourthSerial(table.Data, CardUtil.ToValueArray(table.Data.playerCards[seat]), table.Data.playedCard);
        Assert.Equal(AiTable.Raw(expected), c);
    }

    [Theory]
    // leader seat 0, trick so far (the acting seat's position follows from it), hand → card; with three or more
    // cards above play: a middle card under K and Q, else the J or 10 under the K or Q, else the 9, else the
    // cheapest card above play
    [InlineData("7h", "8h 9h Jh Qh Kh", "Jh")]
    [InlineData("7h", "Th Qh Kh", "Th")]
    [InlineData("7h", "8h Qh Kh", "8h")]            // K and Q with nothing between: the cheapest winner
    [InlineData("7h 6c 7d", "8h Qh Kh", "Qh")]      // the fourth seat covers with the Q
    [InlineData("8h", "9h Th Kh", "Th")]            // the K without the Q: the 10
    [InlineData("7h", "8h 9h Kh", "9h")]            // the K with only the 9 between
    [InlineData("7h", "8h 9h Th Ah", "8h")]         // neither K nor Q: the cheapest winner
    [InlineData("7h", "8h Ah", "8h")]               // one or two winners: the lowest heart
    [InlineData("9h", "7h Kh Ah", "7h")]            // even when it does not beat play
    [InlineData("9s 6c 7d", "Ts Js Ks", "Js")]      // trumps led, fourth seat: the J under the K
    [InlineData("6s 6c 7d", "7s Ts Ks", "Ts")]
    [InlineData("9s", "Ts Js Ks", "Ts")]            // the second seat on trumps: the cheapest winner
    [InlineData("7h 7s", "8h 9h Jh Qh Kh", null)]   // not behind a ruff
    public void PlayTopCard_CoversWithTheCheapestCardThatStillLooksStrong(string trick, string hand, string? expected)
    {
        var table = new AiTable().Trick(0, trick);
        Deal(table, hand);
        var values = CardUtil.ToValueArray(table.Data.playerCards[table.Next]);
        var c = table.ComputerFor(table.Next).playTopCard_2nd_and_3rd_time(table.Data, table.Serial, values);
        Assert.Equal(expected is null ? -1 : AiTable.Raw(expected), c);
    }

    [Theory]
    // bid 5, the leader's joker does not count: the next seat has nothing to follow, ruffs with its first
    // trump, else throws the first card of its shortest side suit; either way its card sets the suit
    [InlineData("bj", "7h 8c 7s 9s", "7s")]
    [InlineData("rj", "8h 9h Ts 7s", "7s")]
    [InlineData("bj", "7h 8h 7c", "7c")]
    [InlineData("bj", "7h 7c 8c 9c", "7h")]
    public void AfterALedJokerThatDoesNotCount_TheNextSeatRuffsOrThrowsFromItsShortestSuit(string led, string hand, string expected)
    {
        var table = new AiTable().Bid(0, 5).Trick(0, led);
        Deal(table, hand);
        var raw = AiTable.Raw(expected);

        var value = table.ComputerFor(table.Next).PlayCard(table.Data, table.Serial, table.Next);

        Assert.Equal((raw, raw, raw), (table.Data.cvalue, value, table.Data.play));
    }

    private static void Deal(AiTable table, string hand)
    {
        var seat = table.Next;
        foreach (var raw in AiTable.Raws(hand)) table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);
        table.Data.playerCards[seat].Sort(table.Data.cardColorComparatorAsc);
    }
}
