/*
 * Plays matches from fixed seeds to their end and compares the kept record of the latest trick
 * with cards noted independently from the view's events. The handlers for dealing, playing and
 * collecting share one list of plays per table, and they do their asserting while RunUntilState
 * drives the match, so they must be attached before it runs. Counters shared by the seeds prove
 * afterwards that enough tricks and the rare winners were met. The second test checks that the
 * record survives saving and loading and is dropped by a reset for a new game.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Controller;

/// <summary>The trick kept for the player to look back at, checked against the cards as they were played.</summary>
public class LastTrickTests
{
    [Fact]
    public void AfterEachTrick_TheLastTrickHoldsItsCardsLeaderAndWinner_UntilTheNextDeal()
    {
        var jokerWins = 0;
        var trumpAceWins = 0;
        var tricks = 0;
        foreach (var seed in new[] { 3, 5, 8, 13 })
        {
            var settings = new MemorySettingsStore();
            settings.SetInt(GameSettings.KEY_SCORE_LENGTH, 26);
            var table = new TableFixture(seed, settings: settings).Open();
            var view = table.Table.View;
            var played = new List<(int Seat, int Raw)>();
            view.Dealt += data =>
            {
                Assert.Null(data.GetLastTrick());
                played.Clear();
            };
            view.CardPlayed += (seat, card) =>
            {
                // The fifth card clears the list, not the collection, so the collecting handler
                // still finds all four plays.
                if (played.Count == 4) played.Clear();
                // Before the first trick of a game is decided there is nothing to look back at.
                if (table.Data.trickRoundCount == 0) Assert.Null(table.Data.lastTrick);
                played.Add((seat, card.rawValue));
            };
            view.TrickCollecting += _ =>
            {
                var data = table.Data;
                var trick = data.lastTrick;
                Assert.NotNull(trick);
                // The count does not yet include this trick when the event fires: the first trick
                // sees a count of 0 and carries number 1.
                Assert.Equal(data.trickRoundCount + 1, trick!.number);
                Assert.Equal(played[0].Seat, trick.leader);
                Assert.Equal(data.GetGainer(), trick.winner);
                Assert.Equal(view.TrickWinners[^1].Seat, trick.winner);
                // Faces are indexed by seat, not by order of play, and hold the card as shown
                // under the trump, so the raw value is converted first.
                foreach (var (seat, raw) in played) Assert.Equal(CardWords.ShownRaw(raw, data.trumpType), trick.faces[seat]);
                var winning = played.Single(p => p.Seat == trick.winner).Raw;
                if (winning > 52) jokerWins++;
                if (winning == 52) trumpAceWins++;
                tricks++;
            };
            table.RunUntilState(GameState.GS_MATCH_OVER);
            // The last trick of the match stays until a new game is dealt.
            Assert.NotNull(table.Data.lastTrick);
        }
        // Without these totals the test could pass with handlers that never ran or never met a
        // joker or trump ace winning.
        Assert.True(tricks > 40, $"only {tricks} tricks checked");
        Assert.True(jokerWins > 0, "no trick was won by a joker");
        Assert.True(trumpAceWins > 0, "no trick was won by the ace of trumps");
    }

    [Fact]
    public void ANewGame_ForgetsTheLastTrick_AndTheSaveKeepsIt()
    {
        var table = new TableFixture(21).Open();
        table.RunUntil(() => table.Data.lastTrick is not null && table.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION);
        var copy = SaveAndLoad.Load(SaveRoundTrip(table.Data), "m");
        Assert.Equal(table.Data.lastTrick!.faces, copy!.lastTrick!.faces);
        Assert.Equal(table.Data.lastTrick.winner, copy.lastTrick.winner);

        table.Data.ResetValueForNewGame();
        Assert.Null(table.Data.lastTrick);
    }

    private static MemoryFileStore SaveRoundTrip(GameDataOffline data)
    {
        var files = new MemoryFileStore();
        Assert.True(SaveAndLoad.Save(files, "m", data));
        return files;
    }
}
