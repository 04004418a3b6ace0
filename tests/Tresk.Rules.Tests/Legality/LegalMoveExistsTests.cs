/*
 * Checks with random deals that a hand of one to nine cards holds at least one playable card, with
 * zero to three cards already in the trick. Each sample builds a match through WithHand, sets the
 * rule flags and the trick, then offers the hand's cards to IsPlayable one after another.
 */
using CsCheck;
using static Tresk.Rules.Tests.Legality.TableFixture;

namespace Tresk.Rules.Tests.Legality;

public class LegalMoveExistsTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void EveryHand_HasAPlayableCard_InEveryTrickState(bool forceOverTrump, bool sideOff, bool canLeadWithTrump)
    {
        // Ten distinct cards are drawn but at most nine go to the hand, so cards[9] stays outside
        // it and can serve as the card on the table.
        var deal = Gen.Int[1, 54].ArrayUnique[10]
            .Select(Gen.Int[1, 9], Gen.Int[0, 3], Gen.Int[0, 1], (cards, handSize, inTrick, trumpSeen) => (cards, handSize, inTrick, trumpSeen));

        deal.Sample((cards, handSize, inTrick, trumpSeen) =>
        {
            var hand = cards.Take(handSize).ToArray();
            var data = WithHand(0, hand);
            data.isForceOverTrump = forceOverTrump;
            data.isForceTrumpOnSideOff = sideOff;
            data.canLeadWithTrump = data.isTrumpFree = canLeadWithTrump;
            data.trickCompleteCount = inTrick;
            // The led value is a card outside the hand (or nothing counted yet); a trump seen is a spade outside the hand.
            data.play = inTrick == 0 ? 0 : cards[9] % 3 == 0 ? 0 : cards[9];
            data.trump = trumpSeen == 1 && cards[9] is >= 40 and <= 52 ? cards[9] : 0;

            // The candidate goes into play1 before IsPlayable is asked about it.
            var playable = hand.Where(v => { data.play1 = v; return data.IsPlayable(); }).ToList();
            Assert.NotEmpty(playable);
        }, iter: 2000);
    }
}
