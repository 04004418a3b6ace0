/*
 * Checks what happens between a score view and the next deal, match or scene: pauses,
 * interstitials, statistics and the restoring of suits. Most tests start from a table halted at
 * its first score view, then click or raise an event and let the manual clock run. The two suit
 * tests take the raw card values early and compare them after later deals.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Controller;

public class ScoreFlowTests
{
    /// <summary>
    /// Automatic closing is switched off before the table opens, so the view stays until a test
    /// closes it and the delay can be measured from that click.
    /// </summary>
    private static TableFixture AtFirstScoreView(int seed = 12, bool showAds = false, bool person = false)
    {
        var table = new TableFixture(seed, person: person);
        table.Table.ScoreView.AutoCloseSeconds = null;
        table.Table.Ads.ShowInterstitials = showAds;
        table.Open();
        table.RunUntilState(GameState.GS_RESULT_SHOWING);
        return table;
    }

    /// <summary>
    /// The interstitial adds three seconds to the pause: 1.2 without it, 4.2 with it.
    /// </summary>
    [Theory]
    [InlineData(false, 1.2)]
    [InlineData(true, 4.2)]
    public void ClosingTheScoreView_DealsTheNextGameAfterThePauseAndAnyInterstitial(bool showAds, double delay)
    {
        var table = AtFirstScoreView(showAds: showAds);
        Assert.True(table.Table.ScoreView.IsVisible);
        Assert.True(table.Table.ScoreView.IsCloseButtonVisible);
        var closedAt = table.Clock.Now;
        table.Table.ScoreView.ClickClose();

        table.RunUntilState(GameState.GS_CARD_DISTRIBUTING);
        Assert.Equal(delay, table.Clock.Now - closedAt, 6);
        Assert.Equal((2, 1), (table.Data.roundCount, table.Data.dealer));
        Assert.Equal(showAds ? 1 : 0, table.Table.Ads.InterstitialsShown);
    }

    /// <summary>
    /// An ad-closed event is raised before the view is closed and again after the deal, and the
    /// close is asked for three times. If more than one of these counted, the round would pass 2 or
    /// the dealer would pass seat 1.
    /// </summary>
    [Fact]
    public void ClosingTwice_OrAStrayAdClose_MovesTheMatchOnOnce()
    {
        var table = AtFirstScoreView();
        table.Table.Ads.RaiseClosed();
        Assert.Equal(GameState.GS_RESULT_SHOWING, table.Controller.State);

        table.Controller.OnClickCloseScoreView();
        table.Controller.OnClickCloseScoreView();
        table.Controller.OnClickGlassPane();
        table.RunUntilState(GameState.GS_CARD_DISTRIBUTING);
        table.Table.Ads.RaiseClosed();
        table.Advance(0.5);
        Assert.Equal((2, 1), (table.Data.roundCount, table.Data.dealer));
        Assert.Equal(1, table.Table.View.DealsAnswered);
    }

    /// <summary>
    /// With a person playing, the abandoned match and the new one give a play count of 2 and one
    /// "L" in the last place. With the computer playing, both records stay empty.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayAgainDuringAMatch_RecordsOneLossOfTheUsers_AndStartsAfresh(bool person)
    {
        var table = AtFirstScoreView(person: person);
        table.Table.ScoreView.ClickClose();
        table.RunUntilState(GameState.GS_BIDDING_CALL);
        table.Table.NewGameDialog.Confirm();

        // A match the computer played for the user is neither the user's loss nor a play.
        Assert.Equal(["", "", "", "", person ? "L" : ""], table.Table.Stats.GetLast5MatchResult());
        Assert.Equal(person ? 2 : 0, table.Table.Stats.GetMatchPlayCount());
        Assert.Equal((1, 0, 0), (table.Data.roundCount, table.Data.finalScore.team0, table.Data.finalScore.team1));
        Assert.Equal(GameState.GS_CARD_DISTRIBUTING, table.Controller.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FinalScoreView_LeftThroughTheDimmedArea_RecordsTheMatchOnce(bool person)
    {
        var table = new TableFixture(13, person: person).Open();
        table.RunUntilState(GameState.GS_RESULT_SHOWING);
        // The first score view also satisfies the state check, so IsMatchOver is needed to run on
        // to the last one. Automatic closing is left on here, which lets the games in between pass
        // without clicks.
        table.RunUntil(() => table.Controller.State == GameState.GS_RESULT_SHOWING && table.Data.IsMatchOver());
        var score = table.Table.ScoreView;
        Assert.False(score.IsCloseButtonVisible);
        Assert.True(score.IsHomeButtonVisible && score.IsPlayAgainButtonVisible && score.IsGameOverLabelVisible);
        var winner = table.Data.GetGameWinner();
        Assert.Equal(winner == 0 ? "You Win !" : "You Lost !", score.Title);

        // No button is clicked; running the clock is enough to end the match.
        table.RunUntilState(GameState.GS_MATCH_OVER);
        var stats = table.Table.Stats;
        // The user's statistics hold the user's matches only; the session counts every match played at the table.
        var results = person ? 1 : 0;
        Assert.Equal((results, winner == 0 ? results : 0, results), (stats.GetMatchCompletedCount(), stats.GetMatchWinCount(), stats.GetMatchPlayCount()));
        Assert.Equal(results, stats.GetLast5MatchResult().Count(entry => entry != ""));
        Assert.Single(table.Table.Analytics.MatchesCompleted);
        Assert.Equal((2, 1), (table.Table.Session.OflinePlayed, table.Table.Session.offlineGameCompleted));
        // The winning team's number becomes the dealer's seat, and the next match starts one seat
        // further: winner 1 gives dealer 1 and next player 2.
        Assert.Equal(winner, table.Data.dealer);

        // Starting again after the match ended is not a loss.
        score.ClickPlayAgain();
        Assert.Equal(results, stats.GetLast5MatchResult().Count(entry => entry != ""));
        Assert.Equal(winner + 1, table.Data.nextPlayer);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("exit")]
    public void HomeAndExit_GoToTheLobby(string button)
    {
        var table = AtFirstScoreView();
        if (button == "home") table.Table.ScoreView.ClickHome();
        else table.Table.ExitDialog.Confirm();
        Assert.Equal(["lobby"], table.Table.Scenes.Loaded);
    }

    [Fact]
    public void NewGameWhileAProposedTrumpIsNotYetApplied_KeepsTheTrueSuits()
    {
        // Seat 1 bids six with suit 0 and the others pass. The user's seat is manual, so the run
        // can halt at the open bid view.
        var table = new TableFixture(14, (_, seat) => (seat == 1 ? 6 : 0, 0), autoUser: false).Open();
        table.RunUntil(() => table.Table.BidView.IsOpen);
        Assert.Equal(0, table.Data.trumpType);
        // Looking up a card missing from this dictionary throws, so the later comparison also
        // fails if the new game brings in unknown cards.
        var raws = AllCards(table.Data).ToDictionary(c => c, c => c.rawValue);

        table.Table.NewGameDialog.Confirm();
        table.RunUntil(() => table.Table.BidView.IsOpen);

        Assert.All(AllCards(table.Data), card => Assert.Equal(raws[card], card.rawValue));
        Assert.Equal(3, table.Table.View.RelabelledSuit);
    }

    [Fact]
    public void AfterAGameWithHeartsAsTrump_TheNextDealHasTheTrueSuits()
    {
        var table = new TableFixture(15, (_, seat) => (seat == 1 ? 6 : 0, 0));
        // Null marks the first deal, whose values become the reference for the second and third.
        Dictionary<Card, int>? raws = null;
        var deals = 0;
        // Subscribed before Open, so the first deal is not missed.
        table.Table.View.Dealt += data =>
        {
            deals++;
            if (raws is null) raws = AllCards(table.Data).ToDictionary(c => c, c => c.rawValue);
            else Assert.All(AllCards(table.Data), card => Assert.Equal(raws[card], card.rawValue));
            Assert.Equal(3, table.Table.View.RelabelledSuit);
        };
        table.Open();
        table.RunUntil(() => deals == 3);
    }

    /// <summary>
    /// Gathers the deck, the hands and the middle, so a card is found whichever of them it has
    /// moved to.
    /// </summary>
    private static IEnumerable<Card> AllCards(AbstractGameData data) =>
        data.deck.GetAllCards().Concat(data.playerCards.SelectMany(h => h)).Concat(data.middleCards);
}
