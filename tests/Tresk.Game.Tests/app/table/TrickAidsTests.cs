/*
 * Plays real matches by keys and clicks and checks the aids that help a user follow them: the last
 * trick's popup, refusals, the turn notice, the winner's note, skipping, pace and the score view.
 * PlayUntil carries the match to the wanted state by answering the user's steps, after which a
 * test acts and reads the view. Expected texts and cards are taken from the match data or the
 * rules, so they hold for whatever the seed deals.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
using Tresk.Game.App.Resources;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace Tresk.Game.Tests.App.Table;

/// <summary>The table's aids for following the play, used as a player would: keys, clicks and what shows.</summary>
public sealed class TrickAidsTests
{
    /// <summary>Plays on until <paramref name="done"/> holds, answering the user's steps.</summary>
    private static void PlayUntil(TableRig rig, Func<bool> done, double maxSeconds = 300)
    {
        // The limit is in host time and is checked before each step, so a match that gets stuck
        // fails with its state in the message.
        var limit = rig.Host.Now + maxSeconds;
        while (!done())
        {
            Assert.True(rig.Host.Now < limit, $"not reached within {maxSeconds} s (state {rig.State})");
            var step = rig.NextUserStep();
            // When nothing is asked, or the match is over, no key is sent and the clock just moves
            // on.
            if (step is not (UserStep.None or UserStep.MatchOver)) rig.AnswerByKeys(step);
            rig.Host.Step();
        }
    }

    /// <summary>
    /// True between two tricks: one has been recorded, the board is empty again and the next card
    /// has yet to be played. An empty board alone would also hold before the first trick.
    /// </summary>
    private static bool TrickCollected(TableRig rig) =>
        rig.Data.lastTrick is not null && rig.State == GameState.GS_WAITING_PARTICIPANT_DECISION && rig.Data.middleCards.Count == 0;

    public enum Opener { Key, Button, Pile }

    public enum Closer { Key, Escape, ClickPopup, ClickTable }

    [Theory]
    [InlineData(Opener.Key, Closer.Key)]
    [InlineData(Opener.Button, Closer.Escape)]
    [InlineData(Opener.Key, Closer.ClickPopup)]
    [InlineData(Opener.Button, Closer.ClickTable)]
    public void LastTrick_ShowsTheFourCardsAtTheirSeats_AndTheMatchWaitsBehindIt(Opener opener, Closer closer)
    {
        var rig = new TableRig(seed: 51);
        var view = rig.View;
        PlayUntil(rig, () => rig.State is GameState.GS_BIDDING_CALL);
        Assert.False(view.lastTrickButton!.ActiveSelf);
        // No trick has been taken yet, so the key must do nothing, just as the button is hidden.
        rig.Key(Key.L);
        Assert.False(view.IsLastTrickShowing);

        PlayUntil(rig, () => TrickCollected(rig));
        Assert.True(view.lastTrickButton.ActiveSelf);
        var trick = rig.Data.lastTrick!;
        Open(rig, opener == Opener.Button ? Opener.Button : Opener.Key);
        Assert.True(view.IsLastTrickShowing);

        var popup = view.lastTrickView!;
        // Seat s sits at screen place s for the user in seat 0.
        Assert.Equal(trick.faces.Select(CardTextureIds.CardFace), popup.CardTextures);
        Assert.All(popup.CardTextures, t => Assert.StartsWith(CardTextureIds.CardPrefix, t));
        // Seat 0 is the user, whose card has to show its face here and not the back.
        Assert.NotEqual(CardTextureIds.CardBack, popup.CardTextures[0]);
        Assert.Equal(trick.winner, popup.WinnerPlace);
        Assert.Equal(trick.leader, popup.LeaderPlace);
        Assert.StartsWith("Trick 1", popup.Title);

        // Nothing moves on while it is open.
        var state = rig.State;
        // State, board and number of cards held are noted and compared after ten seconds, long
        // enough for the other seats to have played if the match were not held.
        var middle = rig.Data.middleCards.Count;
        var hands = Enumerable.Range(0, 4).Sum(s => rig.Data.GetParticipantCardsInSeat(s).Count);
        rig.Host.Advance(10);
        Assert.Equal((state, middle), (rig.State, rig.Data.middleCards.Count));
        Assert.Equal(hands, Enumerable.Range(0, 4).Sum(s => rig.Data.GetParticipantCardsInSeat(s).Count));

        switch (closer)
        {
            case Closer.Key: rig.Key(Key.L); break;
            case Closer.Escape: rig.Host.Back().Step(); break;
            case Closer.ClickPopup: rig.Host.Click(popup.Node); break;
            // Presses far out in a corner of the table, away from the popup, since a click beside
            // it has to close it too.
            case Closer.ClickTable: rig.Host.Press(new Vector2(800, -450)).Release(); break;
        }
        rig.Host.Advance(0.5);
        Assert.False(view.IsLastTrickShowing);
        // The key that closes the popup must stop there and not also ask about leaving.
        Assert.False(view.IsExitDialogShowing);
        // The popup holds the scene's scheduler while it is open; if the hold outlived it, the
        // match would stand still for good.
        Assert.False(rig.Host.Scenes.Active!.Scheduler.IsHeld);
        // The match goes on.
        PlayUntil(rig, () => rig.Data.trickRoundCount >= 2, 60);
    }

    private static void Open(TableRig rig, Opener opener)
    {
        switch (opener)
        {
            case Opener.Key: rig.Key(Key.L); break;
            case Opener.Button: rig.Host.Click(rig.View.lastTrickButton!); break;
            case Opener.Pile: rig.Host.Click(rig.View.wonTricksPile!); break;
        }
        // Gives the popup time to open before anything is read from it or clicked on it.
        rig.Host.Advance(0.4);
    }

    [Fact]
    public void LastTrick_OpensFromTheUsersPile_AndIsGoneFromTheNextDeal()
    {
        var rig = new TableRig(seed: 52);
        var view = rig.View;
        // The pile belongs to the user, so the wait asks for a trick taken by seat 0 and not just
        // by the user's team.
        PlayUntil(rig, () => TrickCollected(rig) && rig.Data.GetLeadGain(0) > 0);
        Assert.True(view.wonTricksPile!.ActiveSelf);
        Assert.Equal(rig.Data.GetLeadGain(0).ToString(), view.wonTricksPile.FirstChildOfType<TextNode>()!.Text);
        Open(rig, Opener.Pile);
        Assert.True(view.IsLastTrickShowing);
        Assert.Equal(rig.Data.lastTrick!.faces.Select(CardTextureIds.CardFace), view.lastTrickView!.CardTextures);
        // Closes the popup first, because the match waits behind it and would never reach the
        // result.
        rig.Key(Key.L);

        // Still there on the scoreboard after the last trick; gone once the next game is dealt.
        PlayUntil(rig, () => rig.State == GameState.GS_RESULT_SHOWING && view.IsScoreViewShowing);
        Assert.True(view.IsLastTrickAvailable);
        rig.Key(Key.L);
        rig.Host.Advance(0.4);
        Assert.True(view.IsLastTrickShowing);
        Assert.Equal(rig.Data.lastTrick!.faces.Select(CardTextureIds.CardFace), view.lastTrickView!.CardTextures);
        rig.Key(Key.L);
        rig.Host.Advance(0.4);
        Assert.False(view.IsLastTrickShowing);
        Assert.True(view.IsScoreViewShowing);
        // The scoreboard is still open beneath, so closing the popup may not take away the glass
        // panel that both rely on.
        Assert.True(rig.Table.GlassPanel.ActiveSelf);
        PlayUntil(rig, () => rig.State == GameState.GS_CARD_DISTRIBUTING);
        Assert.False(view.IsLastTrickAvailable);
        Assert.False(view.lastTrickButton!.ActiveSelf);
        Assert.False(view.wonTricksPile.ActiveSelf);
        // The key has to be dead again after the new deal, or it would show a trick from the game
        // before.
        rig.Key(Key.L);
        Assert.False(view.IsLastTrickShowing);
    }

    [Theory]
    [InlineData(CardControlOption.singleClick)]
    [InlineData(CardControlOption.drag)]
    [InlineData(CardControlOption.both)]
    public void RefusedCard_SaysWhyBesideTheHand_ShakesAndChangesNothingElse(CardControlOption style)
    {
        var rig = new TableRig(seed: 44, style: style);
        // Waits for a turn where at least one card may not be played, since on many turns the
        // whole hand is allowed.
        PlayUntil(rig, () => rig.NextUserStep() == UserStep.Card && rig.Hand.cardsInHand.Exists(c => !c.IsPlayable()));
        var index = rig.Hand.cardsInHand.FindIndex(c => !c.IsPlayable());
        var card = rig.Hand.cardsInHand[index];
        // Asks the rules for the reason, by the same hand index and seat, so the note is compared
        // with the actual ground for the refusal.
        var expected = rig.Data.CheckPlayAt(index, 0).Sentence(rig.Data.trumpType);
        var before = rig.HandRaws();
        var rest = card.Node.LocalPosition;

        var at = rig.OnCard(index);
        // The button is pressed but not yet released: the refusal has to show on the press,
        // whichever control style is set.
        rig.Host.MoveTo(at).Press(at).Step();
        Assert.Equal(expected, rig.View.RefusalShown);
        // Looks in the middle of the shake, when the card must be off its resting place sideways.
        rig.Host.Advance(0.06);
        Assert.NotEqual(rest.X, card.Node.LocalPosition.X);
        rig.Host.Release();
        rig.Host.Advance(0.5);
        // The card must return exactly, or repeated refusals would make it drift out of the hand.
        Assert.Equal(rest, card.Node.LocalPosition);
        Assert.Equal(before, rig.HandRaws());
        Assert.Equal(GameState.GS_WAITING_USER_DECISION, rig.State);
        Assert.True(rig.Controller.IsUserTurn());
        // The note goes by itself once its time is up, without any move by the user.
        rig.Host.Advance(GameViewController.REFUSAL_NOTE_SECONDS);
        Assert.Null(rig.View.RefusalShown);
    }

    [Fact]
    public void CardPickedByNumber_DrawsAboveTheTurnNotice_AndRestsAtItsOwnDepthWhenLeft()
    {
        var rig = new TableRig(seed: 44);
        PlayUntil(rig, () => rig.NextUserStep() == UserStep.Card);
        var notice = rig.Table.Root.FindInChildren("yourTurn")!;
        Assert.True(notice.ActiveInHierarchy);
        var cards = rig.Hand.cardsInHand.ToList();
        // The orders are noted before any card is picked, to be compared with after each key.
        var resting = cards.Select(c => c.Node.SortingOrder).ToList();
        Assert.All(resting, order => Assert.True(order < notice.SortingOrder, "a resting card draws above the notice"));
        for (var i = 0; i < cards.Count; i++)
        {
            // Number keys follow one another, so index 0 is key 1 and index 8 is key 9.
            rig.Key(Key.D1 + i);
            Assert.Same(cards[i], rig.Table.Keyboard.Highlighted);
            // Lifted, its corner reaches the notice's row: the card with its rank shows in front.
            Assert.True(cards[i].Node.SortingOrder > notice.SortingOrder, $"card {i + 1} lifted under the notice");
            // The card lifted just before must be back at its own order as well, so only one card
            // stands in front of the notice at a time.
            Assert.All(Enumerable.Range(0, cards.Count).Where(j => j != i), j => Assert.Equal(resting[j], cards[j].Node.SortingOrder));
        }
    }

    [Fact]
    public void DecidedTrick_NamesItsWinner_UntilItIsCollected()
    {
        var rig = new TableRig(seed: 53);
        PlayUntil(rig, () => rig.State == GameState.GS_WAITING_FOR_TAKING_CARD);
        var winner = rig.Data.currentLeadGainer;
        // The user is addressed as you, which also changes the verb; other seats are called by
        // name.
        Assert.Equal(winner == 0 ? "You take the trick" : CardWords.SeatName(winner) + " takes the trick", rig.View.TrickWinnerShown);
        // The winning card, and only it, carries the gold wash.
        var sets = rig.View.playedSetViews;
        // Compares all four seats at once, so a missing mark and an extra one both fail. Single
        // also demands exactly one card on each seat's place.
        Assert.Equal(Enumerable.Range(0, 4).Select(s => s == winner), sets.Select(set => set.cards.Single().IsOverlayShowing()));
        // Keeps hold of the card itself, because its place on the board is emptied by the
        // collection.
        var marked = sets[winner].cards.Single();
        PlayUntil(rig, () => rig.State == GameState.GS_GAINER_TAKING_CARD);
        Assert.Null(rig.View.TrickWinnerShown);
        Assert.False(marked.IsOverlayShowing());
    }

    public enum Skip { Click, Key }

    [Theory]
    [InlineData(Skip.Click)]
    [InlineData(Skip.Key)]
    public void FinishedTrick_IsCollectedAtOnce_ByAClickOrKeyOnTheTable(Skip skip)
    {
        var rig = new TableRig(seed: 54);
        // Stops while the finished trick still lies on the table, the only time when a click or
        // key means collect.
        PlayUntil(rig, () => rig.Controller.IsFinishedTrickWaiting);
        if (skip == Skip.Click) rig.Host.Press(new Vector2(300, 150)).Release();
        else rig.Key(Key.Space);
        Assert.Equal(GameState.GS_GAINER_TAKING_CARD, rig.State);
        // Both teams' tricks add up to one, so the skip counted the trick once and did not lose
        // it.
        Assert.Equal(1, rig.Data.GetTricksGainByTeam(0) + rig.Data.GetTricksGainByTeam(1));
    }

    [Fact]
    public void PaceTabs_InTheTableSettings_ChangeTheStoredPace()
    {
        var settings = new MemorySettingsStore();
        var rig = new TableRig(seed: 55, settings: settings);
        rig.Host.Click(rig.Table.MenuButton).Advance(0.5);
        rig.Host.Click(rig.Table.Dialogs.MenuSettings).Advance(0.5);
        var tabs = rig.Table.Dialogs.PaceSwitch.tabs;
        // With nothing stored the middle tab is selected, between relaxed at 0 and fast at 2.
        Assert.Equal(1, rig.Table.Dialogs.PaceSwitch.selectedIndex);
        rig.Host.Click(tabs[2]!).Step();
        Assert.Equal(GamePace.Fast, rig.Table.GameSettings.Pace);
        // A second settings object on the same store reads the pace back, which shows that it was
        // stored and not only kept in memory.
        Assert.Equal(GamePace.Fast, new GameSettings(settings).Pace);
        // The running match takes the new pace at once: fast halves the factor.
        Assert.Equal(0.5, rig.Controller.PaceFactor);
        rig.Host.Click(tabs[0]!).Step();
        Assert.Equal(GamePace.Relaxed, new GameSettings(settings).Pace);
    }

    [Fact]
    public void ScoreView_ShowsEachGamesBid_WhyItEnded_AndAtTheEndAChart()
    {
        var settings = new MemorySettingsStore();
        // A target of 26 keeps the match short enough to be played to its end.
        settings.SetInt(GameSettings.KEY_SCORE_LENGTH, 26);
        var rig = new TableRig(seed: 56, settings: settings, autoplay: true);
        var score = rig.View.scoreView!;
        var notes = new List<string>();
        // The note is not on screen yet when the state changes, so a placeholder is added here and
        // replaced once the score view shows.
        rig.Controller.StateChanged += s =>
        {
            if (s == GameState.GS_RESULT_SHOWING) notes.Add("pending");
        };
        rig.RunUntil(() =>
        {
            // Only a waiting placeholder is replaced, so each game's note is read once, on the
            // first check with the view visible.
            if (notes.Count > 0 && notes[^1] == "pending" && score.IsVisible()) notes[^1] = score.GameEndNote;
            return rig.Data.IsMatchOver() && score.IsVisible();
        }, 1200);
        var data = rig.Data;
        Assert.Equal(data.allScores.Count, score.RowCount);
        for (var i = 0; i < score.RowCount; i++)
            Assert.EndsWith(data.gameSummaries[i].BidText(), score.GetRow(i)!.Texts[0]);
        // Order and number must agree as well, so a game whose note was never shown leaves its
        // placeholder behind and fails.
        Assert.Equal(data.gameSummaries.Select(g => g.EndSentence()), notes);
        // The sentence may be empty for a game, so at least one has to carry text for the
        // comparison to mean anything.
        Assert.Contains(notes, n => n.Length > 0);
        var chart = score.chart!;
        Assert.True(chart.Node.ActiveInHierarchy);
        // The chart shows running totals, not the points of single games.
        Assert.Equal(ScoreHistory.RunningTotals(data.allScores), chart.Totals);
        Assert.Equal(data.allScores.Count, chart.BarHeights.Count);
        // The taller bar at the end belongs to the winning team.
        var (yours, theirs) = chart.BarHeights[^1];
        Assert.Equal(data.finalScore.team0 > data.finalScore.team1, yours > theirs);
    }
}
