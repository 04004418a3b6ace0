/*
 * Plays whole matches to the final scoreboard, once for each way of giving input. The main loop
 * asks the rig for the next step that needs the user, answers it through Bid, ChooseTrump,
 * TryUnplayable and PlayPlayable or by closing a scoreboard, and stops at MatchOver. Each helper
 * checks the effect of its own input on the match data, so a failure shows at the step that caused
 * it. The counters kept by the loop are checked at the end, to prove that the run met the cases it
 * is meant to cover.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;

namespace Tresk.Game.Tests.App.Table;

/// <summary>Whole matches at the real table, the user's part played only through pointer events or keys.</summary>
public sealed class FullMatchTests
{
    public enum Driver
    {
        Click,
        Drag,
        ClickOrDrag,
        Keys,
    }

    /// <summary>
    /// Click and Keys both fall through to singleClick. For Keys the style is never used to play a
    /// card, as its branches press keys and do not call PlayByPointer.
    /// </summary>
    private static CardControlOption StyleOf(Driver d) => d switch
    {
        Driver.Drag => CardControlOption.drag,
        Driver.ClickOrDrag => CardControlOption.both,
        _ => CardControlOption.singleClick,
    };

    [Theory]
    [InlineData(Driver.Click, 11)]
    [InlineData(Driver.Drag, 12)]
    [InlineData(Driver.ClickOrDrag, 13)]
    [InlineData(Driver.Keys, 14)]
    public void WholeMatch_PlayedByTheUser_EndsWithTheFinalScoreboard(Driver driver, int seed)
    {
        var settings = new MemorySettingsStore();
        // Stored before the rig is built, since the rig is handed this store when it is created.
        settings.SetInt("settings.score.selected", 26);
        var rig = new TableRig(seed, settings: settings, style: StyleOf(driver));
        var refused = 0;
        var cards = 0;
        var bids = 0;
        var games = 0;
        // The guard does two jobs. It stops a match that never ends after 2000 user steps, which
        // then fails the IsMatchOver check below, and it varies the choices: seed + guard feeds
        // the bidding and guard % 4 picks the trump suit.
        for (var guard = 0; guard < 2000; guard++)
        {
            var step = rig.RunToUserStep(300);
            if (step == UserStep.MatchOver) break;
            switch (step)
            {
                case UserStep.Bid:
                    Bid(rig, driver, seed + guard);
                    bids++;
                    break;
                case UserStep.Trump:
                    ChooseTrump(rig, driver, guard % 4);
                    break;
                case UserStep.Card:
                    // The refusal has to be tried first, because playing a card ends the user's
                    // turn. It adds 0 when every card in hand may be played.
                    refused += TryUnplayable(rig, driver);
                    PlayPlayable(rig, driver);
                    cards++;
                    break;
                case UserStep.ScoreView:
                    games++;
                    if (driver == Driver.Keys) rig.Key(Key.Enter);
                    else rig.Host.Click(rig.View.scoreView!.btnClose!);
                    // Waits until the board is gone or the state has moved on, so that the next
                    // search for a user step does not start on the board just answered and count
                    // it again.
                    rig.RunUntil(() => !rig.View.IsScoreViewShowing || rig.State != GameState.GS_RESULT_SHOWING, 5, "the scoreboard closing");
                    break;
            }
        }

        Assert.True(rig.Data.IsMatchOver(), "the match did not end");
        Assert.True(rig.View.IsScoreViewShowing);
        Assert.True(rig.View.scoreView!.btnPlayAgain!.ActiveSelf);
        Assert.True(cards >= 9, $"the user played only {cards} cards");
        Assert.True(bids > 0);
        // The last scoreboard arrives as MatchOver and leaves the loop uncounted. With four games
        // scored, three boards were closed and the fourth is still showing.
        Assert.True(games + 1 == rig.Data.allScores.Count, $"scored {rig.Data.allScores.Count} games, closed {games} scoreboards");
        Assert.True(refused > 0, "no user turn offered an unplayable card to try");
        Assert.Equal(rig.Data.allScores.Count, rig.View.scoreView.RowCount);
    }

    private static void Bid(TableRig rig, Driver driver, int pick)
    {
        var view = rig.View.bidView!;
        var canPass = view.btnPass is { Interactable: true };
        var bidNow = rig.Data.GetWinningBid();
        // Passes on two picks out of three where passing is allowed, and whenever the winning bid
        // is already 9. Pick 12 over a winning bid of 6 gives 12 % 3 = 0, so the user bids 7; pick
        // 13 passes. With Pass disabled a value is bid whatever the pick.
        var pass = canPass && (pick % 3 != 0 || bidNow >= 9);
        var value = Math.Max(5, bidNow + 1);
        if (driver == Driver.Keys)
        {
            if (pass) rig.Key(Key.P);
            else
            {
                // Relies on the digit keys following each other in the enum: a value of 7 gives
                // D7. The digit only selects, and Enter confirms.
                rig.Key(Key.D0 + value);
                rig.Key(Key.Enter);
            }
        }
        else if (pass)
        {
            rig.Host.Click(view.btnPass!);
        }
        else
        {
            rig.Host.Click(view.ToggleFor(value)!);
            Assert.Equal(value, view.GetValue());
            rig.Host.Click(view.btnBid!);
        }
        // Seat 0 reads -1 until it has called, so this holds for a pass as well as for a number.
        Assert.NotEqual(-1, rig.Data.GetCurrentBid(0));
    }

    private static void ChooseTrump(TableRig rig, Driver driver, int suit)
    {
        var view = rig.View.trumpSelectView!;
        if (driver == Driver.Keys)
        {
            // The keys stand in the order of the suit numbers, H 0, C 1, D 2, S 3, which is also
            // the order of the toggles. One index therefore serves both drivers and the check on
            // trumpType.
            rig.Key(new[] { Key.H, Key.C, Key.D, Key.S }[suit]);
            rig.Key(Key.Enter);
        }
        else
        {
            rig.Host.Click(view.toggles[suit]);
            rig.Host.Click(view.btnSelect!);
        }
        rig.RunUntil(() => rig.State != GameState.WAIT_FOR_USER_SELECT_TRUMP, 5, "the trump being taken");
        Assert.Equal(suit, rig.Data.trumpType);
    }

    /// <summary>Offers an unplayable card the way the driver plays; the match must ignore it. 1 when one was tried.</summary>
    private static int TryUnplayable(TableRig rig, Driver driver)
    {
        var hand = rig.Hand;
        var index = hand.cardsInHand.FindIndex(c => !c.IsPlayable());
        // FindIndex gives -1 when the whole hand is playable, and there is then nothing to refuse.
        if (index < 0) return 0;
        var before = rig.HandRaws();
        if (driver == Driver.Keys)
        {
            // Digits count from 1 and the hand from 0, so index 4 is D5. The highlight may rest on
            // an unplayable card; only Enter is refused.
            rig.Key(Key.D1 + index);
            Assert.Same(hand.cardsInHand[index], rig.Table.Keyboard.Highlighted);
            rig.Key(Key.Enter);
        }
        else
        {
            rig.PlayByPointer(index, StyleOf(driver));
        }
        Assert.False(string.IsNullOrEmpty(rig.View.RefusalShown), "a refused card showed no reason");
        rig.Host.Advance(0.3);
        Assert.Equal(GameState.GS_WAITING_USER_DECISION, rig.State);
        Assert.Equal(before, rig.HandRaws());
        Assert.Equal(before.Length, rig.Data.GetParticipantCardsInSeat(0).Count);
        // The keyboard's highlight stays raised on the refused card; every other card rests.
        rig.RunUntil(() => rig.Hand.cardsInHand.TrueForAll(c => c == rig.Table.Keyboard.Highlighted
            || System.Numerics.Vector3.Distance(c.Node.LocalPosition, c.currentPositionInHand) < 1e-3f), 2, "the hand settling");
        return 1;
    }

    private static void PlayPlayable(TableRig rig, Driver driver)
    {
        var hand = rig.Hand;
        var before = hand.cardsInHand.Count;
        int raw;
        if (driver == Driver.Keys)
        {
            // After a refusal the highlight is still on the unplayable card. Right has to move it
            // to one that may be played, which the checks below confirm before Space is pressed.
            rig.Key(Key.Right);
            var lit = rig.Table.Keyboard.Highlighted;
            Assert.NotNull(lit);
            Assert.True(lit!.IsPlayable());
            raw = lit.GetRawValue();
            rig.Key(Key.Space);
        }
        else
        {
            var index = hand.cardsInHand.FindIndex(c => c.IsPlayable());
            // The raw value is taken before the play, as it is what identifies the card afterwards
            // in the hand, in the played set and in the match data.
            raw = hand.cardsInHand[index].GetRawValue();
            rig.PlayByPointer(index, StyleOf(driver));
        }
        // The card leaves the hand in the frame of the release (or key press).
        Assert.Null(hand.GetActiveCardViewWithImageValue(raw));
        Assert.Equal(before - 1, hand.cardsInHand.Count);
        Assert.Contains(rig.View.playedSetViews[0].cards, c => c.GetRawValue() == raw);
        Assert.DoesNotContain(rig.Data.GetParticipantCardsInSeat(0), c => c.GetRawValue() == raw);
        Assert.False(rig.View.IsUserTurnShown);
    }
}
