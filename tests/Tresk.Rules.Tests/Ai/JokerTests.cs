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
}
