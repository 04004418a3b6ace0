/*
 * Tests the setting that plays the user's card when only one is legal. `RigAtForcedFollow` plays
 * by keys until `ForcedIndex` names a card and returns before the pause has run out, so each test
 * starts with that card still in hand. Time is then measured in multiples of the controller's
 * `timeWaitToNextTrick`.
 */
using com.kelm.cardgames.quill;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

public sealed class SingleLegalCardPlayTests
{
    /// <summary>Plays by keys (the first playable card) until the user follows to a trick with one legal card.</summary>
    private static TableRig RigAtForcedFollow(bool settingOn)
    {
        var settings = new MemorySettingsStore();
        if (settingOn) settings.SetInt(SingleLegalCardPlay.KEY, 1);
        var rig = new TableRig(seed: 3, settings: settings);
        for (var steps = 0; steps < 400; steps++)
        {
            var step = rig.RunToUserStep();
            if (step == UserStep.Card && SingleLegalCardPlay.ForcedIndex(rig.Data, GameController.USER_SEAT) is not null) return rig;
            // A match that ends without a forced follow fails here, since its seed would leave the
            // tests nothing to examine.
            Assert.NotEqual(UserStep.MatchOver, step);
            rig.AnswerByKeys(step);
            rig.Host.Advance(0.2);
        }
        Assert.Fail("no forced follow came up");
        return rig;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOnlyLegalCard_PlaysItselfAfterThePause_OnlyWithTheSettingOn(bool settingOn)
    {
        var rig = RigAtForcedFollow(settingOn);
        var index = SingleLegalCardPlay.ForcedIndex(rig.Data, GameController.USER_SEAT)!.Value;
        var card = rig.Hand.cardsInHand[index];

        rig.Host.Advance(0.5 * rig.Controller.timeWaitToNextTrick);
        Assert.Contains(card, rig.Hand.cardsInHand);

        // Together with the half pause before it this makes 1.2 pauses: the card is held at 0.5
        // and gone by 1.2.
        rig.Host.Advance(0.7 * rig.Controller.timeWaitToNextTrick);
        if (settingOn)
        {
            Assert.DoesNotContain(card, rig.Hand.cardsInHand);
            Assert.Contains(card, rig.View.playedSetViews[0].cards);
        }
        else
        {
            rig.Host.Advance(3);
            Assert.True(rig.Controller.IsUserTurn(), "with the setting off the table waits for the user");
            Assert.Contains(card, rig.Hand.cardsInHand);
        }
    }

    [Fact]
    public void HelpOverTheTable_HoldsTheForcedCard()
    {
        var rig = RigAtForcedFollow(settingOn: true);
        rig.Key(Key.F1);
        // Three pauses would be ample for the card to play itself, so a turn still open shows that
        // the help holds it back.
        rig.Host.Advance(3 * rig.Controller.timeWaitToNextTrick);
        Assert.True(rig.Controller.IsUserTurn(), "the card waited behind the help");
        rig.Key(Key.F1);
        rig.Host.Advance(1.5 * rig.Controller.timeWaitToNextTrick);
        Assert.False(rig.Controller.IsUserTurn());
    }

    [Fact]
    public void ALead_IsNeverForced_EvenOfALastCard()
    {
        var rig = RigAtForcedFollow(settingOn: true);
        var data = rig.Data;
        var hand = data.GetParticipantCardsInSeat(GameController.USER_SEAT);
        var only = SingleLegalCardPlay.ForcedIndex(data, GameController.USER_SEAT);
        Assert.NotNull(only);
        var onTable = data.middleCards.ToList();
        // Emptying the middle turns the same hand into a lead, so only the missing trick can
        // change the answer; the cards are put back afterwards.
        data.middleCards.Clear();
        Assert.Null(SingleLegalCardPlay.ForcedIndex(data, GameController.USER_SEAT));
        data.middleCards.AddRange(onTable);
        foreach (var c in hand) c.isPlayable = true;
        // With every card legal, a follow is forced only when one card is left: a hand of one
        // keeps its index, a hand of three gives null.
        Assert.Equal(hand.Count == 1 ? only : null, SingleLegalCardPlay.ForcedIndex(data, GameController.USER_SEAT));
    }
}
