/*
 * Saves matches at many points, opens a second table on the same files and checks that play goes
 * on from the same position, or that a new match starts when there is nothing usable to resume.
 * The two tables share only the file store and, in most tests, the settings store, and they get
 * different seeds, so equal hands must come from the save rather than from the shuffle. Where the
 * user's seat is not automatic, Drive is called from the RunUntil condition and makes the user's
 * moves as a side effect. The second class covers a lost or cleared saved-match flag and saves
 * that cannot be resumed.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Controller;

public class ResumeTests
{
    /// <summary>Plays the user's part: passes or bids the forced five, names diamonds, plays the first playable card.</summary>
    private static bool Drive(TableFixture table)
    {
        // Meant to be polled: each call answers whatever is being asked at that moment, does
        // nothing otherwise, and returns true only once the match is over.
        var bidView = table.Table.BidView;
        if (bidView.IsOpen)
        {
            if (bidView.IsPassInteractable) bidView.ClickPass();
            else bidView.ClickBid(5);
        }
        if (table.Table.TrumpView.IsOpen) table.Table.TrumpView.Select(2);
        if (table.Controller.IsUserTurn()) table.Table.Touch.Drop(table.Data.playerCards[0].FindIndex(c => c.isPlayable));
        return table.Controller.State == GameState.GS_MATCH_OVER;
    }

    /// <summary>
    /// The lambda scripts the computer bids: seat 1 offers six and the other seats zero, all naming
    /// suit 2. With autoUser off, nothing moves for the user unless the test calls Drive.
    /// </summary>
    private static TableFixture UserTable(MemorySettingsStore settings, MemoryFileStore files, int seed) =>
        new(seed, (_, seat) => (seat == 1 ? 6 : 0, 2), autoUser: false, settings: settings, files: files);

    [Theory]
    [InlineData(GameState.GS_CARD_DISTRIBUTING)]
    [InlineData(GameState.GS_BIDDING_CALL)]
    [InlineData(GameState.GS_WAITING_USER_DECISION)]
    [InlineData(GameState.GS_PARTICIPANT_PLAYING)]
    [InlineData(GameState.GS_GAINER_TAKING_CARD)]
    [InlineData(GameState.GS_TRICK_ROUND_COMPLETE)]
    [InlineData(GameState.GS_RESULT_SHOWING)]
    [InlineData(GameState.GS_WAITING_FOR_NEW_ROUND)]
    public void PausedMatch_ResumesWithTheSameTableAndPlaysOnToTheEnd(GameState savedAt)
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = UserTable(settings, files, 41).Open();
        // Into the second game, so that scores and a diamonds trump are part of the record.
        first.RunUntil(() => (first.Data.roundCount == 2 && first.Controller.State == savedAt) || Drive(first));
        // The wanted state is tested before Drive in the condition above, so the run stops there
        // without another user move. Had the match ended first, the next assertion would catch it.
        first.Controller.OnApplicationPause(true);
        Assert.True(first.Table.Stats.HasSavedMatch());
        // Copied out as raw values, so the comparison does not depend on card objects that belong
        // to the first table.
        var hands = first.Data.playerCards.Select(h => h.Select(c => c.rawValue).ToArray()).ToArray();
        var deck = first.Data.deck.GetAllCards().Select(c => c.rawValue).ToArray();
        var middle = first.Data.middleCards.Select(c => c.rawValue).ToArray();
        var (scores, trump) = (first.Data.allScores.ToArray(), first.Data.trumpType);

        var second = UserTable(settings, files, 42).Open();
        // Long enough for the saved match to be loaded, and short enough that no further card has
        // been played when the hands and the middle are compared.
        second.Advance(0.25);
        // A game whose last trick was already collected is scored when it resumes, once.
        Assert.Equal(scores, second.Data.allScores.Take(scores.Length));
        // With one score in the save, the resumed list may hold one or two after a completed trick
        // round, and must hold exactly one for the other states.
        Assert.InRange(second.Data.allScores.Count, scores.Length, scores.Length + (savedAt == GameState.GS_TRICK_ROUND_COMPLETE ? 1 : 0));
        // While waiting for a new round only the scores and the relabelled suit are compared, not
        // the cards or the trump.
        if (savedAt != GameState.GS_WAITING_FOR_NEW_ROUND)
        {
            Assert.Equal(hands, second.Data.playerCards.Select(h => h.Select(c => c.rawValue).ToArray()));
            Assert.Equal(middle, second.Data.middleCards.Select(c => c.rawValue));
            Assert.Equal(deck, second.Data.deck.GetAllCards().Select(c => c.rawValue));
            // A deal that has not reached the bidding has no trump yet; a bid named so far is kept.
            Assert.Equal(savedAt is GameState.GS_CARD_DISTRIBUTING ? 3 : trump, second.Data.trumpType);
        }
        // Faces are relabelled only once the trump is chosen; during the bidding it is a proposal.
        var relabelled = savedAt is GameState.GS_CARD_DISTRIBUTING or GameState.GS_BIDDING_CALL ? 3 : second.Data.trumpType;
        Assert.Equal(relabelled, second.Table.View.RelabelledSuit);

        // Playing on to the end shows that the resumed match is not stuck, and that finishing it
        // removes both the flag and the file.
        second.RunUntil(() => Drive(second));
        Assert.True(second.Data.IsMatchOver());
        Assert.False(second.Table.Stats.HasSavedMatch());
        Assert.False(files.Exists(second.Controller.saveName));
    }

    [Fact]
    public void SavedWhileTheUserIsAskedToBid_KeepsTheTrumpAnEarlierComputerBidNamed()
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        // Right bids six in diamonds; everyone else passes.
        var first = UserTable(settings, files, 47).Open();
        // Only seat 1 offers six, so this stops with its bid already made and the user's bid still
        // open, the point at which the trump is only a proposal.
        first.RunUntil(() => (first.Table.BidView.IsOpen && first.Data.call2 == 6) || Drive(first));
        Assert.Equal(CardUtil.DIAMOND, first.Data.trumpType);
        first.Controller.OnApplicationPause(true);

        var second = UserTable(settings, files, 48).Open();
        second.Advance(0.25);
        Assert.Equal(GameState.GS_BIDDING_CALL, second.Controller.State);
        Assert.Equal(CardUtil.DIAMOND, second.Data.trumpType);
        second.RunUntil(() => second.Table.BidView.IsOpen);
        // Passing leaves the six as the winning bid, so the trump checked below can only be the
        // one restored from the save.
        second.Table.BidView.ClickPass();
        second.RunUntil(() => second.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION || second.Controller.IsUserTurn());
        Assert.Equal((1, CardUtil.DIAMOND), (second.Data.bidWinner, second.Data.trumpType));
        Assert.Equal(CardUtil.DIAMOND, second.Table.View.RelabelledSuit);
    }

    [Fact]
    public void ResumedAtTheUsersTurn_TheUserIsAskedAgainAboutASecondLater()
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = UserTable(settings, files, 43).Open();
        first.RunUntil(() => first.Controller.IsUserTurn() || Drive(first));
        // Losing focus is the trigger here, where the other tests pause the application; it has to
        // save the match as well.
        first.Controller.OnApplicationFocus(false);

        var second = UserTable(settings, files, 44).Open();
        // A quarter second covers the resume and one more second the wait before the user is
        // asked: at 1.24 the turn is not yet open, at 1.26 it is.
        second.Advance(0.25 + 0.99);
        Assert.False(second.Controller.IsUserTurn());
        second.Advance(0.02);
        Assert.True(second.Controller.IsUserTurn());
        Assert.True(second.Table.View.IsUserTurnShown);
    }

    [Fact]
    public void AfterTheFinalTrick_NothingIsSavedAndTheNextVisitStartsANewMatch()
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = new TableFixture(45, settings: settings, files: files).Open();
        // The result of the last game is showing but the state is not yet GS_MATCH_OVER, so
        // stopping here must not leave a finished match to be resumed.
        first.RunUntil(() => first.Controller.State == GameState.GS_RESULT_SHOWING && first.Data.IsMatchOver());
        first.Controller.Stop();
        Assert.False(first.Table.Stats.HasSavedMatch());
        Assert.False(files.Exists(first.Controller.saveName));

        var second = new TableFixture(46, settings: settings, files: files).Open();
        second.Advance(0.26);
        // Round 1 with no points on either side marks a new match; a resumed one would bring its
        // final score along.
        Assert.Equal((1, 0, 0), (second.Data.roundCount, second.Data.finalScore.team0, second.Data.finalScore.team1));
    }
}

/// <summary>The saved file, not the settings' saved-match flag, decides whether a match is resumed.</summary>
public class SavedFileDecidesTests
{
    public enum SettingsLoss
    {
        /// <summary>The settings file was lost or unreadable: the store starts empty.</summary>
        FreshStore,

        /// <summary>The flag says there is no match.</summary>
        FlagCleared,
    }

    /// <summary>
    /// Leaves autoUser at its default, so these tests run without Drive.
    /// </summary>
    private static TableFixture Table(MemorySettingsStore settings, MemoryFileStore files, int seed) => new(seed, settings: settings, files: files);

    [Theory]
    [InlineData(SettingsLoss.FreshStore)]
    [InlineData(SettingsLoss.FlagCleared)]
    public void AGoodSave_IsResumedWhateverTheSettingsSay_AndTheFlagIsSetAgainByItsNextSave(SettingsLoss loss)
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = Table(settings, files, 51).Open();
        first.RunUntil(() => first.Data.roundCount == 2 && first.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION);
        first.Controller.OnApplicationPause(true);
        var hands = first.Data.playerCards.Select(h => h.Select(c => c.rawValue).ToArray()).ToArray();
        var saved = files.ReadText("treskTresk4");

        var later = loss == SettingsLoss.FreshStore ? new MemorySettingsStore() : settings;
        // Has to come after the pause, because saving sets the flag.
        if (loss == SettingsLoss.FlagCleared) first.Table.Stats.SetSavedMatch(false);
        var second = Table(later, files, 52).Open();
        // Nothing is written over the save before it is read.
        Assert.Equal(saved, files.ReadText("treskTresk4"));
        second.Advance(0.25);
        Assert.Equal(2, second.Data.roundCount);
        Assert.Equal(hands, second.Data.playerCards.Select(h => h.Select(c => c.rawValue).ToArray()));
        Assert.Equal(first.Data.allScores, second.Data.allScores);
        // A save that was read successfully must not be put aside as a bad one.
        Assert.Empty(files.Aside);

        second.Controller.OnApplicationPause(true);
        Assert.True(second.Table.Stats.HasSavedMatch());
    }

    /// <summary>
    /// The first text is not valid JSON; the second parses as JSON but describes a match that
    /// cannot be loaded.
    /// </summary>
    [Theory]
    [InlineData("{ \"this is\": not a match")]
    [InlineData("{\"version\":1,\"data\":{\"seatCount\":3}}")]
    public void ASaveThatCannotBeRead_IsKeptAsideBeforeTheNewMatchIsSaved(string text)
    {
        var files = new MemoryFileStore();
        files.WriteText("treskTresk4", text);
        var table = Table(new MemorySettingsStore(), files, 53).Open();
        // Makes the new match write its own save during the run, which is what would destroy the
        // old text if it were not put aside first.
        table.Controller.SavesEveryMove = true;
        table.RunUntil(() => table.Controller.State == GameState.GS_BIDDING_CALL);
        Assert.Equal(text, files.Aside["treskTresk4.bad"]);
        Assert.NotEqual(text, files.ReadText("treskTresk4"));
    }

    [Theory]
    [InlineData(GameState.GS_WAITING_FOR_START)]
    [InlineData(GameState.GS_SKIPING_ROUND)]
    public void ASaveInAStateThatCannotGoOn_IsKeptAsideBeforeANewMatchStarts(GameState state)
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = Table(settings, files, 54).Open();
        first.RunUntil(() => first.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION);
        // The state is forced into the data and the text written directly, bypassing the
        // controller, so the save is readable and only its state prevents resuming.
        first.Data.gameDataState = (int)state;
        files.WriteText("treskTresk4", SaveAndLoad.ToText(first.Data));
        var saved = files.ReadText("treskTresk4");

        var second = Table(settings, files, 55).Open();
        second.Controller.SavesEveryMove = true;
        second.Advance(0.3);
        Assert.Equal(1, second.Data.roundCount);
        Assert.Equal(saved, files.Aside["treskTresk4.bad"]);
    }
}
