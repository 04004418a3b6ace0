using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Ai;

public sealed class JokerTests
{
    private static void Deal(AiTable table, string hand)
    {
        var seat = table.Next;
        foreach (var raw in AiTable.Raws(hand)) table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);
        table.Data.playerCards[seat].Sort(table.Data.cardColorComparatorAsc);
    }

    private static int PlayJoker(AiTable table, params int[] draws) =>
        table.ComputerFor(table.Next, draws).PlayJoker(table.Data, table.Next, table.Serial);

    [Theory]
    [InlineData(8, -1)]
    [InlineData(7, -1)]
    [InlineData(9, 54)]
    public void ALeaderSpendsAJokerOnlyAtTheBidOfNine(int bid, int expected)
    {
        var table = new AiTable(seat1: "rj 7h 8h", seat2: "As").Bid(1, bid).Trick(1, "");
        Assert.Equal(expected, PlayJoker(table));
    }

    [Fact]
    public void ALoneBlackJoker_IsKeptOffATrickTheTrumpAceHolds()
    {
        var table = new AiTable().Trick(0, "9h As");
        Deal(table, "bj 7c");
        Assert.Equal(-1, PlayJoker(table));
    }

    [Theory]
    [InlineData("9h As", 54)]
    [InlineData("9h 8s", 53)]
    public void TheJokerOfChoice_NeverGivesTheBlackJokerToTheTrumpAce(string trick, int expected)
    {
        var table = new AiTable().Trick(0, trick);
        Deal(table, "bj rj 7c");
        Assert.Equal(expected, table.ComputerFor(table.Next).PlayRedBlackJoker(table.Data));
    }

    [Fact]
    public void OverTheBlackJoker_AVoidSeatHoldingTheTrumpAcePlaysTheAce()
    {
        var table = new AiTable().Trick(0, "9h 8h bj");
        Deal(table, "As 7c rj");
        Assert.Equal(52, PlayJoker(table));
    }

    [Fact]
    public void APartnersJokerLeadThatDoesNotCount_DoesNotHoldTheTrick()
    {
        // Bid 7: the partner's led black joker is worth nothing and the opponent's good trump king holds.
        var table = new AiTable().Bid(0, 7).Gone("As").Trick(0, "bj Ks");
        Deal(table, "rj 7s 8s 8h");
        Assert.Equal(0, table.Data.GetPlay(0));
        Assert.Equal(54, PlayJoker(table));
    }

    [Fact]
    public void SecondSeat_CoversTheLedAceWithTheRedJokerToSaveItsKing()
    {
        var table = new AiTable().Trick(0, "Ad");
        Deal(table, "Kd 8d rj 7c 8c");
        Assert.Equal(54, PlayJoker(table));
    }

    [Theory]
    // bidder, draw, expected: under the led ace, the black joker goes on draws below 35, or below 60 when the
    // partner (seat 3) won the bid
    [InlineData(0, 34, 53)]
    [InlineData(0, 35, -1)]
    [InlineData(3, 59, 53)]
    [InlineData(3, 60, -1)]
    public void SecondSeat_UnderTheLedAce_GambleTheBlackJoker(int bidder, int draw, int expected)
    {
        var table = new AiTable().Bid(bidder, 5).Trick(0, "Ad");
        Deal(table, "7d 8d 7c 8c bj");
        Assert.Equal(expected, PlayJoker(table, draw));
    }

    [Theory]
    // third seat under an opponent's ace: below 60, or below 80 when the partner (seat 0) won the bid
    [InlineData(1, 59, 53)]
    [InlineData(1, 60, -1)]
    [InlineData(0, 79, 53)]
    [InlineData(0, 80, -1)]
    public void ThirdSeat_UnderTheLedAce_GambleTheBlackJoker(int bidder, int draw, int expected)
    {
        var table = new AiTable().Bid(bidder, 5).Trick(0, "7d Ad");
        Deal(table, "8d 9d 7c 8c bj");
        Assert.Equal(expected, PlayJoker(table, draw));
    }

    [Theory]
    [InlineData(0, 53)]
    [InlineData(39, 53)]
    [InlineData(40, -1)]
    [InlineData(99, -1)]
    public void PlayJokerAsTrump_WithSixCards_ThrowsTheJokerOnDrawsBelowForty(int draw, int expected)
    {
        var table = new AiTable().Trick(0, "9h");
        Deal(table, "bj 7c 8c 9c 7d 8d");
        var computer = table.ComputerFor(table.Next, draw);
        Assert.Equal(expected, computer.PlayJokerAsTrump(table.Data, table.Next, table.Serial));
    }

    [Fact]
    public void PlayJokerAsTrump_WithFourCards_AlwaysThrowsTheJoker()
    {
        var table = new AiTable().Trick(0, "9h");
        Deal(table, "bj 7c 8c 9c");
        var computer = table.ComputerFor(table.Next);
        Assert.Equal(53, computer.PlayJokerAsTrump(table.Data, table.Next, table.Serial));
    }

    [Theory]
    // the team's remaining need decides: one trick short, the red joker goes
    [InlineData(5, 4, 54)]
    [InlineData(5, 3, -1)]
    public void AJokerGoesWhenItMakesTheTarget(int bid, int teamTricks, int expected)
    {
        var table = new AiTable().Bid(0, bid).Tricks(0, teamTricks).Trick(1, "9h");
        Deal(table, "rj 7c 8c 9c 7h");
        Assert.Equal(expected, PlayJoker(table));
    }

    [Theory]
    // fourth seat on a trump lead held by the trump ace: the red joker, unless a draw above 74 with more
    // than four cards in hand (and then the void seat's own 40 % joker ruff declines on its draw of 99)
    [InlineData(74, 54)]
    [InlineData(75, -1)]
    public void FourthSeat_OverTheTrumpAce_TheRedJokerMostOfTheTime(int draw, int expected)
    {
        var table = new AiTable().Trick(0, "As 7s 8s");
        Deal(table, "rj 7c 8c 9c 7h");
        Assert.Equal(expected, PlayJoker(table, draw, 99));
    }

    private static AiTable Table(string gone, int leader, string trick, string hand)
    {
        var table = new AiTable().Gone(gone).Trick(leader, trick);
        Deal(table, hand);
        return table;
    }

    private static int Raw(string? card) => card is null ? -1 : AiTable.Raw(card);

    [Theory]
    // bid 5 by seat 0, the side to the acting seat's right one trick short of its target; leader, trick, hand,
    // the partner known void in hearts, and without trumps, draws → card
    [InlineData(0, "9h", "bj 7h 8c", false, false, new int[0], "bj")]    // the partner may still win it
    [InlineData(0, "Ah", "bj 7h 8c", true, true, new int[0], "bj")]      // nobody on this side beats a good card
    [InlineData(0, "Ah", "bj 7h 8c", true, false, new int[0], null)]     // but the partner may ruff it
    [InlineData(0, "9h", "bj Ah 8c", true, false, new int[0], null)]     // the hand's own top heart wins
    [InlineData(0, "9h", "bj 7h 8c", true, false, new[] { 49 }, "bj")]   // else a coin
    [InlineData(0, "9h", "bj 7h 8c", true, false, new[] { 50 }, null)]
    [InlineData(0, "9h Th", "bj 8h 7c", false, false, new int[0], "bj")] // third seat, the partner beaten
    [InlineData(0, "9h Th", "bj Ah 7c", false, false, new int[0], null)]
    [InlineData(0, "9h 7h", "bj 8h 7c", false, false, new int[0], "bj")] // the partner's 9 is no sure winner
    [InlineData(0, "Ah 7h", "bj 8h 7c", false, false, new int[0], null)] // its ace is
    [InlineData(0, "9h 7h Jh", "bj 8h 7c", false, false, new int[0], "bj")] // fourth seat
    [InlineData(0, "9h Th 7h", "bj 8h 7c", false, false, new int[0], null)] // the partner holds it
    [InlineData(0, "9h 7h Jh", "bj Ah 7c", false, false, new int[0], null)]
    public void PlayJokerToStopOpponentMeetTarget_DeniesTheLastTrick(int leader, string trick, string hand, bool partnerVoid, bool partnerNoTrump, int[] draws, string? expected)
    {
        var table = new AiTable().Trick(leader, trick);
        var seat = table.Next;
        table.Tricks((seat + 1) % 4, 4);
        if (partnerVoid) table.Void(seat, (seat + 2) % 4, CardUtil.HEART);
        if (partnerNoTrump) table.Void(seat, (seat + 2) % 4, CardUtil.SPADE);
        Deal(table, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(seat, draws).PlayJokerToStopOpponentMeetTarget(table.Data, seat, table.Serial));
    }

    [Fact]
    public void PlayJokerToStopOpponentMeetTarget_WaitsWhileTheOpponentsNeedMore()
    {
        var table = Table("", 0, "9h", "bj 7h 8c").Tricks(2, 3);
        Assert.Equal(-1, table.ComputerFor(1).PlayJokerToStopOpponentMeetTarget(table.Data, 1, 1));
    }

    [Theory]
    // gone, leader, trick, hand → card: over the opponents' top trump, a joker when the hand then holds the next one
    [InlineData("As", 0, "Ks", "Qs 7h bj", "bj")]
    [InlineData("As Qs", 0, "Ks", "Js 7h bj", "bj")]
    [InlineData("As", 0, "Ks", "Js 8s 7h bj", null)]    // the queen is still out
    [InlineData("As", 0, "Ks", "7s 7h bj", "bj")]       // a single trump
    [InlineData("", 0, "Ks", "Qs 7h bj", null)]         // the ace is still out
    [InlineData("As Ks", 0, "Qs", "Js 7h bj", "bj")]
    [InlineData("As Ks Js", 0, "Qs", "Ts 7h bj", "bj")]
    [InlineData("As Ks", 0, "Qs", "Ts 8s 7h bj", null)]
    [InlineData("As Ks Qs", 0, "Js", "Ts 7h bj", "bj")]
    [InlineData("As Ks Qs Ts", 0, "Js", "9s 7h bj", "bj")]
    [InlineData("As Ks Qs", 0, "Js", "9s 7h bj", null)]
    [InlineData("As", 0, "9h 7h Ks", "Qs 7c bj", "bj")] // the trump K as the best ruff
    [InlineData("As", 0, "Ks 7s", "Qs 7h bj", null)]    // the partner's K holds
    public void PlayJokerOnLeadTrumpIfHasNextLead_TakesTheTrickWhenTheNextTrumpIsGood(string gone, int leader, string trick, string hand, string? expected)
    {
        var table = Table(gone, leader, trick, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(table.Next).PlayJokerOnLeadTrumpIfHasNextLead(table.Data, table.Next, table.Serial));
    }

    [Theory]
    // second seat on a 9h lead; gone, hand, the opponents known without trumps → card
    [InlineData("rj", "bj Ah Kh", true, "bj")]      // one card short of all good: the black joker
    [InlineData("rj", "bj Ah Kh 7c", true, null)]   // two cards short
    [InlineData("", "bj Ah Kh", true, null)]        // the red joker still out
    [InlineData("bj", "rj Ah Kh", true, "rj")]      // every card good, the black joker gone: the red joker
    [InlineData("bj", "rj Ah 7h", true, null)]
    [InlineData("rj", "bj Ah Kh", false, null)]     // the opponents may still ruff
    public void PlayJokerIfAllLeadCard_SpendsTheJokerWhenTheRestIsGood(string gone, string hand, bool opponentsOutOfTrumps, string? expected)
    {
        var table = Table(gone, 0, "9h", hand);
        if (opponentsOutOfTrumps) table.Void(1, 0, CardUtil.SPADE).Void(1, 2, CardUtil.SPADE);
        Assert.Equal(Raw(expected), table.ComputerFor(1).PlayJokerIfAllLeadCard(table.Data, 1, table.Serial));
    }

    [Theory]
    // two cards left; gone, trick led by seat 0, hand, the opponents known without trumps → card
    [InlineData("rj", "9h", "As bj", false, "bj")]     // a good trump to follow
    [InlineData("", "9h", "As bj", false, null)]       // the red joker can still take the ace
    [InlineData("", "9h 7h Th", "7c bj", false, "bj")] // fourth seat, beaten, nothing to follow with
    [InlineData("", "9h 7h Th", "8h bj", false, null)]
    [InlineData("", "Th 9h 7s", "8h bj", false, "bj")] // fourth seat behind a ruff
    [InlineData("", "9h", "Ac bj", true, "bj")]        // a good side card nobody can ruff
    [InlineData("", "9h", "Ac bj", false, null)]
    public void PlayJokerOnLastTwoHandIfOfTakingLead_KeepsTheLastTrickSafe(string gone, string trick, string hand, bool opponentsOutOfTrumps, string? expected)
    {
        var table = Table(gone, 0, trick, hand);
        var seat = table.Next;
        if (opponentsOutOfTrumps) table.Void(seat, (seat + 1) % 4, CardUtil.SPADE).Void(seat, (seat + 3) % 4, CardUtil.SPADE);
        Assert.Equal(Raw(expected), table.ComputerFor(seat).PlayJokerOnLastTwoHandIfOfTakingLead(table.Data, seat, table.Serial));
    }

    [Theory]
    // leader, trick, hand → card: a lone king under its led ace is saved by a joker
    [InlineData(0, "Ah", "Kh 7c bj", "bj")]
    [InlineData(0, "Ah", "Kh 8h 7c bj", null)]      // not a lone king
    [InlineData(0, "Ah 7h 8h", "Kh 7c bj", "bj")]   // fourth seat, the partner beaten
    [InlineData(0, "Ah 7h 7s", "Kh 7c bj", null)]   // behind a ruff
    [InlineData(0, "Ah 7h", "Kh 7c bj", null)]      // the partner's ace
    [InlineData(0, "As", "Ks 7c rj", "rj")]         // on the trump ace only the red joker
    [InlineData(0, "As", "Ks 7c bj", null)]
    public void PlayJokerInsteadOfSingleK_SavesALoneKing(int leader, string trick, string hand, string? expected)
    {
        var table = Table("", leader, trick, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(table.Next).PlayJokerInsteadOfSingleK(table.Data, table.Next, table.Serial));
    }

    [Theory]
    // gone, trick led by seat 0, hand of the second seat → card
    [InlineData("", "As", "7s 7h rj", "rj")]
    [InlineData("", "As", "7s 7h bj", null)]
    [InlineData("As", "Ks", "Qs 7h bj", "bj")]      // over the K once the ace is gone, holding the next trump
    [InlineData("As", "Ks", "Js 7h bj", null)]
    [InlineData("", "Ks", "Qs 7h bj", null)]
    public void PlayJokerOnSpadeForSecondSerial_OverTheTopTrump(string gone, string trick, string hand, string? expected)
    {
        var table = Table(gone, 0, trick, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(1).PlayJokerOnSpadeForSecondSerial(table.Data, 1, table.Serial));
    }

    [Theory]
    // gone, trick led by the partner (seat 0), hand of the third seat → card
    [InlineData("", "7s As", "Ks 8h rj", "rj")]     // over an opponent's ace, holding the K
    [InlineData("", "7s As", "8s 8h rj", null)]
    [InlineData("As", "7s Ks", "Qs 8h bj", "bj")]
    [InlineData("As", "Ks 7s", "Qs 8h bj", "bj")]   // even over the partner's K, holding the Q next
    [InlineData("", "9s 7s", "8h bj rj", null)]     // the partner holds it
    [InlineData("As Ks Qs Js Ts", "7s 9s", "8h 7h bj", "bj")] // the opponent's 9 is good: a joker takes it
    [InlineData("As Ks Qs Js Ts", "7s 9s", "8h rj", "rj")]
    [InlineData("", "7s 9s", "8h bj", null)]        // not good: leave it to the fourth seat
    public void PlayJokerOnSpadeForThirdSerial_OverAGoodOpposingTrump(string gone, string trick, string hand, string? expected)
    {
        var table = Table(gone, 0, trick, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(2).PlayJokerOnSpadeForThirdSerial(table.Data, 2, table.Serial));
    }
}
