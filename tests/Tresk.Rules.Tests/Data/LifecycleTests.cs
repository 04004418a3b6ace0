/*
 * Pins down the state of GameDataOffline over a match: the values after construction, after Init
 * and after SetGameType, and what the resets clear or keep. The resets have different scopes, from
 * a whole match through a single game down to a bid call or a trick round, so the tests first fill
 * fields with non-default values and then check both the cleared fields and the survivors. Further
 * tests cover the fallbacks for empty seats, the score lookups, the operations that throw, and the
 * status and chips of a Player.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Data;

public class LifecycleTests
{
    [Fact]
    public void NewMatchData_HasItsInitialValues()
    {
        var data = new GameDataOffline(4);
        Assert.Equal(
            (4, 1000, 26, 1, -1, -1, -1, -1, 3, -1, -1),
            (data.seatCount, data.gameLength, data.scoreLength, data.firstPlayingPlayer, data.selectedCardIndex, data.currentLeadGainer, data.bidWinner, data.winningBid, data.trumpType, data.lastTrumpType, data.currentBidder));
        Assert.True(data.isForceOverTrump && data.canLeadWithTrump);
        Assert.Equal(2, data.minCardOfSuitInHnadAtDistribution);
        Assert.Equal(54, data.deck.Count);
        // With 55 slots, the highest raw value, 54, is still a legal index.
        Assert.Equal(55, data.playedCard.Length);
        Assert.Equal((int)LeadWithJokerRule.Relaxed, data.leadWithJokerRule);
    }

    [Fact]
    public void Init_SeatsDefaultPlayersAndFreshMemories()
    {
        var data = new GameDataOffline(4);
        // A non-zero score goes in first, so that the zero score below can only come from Init.
        data.finalScore = new Score(3, 3);
        data.Init();

        Assert.Equal(4, data.activePlayerCount);
        Assert.Equal(new Score(0, 0), data.finalScore);
        Assert.Empty(data.allScores);
        Assert.All(data.playerCards, Assert.Empty);
        Assert.All(data.botDatas, b => Assert.Equal(4, b.isPlayersHaveHearts.Length));
        Assert.All(data.players, p => Assert.Equal(("0", "Unknown", "ZZ", 0, "active", 0L), (p!.userId, p.displayName, p.countryISO, p.displayImage, p.status, p.chips)));
    }

    [Fact]
    public void SetGameType_FixesThisGamesRules()
    {
        var data = new GameDataOffline(4);
        // Two settings move away from their constructed values: isForceOverTrump goes from true to
        // false, and minCardOfSuitInHnadAtDistribution from 2 to 0. canLeadWithTrump stays true.
        data.SetGameType(GameMode.Tresk4);
        Assert.Equal((int)GameMode.Tresk4, data.gameType);
        Assert.Equal(
            (false, false, true, true, true, false, false, 0),
            (data.isForceOverTrump, data.isForceTrumpOnSideOff, data.isDynamicTrump, data.canLeadWithTrump, data.isBidOnceToWin, data.isExtraTricksReduced, data.canLeadWithJoker, data.minCardOfSuitInHnadAtDistribution));
    }

    [Fact]
    public void NewGame_GathersEveryCardBackAndClearsTheGame()
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.SetGameType(GameMode.Tresk4);
        // Four hands of nine take 36 cards from the end of the deck and leave 18. One card then
        // moves from seat 1 to the middle, so the reset has to collect cards from three places to
        // get back to 54.
        for (var seat = 0; seat < 4; seat++)
            for (var i = 0; i < 9; i++) data.playerCards[seat].Add(data.deck.DealLastCard());
        data.middleCards.Add(data.playerCards[1][0]);
        data.playerCards[1].RemoveAt(0);
        // This card is still in the deck as well. The reset must therefore drop the undo list and
        // not return its cards, or the deck would end up with 55 cards and a repeated raw value.
        data.undoCards.Add(data.deck[0]);
        (data.trickCompleteCount, data.trickRoundCount, data.bidCompleteCount, data.play, data.play3, data.gain2) = (2, 4, 5, 40, 41, 3);
        (data.bidPassCount, data.isMalzom, data.bidWinner, data.winningBid, data.call2) = (3, true, 1, 5, 5);
        data.playedCard[40] = 1;
        data.botDatas[0].isPlayersHaveClubs[2] = false;
        data.isTrumpFree = false;
        // The final score belongs to the match, so it must still be 7 to 0 after a reset for a new
        // game.
        data.finalScore = new Score(7, 0);

        data.ResetValueForNewGame();

        Assert.Equal(54, data.deck.Count);
        // A count of 54 alone could hide one lost card and one doubled card; 54 distinct raw
        // values rule that out.
        Assert.Equal(54, data.deck.GetAllCards().Select(c => c.rawValue).Distinct().Count());
        Assert.All(data.playerCards, Assert.Empty);
        Assert.Empty(data.middleCards);
        Assert.Empty(data.undoCards);
        Assert.Equal((0, 0, 0, 0, 0, 0), (data.trickCompleteCount, data.trickRoundCount, data.bidCompleteCount, data.play, data.play3, data.gain2));
        // The bid winner and the bids go back to -1 and not 0, because 0 is a real seat number.
        Assert.Equal((0, false, -1, -1), (data.bidPassCount, data.isMalzom, data.bidWinner, data.winningBid));
        Assert.Equal((-1, -1, -1, -1), (data.call1, data.call2, data.call3, data.call4));
        Assert.All(data.playedCard, v => Assert.Equal(0, v));
        Assert.True(data.botDatas[0].isPlayersHaveClubs[2]);
        Assert.True(data.isTrumpFree);
        Assert.Equal(new Score(7, 0), data.finalScore);
    }

    [Fact]
    public void NewMatch_ClearsScoresAndCounts()
    {
        var data = new GameDataOffline(4);
        data.Init();
        (data.gameDataState, data.pot, data.gain4, data.roundCount, data.canLeadWithJoker, data.isTrumpFree) = (25, 9, 2, 3, true, false);
        data.allScores.Add(new Score(1, 0));
        data.finalScore = new Score(1, 0);
        // The dealer must survive the reset for a new match, unlike the scores, the round count
        // and the gains.
        data.dealer = 1;

        data.ResetValueForNewMatch();

        Assert.Equal((0, 0L, 0, 0, false, true), (data.gameDataState, data.pot, data.gain4, data.roundCount, data.canLeadWithJoker, data.isTrumpFree));
        Assert.Empty(data.allScores);
        Assert.Equal(new Score(0, 0), data.finalScore);
        Assert.Equal(1, data.dealer);
    }

    [Fact]
    public void BidCallAndTrickRoundResets()
    {
        var data = new GameDataOffline(4) { team0TrickGainTarget = 7, team1TrickGainTarget = 3, bidCompleteCount = 5, isMalzom = true };
        data.ResetValueForStartBidCall();
        // bidCompleteCount restarts at 1 and not at 0, while both team targets go back to 0.
        Assert.Equal((0, 0, 1, false), (data.team0TrickGainTarget, data.team1TrickGainTarget, data.bidCompleteCount, data.isMalzom));

        (data.trickCompleteCount, data.trump, data.play1, data.play2, data.play3, data.play4, data.play, data.cvalue, data.gain1) = (4, 45, 1, 2, 3, 4, 8, 3, 2);
        data.ResetValueForNewTrickRound();
        // gain1 keeps its 2: a new trick round empties the play slots, the trump and the trick
        // count, but not the tricks already won.
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0, 2), (data.trickCompleteCount, data.trump, data.play1, data.play2, data.play3, data.play4, data.play, data.cvalue, data.gain1));
    }

    [Fact]
    public void Participants_FallBackWhenSeatIsEmpty()
    {
        var data = new GameDataOffline(4);
        data.Init();
        // Seat 1 is emptied by hand to reach the fallbacks. They equal the name, country, image
        // and chips that Init gives a default player, so seat 2 gets other values to show that
        // real data is returned when a player is present.
        data.players[1] = null;
        data.players[2]!.displayName = "Top";
        data.players[2]!.chips = 10;
        data.players[2]!.displayImage = 1;
        data.players[2]!.countryISO = "NP";

        Assert.True(data.IsSeatEmpty(1));
        Assert.Equal(("Unknown", "ZZ", 0, 0L), (data.GetParticipantDisplayName(1), data.GetParticipantCountry(1), data.GetParticipantDisplayImage(1), data.GetParticipantChips(1)));
        Assert.Equal(("Top", "NP", 1, 10L), (data.GetParticipantDisplayName(2), data.GetParticipantCountry(2), data.GetParticipantDisplayImage(2), data.GetParticipantChips(2)));
        // Seat 4 is one past the last seat; the lookup gives null and the activity check false,
        // with no exception.
        Assert.Null(data.GetParticipantInSeat(4));
        Assert.True(data.IsParticipantInSeatActive(3));
        Assert.False(data.IsParticipantInSeatActive(4));
        Assert.False(data.IsParticipantInSeatPending(2));
        // The active count is still 4 although players[1] is null, so writing null into the array
        // does not by itself change either count.
        Assert.Equal((4, 0, 9), (data.GetActiveParticipantCount(), data.GetLeftParticipantCount(), data.CardsPerHand()));
    }

    /// <summary>
    /// Seats take their team's total: seats 0 and 2 the first, seats 1 and 3 the second. With 10
    /// and 20, seat 0 is lowest and seat 1 highest; if seat 1 is missing, its partner, seat 3, is
    /// highest instead. At 15 each, both searches stop at seat 0.
    /// </summary>
    [Theory]
    // team totals, missing seat, lowest seat, highest seat
    [InlineData(10, 20, -1, 0, 1)]
    [InlineData(20, 10, -1, 1, 0)]
    [InlineData(15, 15, -1, 0, 0)]
    [InlineData(10, 20, 1, 0, 3)]
    [InlineData(10, 20, 0, 2, 1)]
    public void LowestAndHighestSeats_FirstSeatWinsTies_SkippingMissingPlayers(int team0, int team1, int missing, int lowest, int highest)
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.finalScore = new Score(team0, team1);
        if (missing >= 0) data.players[missing] = null;

        Assert.Equal((lowest, highest), (data.GetSeatWithLowestFinalScore(), data.GetSeatWithHighestFinalScore()));
        // A missing seat does not alter these two scores, since its partner still carries the same
        // team total.
        Assert.Equal(((float)Math.Min(team0, team1), (float)Math.Max(team0, team1)), (data.GetLowestFinalScore(), data.GetHighestFinalScore()));
        // This is the first team's total even in the row where seat 0 itself is empty.
        Assert.Equal((float)team0, data.GetMyFinalScore());
    }

    [Fact]
    public void UnsupportedOperations_FailWithNotImplemented()
    {
        var data = new GameDataOffline(4);
        data.Init();
        // Messages are compared exactly, and the wording here is not the same as in the next two.
        // The calls after those check only the exception type.
        Assert.Equal("No Required in Tresk", Assert.Throws<NotImplementedException>(() => data.GetGameWinners()).Message);
        Assert.Equal("Not Required in Tresk", Assert.Throws<NotImplementedException>(() => data.GetRunnerUp()).Message);
        Assert.Equal("Not Required in Tresk", Assert.Throws<NotImplementedException>(() => data.GetRunnerUps()).Message);
        Assert.Throws<NotImplementedException>(() => data.GetRoundLength());
        Assert.Throws<NotImplementedException>(() => data.IsParticipantInSeatBot(1));
        Assert.Throws<NotImplementedException>(() => data.GetParticipantSeatWithId("0"));
        Assert.Throws<NotImplementedException>(() => data.GetParticipantWithId("0"));
        Assert.Throws<NotImplementedException>(() => data.players[0]!.GetFinalScore());
        Assert.Throws<NotImplementedException>(() => data.players[0]!.GetCardGroupSet());
    }

    [Fact]
    public void Player_StatusAndChips()
    {
        var player = new Player();
        Assert.True(player.IsActive());
        player.SetStatus(Player.STATUS_BOT);
        // A bot counts as pending and as not active, so these states are not three separate
        // values.
        Assert.True(player.IsBot() && player.IsPending() && !player.IsActive());
        player.LeftGame();
        Assert.Equal(Player.STATUS_DISCONNECTED, player.GetStatus());
        // Activate must work from the disconnected state too, which lets a player who left come
        // back.
        player.Activate();
        Assert.True(player.IsActive());

        player.SetChips(100);
        player.AddChips(50);
        // 100 + 50 - 30 gives the 120 expected below.
        player.RemoveChips(30);
        Assert.Equal(120L, player.GetChips());
    }
}
