/*
 * Compares a table with reduced motion against an ordinary one by sampling card positions, alpha
 * and scale frame by frame. `Table` writes the settings before it builds the rig, and `Deal` steps
 * that rig to the bid while watching the user's cards. The first test deals the same seed both
 * ways; the second drives one table by keys to a refused card, then to a trick winner.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;
using Tresk.Game.App.Settings;

namespace Tresk.Game.Tests.App.Table;

/// <summary>"Reduced motion": the deal, the winning card and the refused card stop moving, and the match keeps its pace.</summary>
public sealed class ReducedMotionTests
{
    private static TableRig Table(bool reduced, int seed = 44)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsRows.KEY_REDUCED_MOTION, reduced ? 1 : 0);
        // Shake is switched on in both tables, so a count of zero in the still one can only come
        // from reduced motion.
        settings.SetInt(SettingsRows.KEY_TABLE_SHAKE, 1);
        return new TableRig(seed, settings: settings);
    }

    /// <summary>The user's cards seen between the deck and the hand while dealing, and when the bid was asked for.</summary>
    private static (bool CardInFlight, double BidAt) Deal(TableRig rig)
    {
        var inFlight = false;
        var hand = rig.Hand;
        // The sampling sits inside the condition because `RunUntil` evaluates it before each step,
        // so no frame of the deal goes unchecked.
        rig.RunUntil(() =>
        {
            foreach (var card in rig.View.deckView.Node.Children.Concat(hand.Node.Children).Select(n => n.GetComponent<CardView>()).OfType<CardView>())
            {
                if (card.Node.Parent != hand.Node || !card.Node.ActiveSelf) continue;
                var at = card.Node.LocalPosition;
                // A card at rest is either at the shared in-hand position or in its own slot; only
                // one farther than 0.001 from both counts as flying.
                if (Vector3.Distance(at, hand.cardInHandPosition) > 1e-3f && Vector3.Distance(at, card.currentPositionInHand) > 1e-3f) inFlight = true;
            }
            return rig.IsBidOpen;
        }, what: "the bid chooser");
        return (inFlight, rig.Host.Now);
    }

    [Fact]
    public void TheDeal_PutsCardsInPlaceWithoutFlights_AtTheSamePace_AndTheTableDoesNotShake()
    {
        var moving = Table(reduced: false);
        var still = Table(reduced: true);
        var (flew, normalBid) = Deal(moving);
        var (flewReduced, reducedBid) = Deal(still);

        Assert.True(flew, "the ordinary deal shows its flights");
        Assert.False(flewReduced, "a card flew with reduced motion");
        // The tolerance is one 0.05 s frame of the rig plus a little for rounding.
        Assert.Equal(normalBid, reducedBid, 0.051);
        Assert.Equal((1, 0), (moving.Table.Shakes, still.Table.Shakes));
        Assert.All(still.Hand.cardsInHand, c => Assert.Equal(1f, c.GetAlpha()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedCard_ShakesOrBlinks_AndTheWinningCardSwellsOnlyWithMotion(bool reduced)
    {
        var rig = Table(reduced);
        var step = rig.RunToUserStep();
        while (step != UserStep.Card || rig.Hand.cardsInHand.TrueForAll(c => c.IsPlayable()))
        {
            rig.AnswerByKeys(step);
            rig.Host.Step();
            step = rig.RunToUserStep();
        }
        var index = rig.Hand.cardsInHand.FindIndex(c => !c.IsPlayable());
        var card = rig.Hand.cardsInHand[index];
        rig.Key(Key.D1 + index);
        rig.Host.Advance(0.2);
        // Home is read 0.2 s after the card is picked, so movement caused by picking it is not
        // mistaken for the refusal shake.
        var home = card.Node.LocalPosition;
        rig.Key(Key.Enter);
        Assert.NotNull(rig.View.RefusalShown);
        var (moved, dimmed) = (false, false);
        for (var t = 0; t < 12; t++)
        {
            rig.Host.Step();
            moved |= Vector3.Distance(card.Node.LocalPosition, home) > 1e-3f;
            dimmed |= card.GetAlpha() < 0.9f;
        }
        Assert.Equal((!reduced, reduced), (moved, dimmed));
        Assert.Equal(1f, card.GetAlpha());

        rig.Key(Key.Right);
        rig.Key(Key.Enter);
        rig.RunUntil(() => rig.View.TrickWinnerShown is not null || rig.NextUserStep() == UserStep.Card, what: "the trick's end");
        // The user may be asked for another card before a winner is shown; without an answer the
        // wait would run into its time limit.
        while (rig.View.TrickWinnerShown is null)
        {
            rig.AnswerByKeys(rig.NextUserStep());
            rig.RunUntil(() => rig.View.TrickWinnerShown is not null || rig.NextUserStep() == UserStep.Card, what: "the trick's end");
        }
        var swell = 1f;
        for (var t = 0; t < 12; t++)
        {
            // Dividing by the card's own `viewScale` makes 1 the resting size, whatever scale the
            // table uses. `Max` throws on an empty sequence, so a card must stay on the board
            // throughout the sampling.
            swell = Math.Max(swell, rig.View.playedSetViews.SelectMany(s => s.cards).Max(c => c.Node.LocalScale.X / c.viewScale.X));
            rig.Host.Step();
        }
        Assert.Equal(!reduced, swell > 1.01f);
    }
}
