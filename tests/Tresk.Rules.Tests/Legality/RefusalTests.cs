using com.kelm.cardgames.quill;
using static Tresk.Rules.Tests.Legality.TableFixture;

namespace Tresk.Rules.Tests.Legality;

/// <summary>Every part of the play rule that refuses a card names itself, in the player's words.</summary>
public class RefusalTests
{
    private const int Hearts = CardUtil.HEART;
    private const int Clubs = CardUtil.CLUB;
    private const int Diamonds = CardUtil.DIAMOND;
    private const int Spades = CardUtil.SPADE;

    public enum Rule
    {
        ThisGame,
        LeadLocked,
        OverTrump,
        OverTrumpSideOff,
    }

    [Theory]
    // rule, hand, play, trump, cards in trick, candidate, trump suit, expected sentence ("" = legal)
    // Hearts led with the 9 of hearts: a club or a spade is refused while a heart is held.
    [InlineData(Rule.ThisGame, "5 20 45 53", 8, 0, 1, 20, Spades, "Follow suit: \u2665")]
    [InlineData(Rule.ThisGame, "5 20 45 53", 8, 0, 1, 45, Spades, "Follow suit: \u2665")]
    [InlineData(Rule.ThisGame, "5 20 45 53", 8, 0, 1, 53, Spades, "")]
    // Diamonds are trumps: the spade block shows diamonds, the diamond block spades.
    [InlineData(Rule.ThisGame, "30 20", 33, 0, 1, 20, Diamonds, "Follow suit: \u2660")]
    // Trumps led (the spade block): "follow trumps" with the trump suit's sign.
    [InlineData(Rule.ThisGame, "5 45", 44, 0, 1, 5, Spades, "Follow trumps: \u2660")]
    [InlineData(Rule.ThisGame, "5 45", 44, 0, 1, 5, Hearts, "Follow trumps: \u2665")]
    [InlineData(Rule.ThisGame, "5 45", 44, 0, 1, 5, Clubs, "Follow trumps: \u2663")]
    // A counted joker lead asks for trumps.
    [InlineData(Rule.ThisGame, "5 41", 54, 0, 1, 5, Spades, "Follow trumps: \u2660")]
    // Void in the led suit: anything goes in this game.
    [InlineData(Rule.ThisGame, "20 45 30", 8, 44, 3, 30, Spades, "")]
    // Trumps may not be led from a mixed hand when leading trumps is locked.
    [InlineData(Rule.LeadLocked, "5 41", 0, 0, 0, 41, Spades, "You may lead trumps only from a hand of trumps")]
    [InlineData(Rule.LeadLocked, "41 42", 0, 0, 0, 41, Spades, "")]
    // Forced over-trumping: a trump under the highest so far, or a side card, while a higher trump is held.
    [InlineData(Rule.OverTrump, "20 46 41", 45, 45, 2, 41, Spades, "You must trump over the \u2660 7")]
    [InlineData(Rule.OverTrump, "20 46 41", 45, 45, 2, 20, Spades, "You must trump over the \u2660 7")]
    [InlineData(Rule.OverTrump, "20 49 41", 48, 48, 2, 41, Hearts, "You must trump over the \u2665 10")]
    [InlineData(Rule.OverTrump, "20 46 41", 8, 0, 2, 20, Spades, "You must trump: \u2660")]
    [InlineData(Rule.OverTrump, "20 41", 45, 45, 2, 20, Spades, "")]
    // With trumping on a side-off forced, any side card is refused while a trump is held.
    [InlineData(Rule.OverTrumpSideOff, "20 41", 45, 45, 2, 20, Clubs, "You must trump: \u2663")]
    [InlineData(Rule.OverTrumpSideOff, "20 30", 45, 45, 2, 20, Clubs, "")]
    public void RefusedCard_SaysWhichRuleRefusesIt(Rule rule, string hand, int play, int trump, int inTrick, int candidate,
        int trumpSuit, string expected)
    {
        var data = WithHand(1, Raws(hand));
        data.trumpType = trumpSuit;
        data.play = play;
        data.trump = trump;
        data.trickCompleteCount = inTrick;
        if (rule == Rule.LeadLocked) data.canLeadWithTrump = data.isTrumpFree = false;
        if (rule is Rule.OverTrump or Rule.OverTrumpSideOff)
        {
            // Over-trumping only binds a player void in the led suit: hearts were led by another seat.
            data.isForceOverTrump = true;
            data.isForceTrumpOnSideOff = rule == Rule.OverTrumpSideOff;
            if (play > 13) data.play = 8;
        }
        data.play1 = candidate;

        var refusal = data.CheckPlay(candidate);

        Assert.Equal(expected, refusal.Sentence(trumpSuit));
        Assert.Equal(expected.Length == 0, refusal.IsLegal);
        Assert.Equal(refusal.IsLegal, data.IsPlayable());
    }

    [Theory]
    // raw, trump suit, name on the face
    [InlineData(52, Spades, "\u2660 A")]
    [InlineData(52, Hearts, "\u2665 A")]
    [InlineData(13, Hearts, "\u2660 A")]
    [InlineData(48, Diamonds, "\u2666 10")]
    [InlineData(22, Diamonds, "\u2663 10")]
    [InlineData(54, Clubs, "red joker")]
    [InlineData(53, Clubs, "black joker")]
    public void CardNames_ShowTheTrueSuitWhileTrumpsArePlayedAsSpades(int raw, int trumpSuit, string name)
    {
        Assert.Equal(name, CardWords.Name(raw, trumpSuit));
        // The face value is the card's true raw value: swapping it again gives back the trick's value.
        Assert.Equal(raw, CardWords.ShownRaw(CardWords.ShownRaw(raw, trumpSuit), trumpSuit));
    }
}
