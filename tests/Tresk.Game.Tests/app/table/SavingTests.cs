/*
 * Covers when the match is written to the file store and how an unreadable save is handled, with a
 * last test on how playable cards are tinted. The saving tests delete or spoil the stored file on
 * purpose, then look at what the table has written after one particular event. `AppLifecycle`
 * stands for the window: raising its events is how focus loss, minimising and quitting reach the
 * rig.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

/// <summary>When the table keeps the match, and what it does with a save it cannot read.</summary>
public sealed class SavingTests
{
    public enum Leaving
    {
        FocusLost,
        Minimised,
        WindowClosed,
        TableLeft,
    }

    [Theory]
    [InlineData(Leaving.FocusLost)]
    [InlineData(Leaving.Minimised)]
    [InlineData(Leaving.WindowClosed)]
    [InlineData(Leaving.TableLeft)]
    public void LeavingTheWindowOrTheTable_SavesTheMatch(Leaving how)
    {
        var life = new AppLifecycle();
        var rig = new TableRig(seed: 41, lifecycle: life);
        rig.RunToUserStep();
        // Every move is saved as it is made; leaving must write the match again, as it stands.
        Assert.True(rig.Files.Exists("treskTresk4"));
        // Removing the file makes its later presence proof of a new write, not a leftover from the
        // last move.
        rig.Files.Delete("treskTresk4");

        // Gaining focus must not save; checking it here also shows that the file is absent just
        // before the leaving event.
        life.RaiseFocus(true);
        Assert.False(rig.Files.Exists("treskTresk4"));
        switch (how)
        {
            case Leaving.FocusLost: life.RaiseFocus(false); break;
            case Leaving.Minimised: life.RaisePause(true); break;
            case Leaving.WindowClosed: life.RaiseQuit(); break;
            case Leaving.TableLeft: rig.Host.Load(new Tresk.Engine.Scenes.Scene("lobby")); break;
        }

        Assert.True(rig.Files.Exists("treskTresk4"));
        Assert.True(rig.Controller.mStatManager.HasSavedMatch());
        if (how == Leaving.TableLeft)
        {
            // A table that has ended hears the window no more.
            rig.Files.Delete("treskTresk4");
            life.RaiseFocus(false);
            Assert.False(rig.Files.Exists("treskTresk4"));
        }
    }

    [Fact]
    public void AMoveMadeAsAPanelOpens_IsSavedBeforeThePanelHoldsTheMatch()
    {
        var rig = new TableRig(seed: 45);
        rig.RunToUsersCard();
        // The card and the menu in one frame: the move's save must not wait behind the menu.
        rig.Controller.PlayUserCard(rig.Data.playerCards[0].FindIndex(c => c.isPlayable), GameController.USER_SEAT);
        // The count is taken after the move but before the menu opens, so the loaded save matches
        // it only if it includes that card.
        var cards = rig.Data.CardsPlayedInGame();
        rig.View.ShowMenuView();
        rig.Host.Step();
        Assert.True(rig.Table.Pause.IsPaused);
        Assert.Equal(cards, SaveAndLoad.Load(rig.Files, "treskTresk4")!.CardsPlayedInGame());
    }

    [Fact]
    public void UnreadableSave_StartsANewMatch_AndIsKeptAside()
    {
        var files = new MemoryFileStore();
        var settings = new MemorySettingsStore();
        files.WriteText("treskTresk4", "{ \"this is\": not a match");
        var first = new TableRig(seed: 42, files: files, settings: settings);
        // The first table marks a saved match for the second one to look for. Leaving this table
        // saves a readable match over the broken text, which is why the text is written again
        // below.
        first.Controller.mStatManager.SetSavedMatch(true);
        first.Host.Load(new Tresk.Engine.Scenes.Scene("elsewhere"));
        files.WriteText("treskTresk4", "{ \"this is\": not a match");

        var rig = new TableRig(seed: 43, files: files, settings: settings);
        rig.RunUntil(() => rig.State == GameState.GS_CARD_DISTRIBUTING, 2, "a new deal");
        Assert.Equal("{ \"this is\": not a match", files.Aside["treskTresk4.bad"]);
        Assert.Equal(9, rig.DataHandRaws(0).Length);
    }

    [Fact]
    public void AtTheUsersTurn_UnplayableCardsAreDimmed_AndLitAgainAfterTheCard()
    {
        var rig = new TableRig(seed: 44);
        var sawDimmed = false;
        for (var turn = 0; turn < 9 && !sawDimmed; turn++)
        {
            var step = rig.RunToUserStep();
            if (step != UserStep.Card)
            {
                if (step == UserStep.Trump) rig.Key(Tresk.Engine.Input.Key.H);
                rig.Key(step == UserStep.Bid ? (rig.View.bidView!.btnPass!.Interactable ? Tresk.Engine.Input.Key.P : Tresk.Engine.Input.Key.Enter) : Tresk.Engine.Input.Key.Enter);
                rig.Host.Step();
                // Bids and trump choices are not turns: the decrement cancels the loop's
                // increment, so up to nine card turns are examined.
                turn--;
                continue;
            }
            var data = rig.Data.GetParticipantCardsInSeat(0);
            foreach (var view in rig.Hand.cardsInHand)
            {
                // Matched by raw value, not by position; `Single` also fails the test if a shown
                // card is missing from the data or appears twice.
                var playable = data.Single(c => c.rawValue == view.GetRawValue()).isPlayable;
                Assert.Equal(playable, view.IsPlayable());
                Assert.Equal(playable ? com.kelm.cardgames.views.CardView.PlayableTint : com.kelm.cardgames.views.CardView.UnplayableTint, view.front.Tint);
                sawDimmed |= !playable;
            }
            rig.Key(Tresk.Engine.Input.Key.Right);
            rig.Key(Tresk.Engine.Input.Key.Enter);
            Assert.All(rig.Hand.cardsInHand, v => Assert.Equal(com.kelm.cardgames.views.CardView.PlayableTint, v.front.Tint));
        }
        // Without this, a match in which every card was playable would pass without a dimmed card
        // ever being seen.
        Assert.True(sawDimmed, "no turn had a card that could not be played");
    }
}
