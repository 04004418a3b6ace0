/*
 * Checks that a saved match comes back card for card and carries on from its step. `PlayUntil`
 * drives a rig to a chosen state, `Take` copies what the table holds, and `Reopen` saves, leaves
 * the scene and builds a second rig over the same files and settings. `AssertSameTable` then
 * compares the copy with both the data and the views of the new rig. The snapshot must be taken
 * before `Reopen`, and the new table is given 0.3 s before it is compared.
 */
using Tresk.Game.App.Resources;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;

namespace Tresk.Game.Tests.App.Table;

/// <summary>
/// A match left at the table in a given state, saved as the window does on losing focus, and the
/// table opened again over the same files: the same hands, deck order and trick on the board,
/// and the match goes on with the step it was at.
/// </summary>
public sealed class ResumeTests
{
    /// <summary>
    /// Holds copied values, not live lists, so nothing that later happens in the old rig can alter
    /// them. The arrays are compared one by one, since record equality would compare them by
    /// reference only.
    /// </summary>
    private sealed record Snapshot(int[][] Hands, int[] Deck, int[] Middle, int FirstPlayer, int Trump, int Tricks, string[] UserFaces);

    private static Snapshot Take(TableRig rig) => new(
        Enumerable.Range(0, 4).Select(rig.DataHandRaws).ToArray(),
        rig.Data.deck.allCards.Select(c => c.rawValue).ToArray(),
        rig.Data.middleCards.Select(c => c.rawValue).ToArray(),
        rig.Data.firstPlayingPlayer,
        rig.Data.trumpType,
        rig.Data.trickRoundCount,
        rig.Hand.cardsInHand.Select(c => c.front.TextureId).ToArray());

    /// <summary>Plays the user's part the simple way: bids 9 when <paramref name="winBid"/>, else passes when it may; names <paramref name="trump"/>; plays the first playable card.</summary>
    private static void Act(TableRig rig, UserStep step, bool winBid, int trump)
    {
        switch (step)
        {
            case UserStep.Bid:
                var pass = rig.View.bidView!.btnPass is { Interactable: true };
                // A nine that is no longer on offer turns the winning bid off, which leaves a
                // pass, or the five when passing is not allowed either. With `winBid` true, nine
                // locked and pass disabled, the keys are D5 and Enter.
                winBid &= rig.View.bidView.ToggleFor(9) is { Interactable: true };
                if (winBid || !pass)
                {
                    rig.Key(winBid ? Key.D9 : Key.D5);
                    rig.Key(Key.Enter);
                }
                else rig.Key(Key.P);
                break;
            default:
                rig.AnswerByKeys(step, trump);
                break;
        }
    }

    /// <summary>Runs the match until it rests in <paramref name="target"/> between two frames (and, for the user's steps, shows them).</summary>
    private static void PlayUntil(TableRig rig, GameState target, bool winBid, int trump, Func<TableRig, bool>? also = null)
    {
        var limit = rig.Host.Now + 600;
        while (true)
        {
            // The check comes before any answer, so the rig is handed back with the target step
            // still open. When `also` refuses a matching state, the step is answered below and the
            // match plays on, into later rounds if need be.
            if (rig.State == target && (also?.Invoke(rig) ?? true) && TargetShown(rig, target)) return;
            Assert.True(rig.Host.Now < limit, $"never rested in {target}");
            var step = rig.NextUserStep();
            if (step is not (UserStep.None or UserStep.MatchOver)) Act(rig, step, winBid, trump);
            rig.Host.Step();
        }
    }

    /// <summary>
    /// The state can be set before its view is ready for input, so the four user steps also wait
    /// for `NextUserStep` to report them. Other states count from the first frame they are seen in.
    /// </summary>
    private static bool TargetShown(TableRig rig, GameState target) => target switch
    {
        GameState.GS_BIDDING_CALL => rig.NextUserStep() == UserStep.Bid,
        GameState.WAIT_FOR_USER_SELECT_TRUMP => rig.NextUserStep() == UserStep.Trump,
        GameState.GS_WAITING_USER_DECISION => rig.NextUserStep() == UserStep.Card,
        GameState.GS_RESULT_SHOWING => rig.NextUserStep() == UserStep.ScoreView,
        _ => true,
    };

    private static TableRig Reopen(TableRig left)
    {
        left.Controller.OnApplicationFocus(false);
        Assert.True(left.Files.Exists("treskTresk4"), "nothing was saved");
        left.Host.Scenes.Load(new Tresk.Engine.Scenes.Scene("elsewhere"));
        // A different seed means that equal hands and deck must have come from the save and not
        // from the same shuffle.
        return new TableRig(seed: 99, files: left.Files, settings: left.Settings);
    }

    private static void AssertSameTable(Snapshot saved, TableRig rig, bool handsShown = true)
    {
        for (var seat = 0; seat < 4; seat++) Assert.Equal(saved.Hands[seat], rig.DataHandRaws(seat));
        Assert.Equal(saved.Deck, rig.Data.deck.allCards.Select(c => c.rawValue).ToArray());
        // A trump named by a computer bid survives the resume; the user's own choice is asked again.
        if (rig.State is not GameState.WAIT_FOR_USER_SELECT_TRUMP) Assert.Equal(saved.Trump, rig.Data.trumpType);
        if (!handsShown) return;
        Assert.Equal(saved.Hands[0], rig.HandRaws());
        Assert.Equal(saved.UserFaces, rig.Hand.cardsInHand.Select(c => c.front.TextureId).ToArray());
        // The trick on the board lies in front of the seats that played it, in playing order.
        var seat2 = saved.FirstPlayer;
        foreach (var raw in saved.Middle)
        {
            Assert.Contains(rig.View.playedSetViews[seat2].cards, c => c.GetRawValue() == raw && c.Node.ActiveInHierarchy);
            // Seats wrap at four: with first player 3 and two cards down, the cards are looked for
            // at seat 3 and then at seat 0.
            seat2 = (seat2 + 1) % 4;
        }
        // The loop proves only that each saved card is present; the total rules out extra cards on
        // the board.
        Assert.Equal(saved.Middle.Length, rig.View.playedSetViews.Sum(s => s.CardCount));
    }

    [Theory]
    [InlineData(GameState.GS_BIDDING_CALL, 21)]
    [InlineData(GameState.WAIT_FOR_USER_SELECT_TRUMP, 22)]
    [InlineData(GameState.GS_WAITING_USER_DECISION, 23)]
    [InlineData(GameState.GS_WAITING_PARTICIPANT_DECISION, 24)]
    [InlineData(GameState.GS_PARTICIPANT_PLAYING, 25)]
    [InlineData(GameState.GS_WAITING_FOR_TAKING_CARD, 26)]
    [InlineData(GameState.GS_GAINER_TAKING_CARD, 27)]
    [InlineData(GameState.GS_TRICK_ROUND_COMPLETE, 28)]
    [InlineData(GameState.GS_RESULT_SHOWING, 29)]
    [InlineData(GameState.GS_WAITING_FOR_NEW_ROUND, 30)]
    public void SavedInAState_ReopensWithTheSameTable_AndGoesOnFromIt(GameState state, int seed)
    {
        // The trump chooser opens for the user only after winning the bid, so just this case bids
        // nine; the others pass when they may.
        var winBid = state == GameState.WAIT_FOR_USER_SELECT_TRUMP;
        var rig = new TableRig(seed);
        // Two cards already down makes the board part of what must come back.
        Func<TableRig, bool>? also = state is GameState.GS_WAITING_USER_DECISION
            ? r => r.Data.middleCards.Count >= 1
            : null;
        // For the user's turn the extra condition needs at least one card in the middle, so turns
        // where the user leads are played past.
        PlayUntil(rig, state, winBid, trump: 0, also);
        var saved = Take(rig);
        var scores = rig.Data.allScores.Count;

        var back = Reopen(rig);
        back.Host.Advance(0.3);
        // A match saved as its round completes gets that round's score on reopening, one row more
        // than was saved. In the other states the row count must stay as it was, which shows that
        // nothing is scored twice.
        Assert.Equal(scores + (state == GameState.GS_TRICK_ROUND_COMPLETE ? 1 : 0), back.View.scoreView!.RowCount);
        switch (state)
        {
            case GameState.GS_BIDDING_CALL:
                AssertSameTable(saved, back);
                back.RunUntil(() => back.NextUserStep() == UserStep.Bid, 2, "the bid chooser");
                break;
            case GameState.WAIT_FOR_USER_SELECT_TRUMP:
                AssertSameTable(saved, back);
                back.RunUntil(() => back.NextUserStep() == UserStep.Trump, 2, "the trump chooser");
                break;
            case GameState.GS_WAITING_USER_DECISION:
                AssertSameTable(saved, back);
                // The turn is withheld at first: it must still be closed at 0.3 s and at 0.9 s
                // after reopening, and then open within one more second.
                Assert.False(back.Controller.IsUserTurn());
                back.Host.Advance(0.6);
                Assert.False(back.Controller.IsUserTurn());
                back.RunUntil(() => back.NextUserStep() == UserStep.Card, 1, "the user's turn about a second later");
                break;
            // Who acts next depends on the seed, so any of three outcomes ends the wait: another
            // card down, the user's turn, or a full trick. The last test relies on the order of
            // the enum, where the collecting states come later.
            case GameState.GS_WAITING_PARTICIPANT_DECISION or GameState.GS_PARTICIPANT_PLAYING:
                AssertSameTable(saved, back);
                var before = back.Data.middleCards.Count;
                back.RunUntil(() => back.Data.middleCards.Count > before || back.NextUserStep() == UserStep.Card
                    || back.State >= GameState.GS_WAITING_FOR_TAKING_CARD, 3, "the next card");
                break;
            case GameState.GS_WAITING_FOR_TAKING_CARD or GameState.GS_GAINER_TAKING_CARD:
                // The trick was already decided when saved, so the reopened table has collected
                // it: the expected middle is emptied, the hands stay the same and the trick count
                // is one higher.
                AssertSameTable(saved with { Middle = [] }, back);
                Assert.Equal(saved.Tricks + 1, back.Data.trickRoundCount);
                break;
            case GameState.GS_TRICK_ROUND_COMPLETE:
                AssertSameTable(saved, back);
                back.RunUntil(() => back.NextUserStep() == UserStep.ScoreView, 3, "the scoreboard");
                break;
            case GameState.GS_RESULT_SHOWING:
                // The round is over here, so hands and board are not compared; what matters is
                // that the scoreboard returns and that closing it starts a deal.
                back.RunUntil(() => back.NextUserStep() == UserStep.ScoreView, 3, "the scoreboard");
                back.Key(Key.Enter);
                back.RunUntil(() => back.State == GameState.GS_CARD_DISTRIBUTING, 5, "the next deal");
                break;
            case GameState.GS_WAITING_FOR_NEW_ROUND:
                back.RunUntil(() => back.State == GameState.GS_CARD_DISTRIBUTING, 5, "the next deal");
                // The finished round was scored before the save, so going straight to the next
                // deal must not add a score.
                Assert.Equal(scores, back.Data.allScores.Count);
                break;
        }
    }

    [Theory]
    [InlineData(false, 31)]
    [InlineData(true, 32)]
    public void SavedWithACompleteTrickWaitingToBeCollected_ReopensWithItOnTheBoard_AndCollectsIt(bool autoCollectAfter, int seed)
    {
        var rig = new TableRig(seed);
        // With automatic collection off, the match stops at `GS_WAITING_TO_COMPARE` with all four
        // cards down; otherwise that rest could not be relied on.
        rig.Controller.isAutoCollectTricks = false;
        PlayUntil(rig, GameState.GS_WAITING_TO_COMPARE, winBid: false, trump: 0);
        var saved = Take(rig);
        Assert.Equal(4, saved.Middle.Length);

        var back = Reopen(rig);
        // Set on the new controller before any time is advanced, so the reopened table follows
        // this choice from its first steps.
        back.Controller.isAutoCollectTricks = autoCollectAfter;
        back.Host.Advance(0.3);
        AssertSameTable(saved, back);
        Assert.Equal(saved.Tricks, back.Data.trickRoundCount);

        if (!autoCollectAfter)
        {
            // It rests with the trick down again until the touch that collects it.
            back.Host.Advance(2);
            Assert.Equal(GameState.GS_WAITING_TO_COMPARE, back.State);
            AssertSameTable(saved, back);
            back.Controller.CollectTricks();
        }
        // Both conditions are needed: the count shows that the data took the trick, and the empty
        // views show that the cards have left the board.
        back.RunUntil(() => back.Data.trickRoundCount == saved.Tricks + 1 && back.View.playedSetViews.Sum(v => v.CardCount) == 0, 4, "the trick's collection");
        for (var seat = 0; seat < 4; seat++) Assert.Equal(saved.Hands[seat], back.DataHandRaws(seat));
    }

    [Fact]
    public void DiamondsTrump_ResumesWithTheFacesSwapped_AndTheNextDealShowsTrueSuits()
    {
        var rig = new TableRig(seed: 31);
        // Trump 2 is diamonds in the rig's key order. The condition also checks the trump in the
        // data, because a computer may win the bid with another suit.
        PlayUntil(rig, GameState.GS_WAITING_USER_DECISION, winBid: true, trump: 2, r => r.Data.trumpType == 2 && r.Data.middleCards.Count >= 2);
        var saved = Take(rig);
        Assert.Equal(2, saved.Trump);

        var back = Reopen(rig);
        back.Host.Advance(0.3);
        AssertSameTable(saved, back);
        // Played as spades inside the match, the diamonds still show diamond faces, and the spades spade faces.
        Assert.Contains(back.Hand.cardsInHand, c => c.GetRawValue() is >= 27 and <= 52);
        // The check above guarantees at least one card in the swapped range; without one this loop
        // would pass without testing the swap.
        foreach (var card in back.Hand.cardsInHand)
        {
            var raw = card.GetRawValue();
            // The two ranges of 13 trade places and the rest stay put: raw 40 shows face 27, raw
            // 27 shows face 40, and raw 5 shows face 5.
            var shown = raw switch { >= 40 and <= 52 => raw - 13, >= 27 and <= 39 => raw + 13, _ => raw };
            Assert.Equal(CardTextureIds.CardFace(shown), card.front.TextureId);
        }

        // Plays out the round and closes the scoreboard to reach the next bid, where no trump is
        // in force and each face must match its raw value directly.
        PlayUntil(back, GameState.GS_BIDDING_CALL, winBid: false, trump: 0);
        foreach (var card in back.Hand.cardsInHand)
            Assert.Equal(CardTextureIds.CardFace(card.GetRawValue()), card.front.TextureId);
    }
}
