/*
 * Checks the arithmetic that ties seats to neighbours, partners, teams, trick gains, targets and
 * per-seat slots in GameDataOffline. Seats count from 0, while the fields behind them are numbered
 * from 1, so seat 0 uses gain1, play1 and call1. The tests set those fields or go through the
 * setters, then read them back by seat or by team, including seats that do not exist.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Data;

public class SeatsTests
{
    [Theory]
    // seat count, seat, next, previous, partner
    [InlineData(4, 0, 1, 3, 2)]
    [InlineData(4, 1, 2, 0, 3)]
    [InlineData(4, 2, 3, 1, 0)]
    [InlineData(4, 3, 0, 2, 1)]
    [InlineData(6, 5, 0, 4, 1)]
    [InlineData(6, 0, 1, 5, 2)]
    public void NeighboursAndPartner_WrapAround(int seats, int seat, int next, int previous, int partner)
    {
        var data = new GameDataOffline(seats);
        // The expected values follow seat + 1, seat - 1 and seat + 2, wrapped at the seat count.
        // For seat 5 of 6 that is 0, 4 and 7 - 6 = 1.
        Assert.Equal((next, previous, partner), (data.GetNextSeat(seat), data.GetPreviousSeat(seat), data.GetPartnerSeat(seat)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Team_IsSeatParity(int seat, int team) => Assert.Equal(team, AbstractGameData.GetTeamOfSeat(seat));

    [Fact]
    public void TrickCounts_AddUpByTeam()
    {
        var data = new GameDataOffline(4) { gain1 = 1, gain2 = 2, gain3 = 3, gain4 = 4 };
        // Team 0 adds seats 0 and 2, 1 + 3 = 4; team 1 adds seats 1 and 3, 2 + 4 = 6.
        Assert.Equal((4, 6), (data.GetTricksGainByTeam(0), data.GetTricksGainByTeam(1)));
        Assert.Equal((4, 6), (data.GetCurrentLeadWinCountByTeam(0), data.GetCurrentLeadWinCountByTeam(1)));
        Assert.Equal((4, 6, 4, 6), (data.GetTricksGainedByTeamWithSeat(0), data.GetTricksGainedByTeamWithSeat(1), data.GetTricksGainedByTeamWithSeat(2), data.GetTricksGainedByTeamWithSeat(3)));
        Assert.Equal([1, 2, 3, 4, 0, 0], new[] { 0, 1, 2, 3, 4, -1 }.Select(data.GetLeadGain));
        Assert.Equal(3, data.GetCurrentLeadWinCount(2));

        data.AddLeadGain(3);
        // Seat 7 does not exist, so this call must leave the four counters alone; only seat 3 goes
        // up, from 4 to 5.
        data.AddLeadGain(7);
        Assert.Equal((1, 2, 3, 5), (data.gain1, data.gain2, data.gain3, data.gain4));
    }

    [Theory]
    // bid winner, bid, target of seats 0..3
    [InlineData(0, 7, 7, 3)]
    [InlineData(2, 5, 5, 5)]
    [InlineData(1, 6, 4, 6)]
    [InlineData(3, 9, 1, 9)]
    public void TargetLeadCount_IsBidForBiddersAndTheRestForOthers(int bidWinner, int bid, int evenSeats, int oddSeats)
    {
        // The two targets add up to ten: a bid of 7 leaves 3 for the other side. That is one more
        // than the nine cards in a hand, so both sides can't reach their targets in the same game.
        var data = new GameDataOffline(4) { bidWinner = bidWinner, winningBid = bid };
        Assert.Equal((evenSeats, oddSeats, evenSeats, oddSeats), (data.GetTargetLeadCount(0), data.GetTargetLeadCount(1), data.GetTargetLeadCount(2), data.GetTargetLeadCount(3)));
    }

    [Theory]
    // play, suit, rank
    [InlineData(0, -1, -1)]
    [InlineData(8, 0, 7)]
    [InlineData(26, 1, 12)]
    [InlineData(44, 3, 4)]
    [InlineData(53, 3, 13)]
    [InlineData(54, 3, 13)]
    public void PlayingSuitAndRank_CountJokerAsTrump(int play, int suit, int rank)
    {
        // For 1 to 52 the suit is (play - 1) / 13 and the rank is the remainder: 44 gives 43 / 13
        // = 3, remainder 4. Both jokers read as suit 3 with rank 13, one above the highest
        // ordinary rank, and 0 means nothing is led.
        var data = new GameDataOffline(4) { play = play };
        Assert.Equal((suit, rank), (data.GetPlayingSuit(), data.GetPlayingRank()));
    }

    [Fact]
    public void SlotsAndBids_AreAddressedBySeat()
    {
        var data = new GameDataOffline(4);
        for (var seat = 0; seat < 4; seat++)
        {
            data.SetPlay(10 + seat, seat);
            data.SetCurrentBid(5 + seat, seat);
        }
        // Writes to seats outside 0 to 3 are ignored. Reading seat 4 gives the empty value of its
        // kind: 0 for a play, -1 for a bid.
        data.SetPlay(99, 4);
        data.SetCurrentBid(99, -1);

        Assert.Equal((10, 11, 12, 13), (data.play1, data.play2, data.play3, data.play4));
        Assert.Equal((5, 6, 7, 8), (data.call1, data.call2, data.call3, data.call4));
        Assert.Equal([10, 11, 12, 13, 0], Enumerable.Range(0, 5).Select(data.GetPlay));
        Assert.Equal([5, 6, 7, 8, -1], Enumerable.Range(0, 5).Select(data.GetCurrentBid));
    }

    [Fact]
    public void UserTurn_WhenNextPlayerIsTheUsersSeat()
    {
        var data = new GameDataOffline(4) { nextPlayer = 1 };
        Assert.False(data.IsUserTurn());
        data.nextPlayer = 0;
        Assert.True(data.IsUserTurn());
    }
}
