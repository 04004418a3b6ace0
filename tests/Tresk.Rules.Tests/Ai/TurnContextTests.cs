/*
 * Checks the picture of the table that a computer player holds when it is about to play: trumps
 * left, who may still have one, its own hand and whether its partner holds the trick. Each test
 * sets up hands, played cards and a trick with AiTable, then reads the fields of the computer that
 * ComputerFor returns for a seat.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;

namespace Tresk.Rules.Tests.Ai;

public sealed class TurnContextTests
{
    /// <summary>
    /// Spades or clubs as trump count nine cards, hearts or diamonds eight. The last case has
    /// spades gone while clubs are trump and still drops from 9 to 7, because trumps are held as
    /// spades whichever suit was named.
    /// </summary>
    [Theory]
    [InlineData(CardUtil.SPADE, "", 9)]
    [InlineData(CardUtil.CLUB, "", 9)]
    [InlineData(CardUtil.HEART, "", 8)]
    [InlineData(CardUtil.DIAMOND, "", 8)]
    [InlineData(CardUtil.CLUB, "As 7s", 7)]
    public void TrumpsStillInPlay_CountTheNamedSuitsSizeLessThePlayedTrumps(int trumpType, string gone, int expected)
    {
        var table = new AiTable(seat1: "Ks 8h").Trump(trumpType).Gone(gone);
        Assert.Equal(expected, table.ComputerFor(1).trumpStillInPlay);
    }

    [Fact]
    public void AHandHoldingEveryUnplayedTrump_ClearsTheTrumpFlagsAndRemembersIt()
    {
        // Five of nine trumps are gone and seat 1 holds the other four, so nobody else can have
        // one. Its memory must then keep only its own entry true.
        var table = new AiTable(seat1: "Qs Js Ts 9s 7h").Gone("As Ks 8s 7s 6s");

        var computer = table.ComputerFor(1);

        Assert.Equal(4, computer.trumpInHand);
        Assert.Equal(4, computer.trumpStillInPlay);
        Assert.False(computer.isPartnerHasTrump || computer.isRightHasTrump || computer.isLeftHasTrump || computer.isOpponentHasTrump);
        var memory = table.Data.botDatas[1];
        Assert.Equal([false, true, false, false], new[] { memory.isPlayersHaveSpades[0], memory.isPlayersHaveSpades[1], memory.isPlayersHaveSpades[2], memory.isPlayersHaveSpades[3] });
    }

    [Fact]
    public void TheContext_DescribesTheHandAndWhoHoldsTheTrick()
    {
        var table = new AiTable(seat0: "Ah 7c", seat1: "As Ks Qs Js Ts 9h 9c bj rj", seat3: "8h").Trick(3, "8h Ah");
        // Seat 2 sits to the right of seat 1, so this clears isRightHasTrump. The opponents' flag
        // stays true because the left seat may still hold a trump.
        table.Data.botDatas[1].isPlayersHaveSpades[2] = false;

        var computer = table.ComputerFor(1);

        Assert.Equal((3, 2, 0), (computer.partnerSeat, computer.rightSeat, computer.leftSeat));
        Assert.False(computer.isPartnerWinningLead);
        Assert.Equal((false, true, true, true), (computer.isRightHasTrump, computer.isLeftHasTrump, computer.isPartnerHasTrump, computer.isOpponentHasTrump));
        // The counts run hearts, clubs, diamonds, spades, jokers; jokers are not added to the
        // spades.
        Assert.Equal([1, 1, 0, 5, 2], computer.cardOfSuitCount);
        Assert.True(computer.hasSpadeA && computer.hasSpadeK && computer.hasSpadeQ && computer.hasSpadeJ && computer.hasSpade10);
        Assert.True(computer.hasBlackJoker && computer.hasRedJoker);
        Assert.True(computer.cardSuitRanks[CardUtil.CLUB, CardUtil.RANK_9]);
        Assert.False(computer.cardSuitRanks[CardUtil.CLUB, CardUtil.RANK_10]);
    }

    [Theory]
    // leader, cards on the trick, acting seat → does its partner hold the trick?
    [InlineData(0, "", 0, true)]            // leading: nothing to beat
    [InlineData(0, "9h", 1, false)]         // the partner has not played
    [InlineData(0, "9h 7h", 2, true)]       // the partner's card is play
    [InlineData(0, "9h Ah", 2, false)]
    [InlineData(0, "9h 7s", 2, true)]       // an opponent's ruff does not clear it: play is still the partner's
    [InlineData(1, "9h 7s Th", 0, true)]    // the partner's ruff is trump
    [InlineData(1, "9h 7s 8s", 0, false)]   // over-ruffed
    [InlineData(0, "9h Kc", 2, true)]       // a discard does not take the trick from the partner
    public void PartnerWinningLead_FollowsPlayAndTrump(int leader, string trick, int seat, bool expected)
    {
        // Seats play in rising order from the leader, wrapping after 3. With leader 1 and "9h 7s
        // Th", seat 2 plays the 7s, so seat 0's partner holds the trick until seat 3 adds the 8s.
        var table = new AiTable(seat0: "8c", seat1: "8d", seat2: "9d", seat3: "Td").Trick(leader, trick);
        Assert.Equal(expected, table.ComputerFor(seat).isPartnerWinningLead);
    }
}
