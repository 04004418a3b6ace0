using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Ai;

public sealed class LeadTests
{
    private static int RuleTableLead(AiTable table, int seat, int draw)
    {
        var computer = table.ComputerFor(seat, draw);
        return computer.GetComputerPlayerCardWithPlaySerial(table.Data, seat, 0, CardUtil.ToValueArray(table.Data.playerCards[seat]));
    }

    [Theory]
    // hand of seat 1, red joker (elsewhere or gone), the one-in-three draw → led card
    [InlineData("As 7h 8c", "rj", "", 1, "7h")]     // the red joker is out: the trump ace waits, whatever the draw
    [InlineData("As 7h 8c", "", "rj", 1, "As")]     // one draw in three leads the lone trump ace
    [InlineData("As 7h 8c", "", "rj", 0, "7h")]
    [InlineData("As 7h 8c", "", "rj", 2, "7h")]
    [InlineData("As Ks 7h", "", "rj", 0, "As")]     // with the king behind it, every time
    [InlineData("As Ks 7h", "", "rj", 2, "As")]
    [InlineData("Ks Qs 7h", "", "rj bj As", 0, "Ks")]
    [InlineData("Ks 7s 7h", "", "rj bj As", 0, "7h")]
    [InlineData("Ks 7s 7h", "", "rj bj As", 1, "Ks")]
    [InlineData("Qs Js 7h", "", "rj bj As Ks", 0, "Qs")]
    public void TopTrumps_AreLedOnceTheCardsAboveThemAreAccountedFor(string hand, string elsewhere, string gone, int draw, string expected)
    {
        var table = new AiTable(seat1: hand, seat2: elsewhere).Gone(gone);
        Assert.Equal(AiTable.Raw(expected), RuleTableLead(table, 1, draw));
        Assert.Equal(AiTable.Raw(expected), table.Data.play);
        Assert.Equal(1, table.Data.playedCard[AiTable.Raw(expected)]);
    }

    [Theory]
    [InlineData("Kc Ad 7h", "Ac", "Ad")]              // aces are tried before kings
    [InlineData("7h Kc 8d", "Ac", "Kc")]              // a king whose ace is gone
    [InlineData("7h Qd 8c", "Ad Kd", "Qd")]
    [InlineData("7h 8d 9d 8c 9c", "", "7h")]          // the shortest side suit
    [InlineData("7c 8d 9d 7s", "", "7c")]             // on a tie clubs come before diamonds
    [InlineData("7h 9h 8d 7s", "", "8d")]
    [InlineData("7s 9s bj", "", "7s")]                // only trumps: the first of them
    public void SideCards_LeadHonoursThatAreGoodThenTheShortestSuit(string hand, string gone, string expected)
    {
        var table = new AiTable(seat1: hand).Gone(gone);
        Assert.Equal(AiTable.Raw(expected), RuleTableLead(table, 1, 0));
    }

    [Fact]
    public void OnlyJokers_AreNotLedByTheRuleTable()
    {
        var table = new AiTable(seat1: "bj rj");
        Assert.Equal(-1, RuleTableLead(table, 1, 0));
        Assert.Equal(0, table.Data.play);
    }

    [Theory]
    [InlineData("As Ks 7h", "rj", "As")]
    [InlineData("Ks Qs 7s", "rj bj As", "Ks")]
    [InlineData("7h 8d 9d", "", "7h")]
    [InlineData("Ts 7s", "rj bj As Ks Qs Js", "Ts")]   // the ladder: a good top trump
    [InlineData("Ts 7s", "rj As Ks Qs Js", "7s")]      // the black joker is out: the first trump
    public void ComputeForFirstSerial_LeadsGoodTrumpsThenSideCardsThenTheFirstTrump(string hand, string gone, string expected)
    {
        var table = new AiTable(seat1: hand).Gone(gone);
        var computer = table.ComputerFor(1);
        Assert.Equal(AiTable.Raw(expected), computer.ComputeForFirstSerial(table.Data, CardUtil.ToValueArray(table.Data.playerCards[1]), table.Data.playedCard));
    }
}
