/*
 * Runs the controller's ManageDistributionForDifficulty on prepared hands and checks whether the
 * user in seat 0 trades hands with another seat. The fixture replaces the bid estimate with fixed
 * values per seat and the random source with scripted rolls, so each row has one outcome. Win
 * rate, score, the two pity counters and the roll are set before the call; afterwards the counters
 * and the four hands are compared with what was there before.
 */
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Rules.Tests.Controller;

namespace Tresk.Rules.Tests.Dealing;

public class BalanceRuleTests
{
    // values: the bid each seat's hand supports; plays/wins set the user's win rate; hardLimit is the
    // stored hard threshold (easy 20, medium 40); behind: the user's team trails; draws: the scripted
    // roll (none means no roll may happen); handFrom: whose dealt hand the user holds afterwards.
    [Theory]
    [InlineData(new[] { 5, 8, 6, 7 }, 3, 0, 100, false, 7, 4, new int[0], 7, 4, 0)]
    [InlineData(new[] { 5, 8, 6, 7 }, 10, 7, 60, false, 7, 4, new int[0], 7, 4, 0)]
    [InlineData(new[] { 5, 8, 6, 7 }, 10, 1, 100, false, 30, 20, new[] { 0 }, 0, 0, 1)]
    [InlineData(new[] { 5, 8, 6, 7 }, 10, 1, 100, false, 0, 0, new[] { 30 }, 10, 10, 0)]
    [InlineData(new[] { 6, 6, 6, 6 }, 10, 1, 100, false, 0, 0, new[] { 99 }, 0, 0, 0)]
    [InlineData(new[] { 7, 8, 5, 6 }, 10, 1, 100, false, 0, 0, new int[0], 10, 3, 0)]
    [InlineData(new[] { 7, 8, 5, 6 }, 10, 5, 100, false, 0, 0, new int[0], 5, 0, 0)]
    [InlineData(new[] { 6, 8, 5, 7 }, 10, 3, 100, true, 0, 0, new[] { 50 }, 3, 5, 3)]
    [InlineData(new[] { 6, 8, 5, 7 }, 10, 3, 100, true, 0, 0, new[] { 40 }, 3, 5, 0)]
    [InlineData(new[] { 9, 8, 5, 7 }, 10, 5, 100, false, 80, 10, new[] { 0 }, 0, 0, 0)]
    [InlineData(new[] { 6, 8, 5, 7 }, 20, 7, 60, false, 0, 0, new[] { 55 }, 10, 5, 3)]
    [InlineData(new[] { 5, 8, 6, 7 }, 10, 5, 100, true, 0, 0, new[] { 80 }, 0, 5, 0)]
    public void BalanceRule_ByWinRateClassAndRoll(int[] values, int plays, int wins, int hardLimit, bool behind,
        int pity, int bad, int[] draws, int expectedPity, int expectedBad, int handFrom)
    {
        var random = new ScriptedRandomSource(draws);
        // The estimate ignores the cards and returns the row's value for the seat, so hand
        // strength depends on the row alone and not on what is dealt below.
        var table = new TableFixture(random: random, bid: (_, seat) => (values[seat], 3));
        table.Table.Settings.SetInt("difficultyHardThreshold", hardLimit);
        Assert.True(table.Controller.Start());
        table.Controller.Initialize(4);
        table.Table.Stats.SetMatchPlayCount(plays);
        table.Table.Stats.SetMatchWinCount(wins);

        var data = table.Data;
        var deck = data.deck.GetAllCards();
        // Seat n gets the nine cards from deck position 9 * n. They are not taken out of the deck,
        // since only the hands matter here.
        for (var seat = 0; seat < 4; seat++) data.playerCards[seat].AddRange(deck.Skip(9 * seat).Take(9));
        // The hands are copied into new lists, because the call may change the originals.
        var dealt = data.playerCards.Select(h => h.ToList()).ToArray();
        data.finalScore = behind ? new Score(0, 10) : new Score(10, 0);
        // With 10% wins, counters of 30 and 20 and a roll of 0, the user gets seat 1's hand,
        // valued 8, and both counters drop to 0. With counters of 0 and a roll of 30, the hand
        // stays and both rise to 10.
        data.pityValueForScoreInDistribution = pity;
        data.pityValueForBadCardInDistribution = bad;

        table.Controller.ManageDistributionForDifficulty();

        // An unused roll fails the row, so the script also fixes how many rolls are made.
        Assert.Equal(0, random.Remaining);
        Assert.Equal((expectedPity, expectedBad), (data.pityValueForScoreInDistribution, data.pityValueForBadCardInDistribution));
        Assert.Equal(dealt[handFrom], data.playerCards[0]);
        // Together with the line above, this shows a two-way trade. When handFrom is 0, both lines
        // say that the user's hand did not change.
        Assert.Equal(dealt[0], data.playerCards[handFrom]);
        for (var seat = 1; seat < 4; seat++)
            if (seat != handFrom) Assert.Equal(dealt[seat], data.playerCards[seat]);
    }
}
