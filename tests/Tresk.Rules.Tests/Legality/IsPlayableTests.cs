using com.kelm.cardgames.quill;
using static Tresk.Rules.Tests.Legality.TableFixture;

namespace Tresk.Rules.Tests.Legality;

public class IsPlayableTests
{
    [Theory]
    // hand, play, trump, cards already in trick, candidate, legal
    // Leading: anything, jokers included.
    [InlineData("5 20 45 53", 0, 0, 0, 45, true)]
    [InlineData("5 20 45 53", 0, 0, 0, 53, true)]
    [InlineData("5 20 45 54", 0, 0, 0, 20, true)]
    // Hearts led (9 of hearts): a heart or a joker, not a club or a trump.
    [InlineData("5 20 45 53", 8, 0, 1, 5, true)]
    [InlineData("5 20 45 53", 8, 0, 1, 53, true)]
    [InlineData("5 20 45 53", 8, 0, 1, 20, false)]
    [InlineData("5 20 45 53", 8, 0, 1, 45, false)]
    // Void in the led suit: any card.
    [InlineData("20 45 30", 8, 0, 2, 20, true)]
    [InlineData("20 45 30", 8, 44, 3, 30, true)]
    [InlineData("20 45 30", 8, 47, 3, 45, true)]
    // Trump led: must follow with trumps.
    [InlineData("5 45", 44, 0, 1, 5, false)]
    [InlineData("5 45", 44, 0, 1, 45, true)]
    // A counted joker lead asks for trumps.
    [InlineData("5 41", 54, 0, 1, 41, true)]
    [InlineData("5 41", 54, 0, 1, 5, false)]
    [InlineData("5 20", 54, 0, 1, 5, true)]
    // A led joker that does not count leaves nothing to follow.
    [InlineData("5 41 20", 0, 0, 1, 20, true)]
    [InlineData("5 41 20", 0, 0, 1, 41, true)]
    public void ThisGamesRule(string hand, int play, int trump, int inTrick, int candidate, bool legal)
    {
        var data = WithHand(1, Raws(hand));
        data.play = play;
        data.trump = trump;
        data.trickCompleteCount = inTrick;
        data.play1 = candidate;
        Assert.Equal(legal, data.IsPlayable());
    }

    [Theory]
    // hand, candidate, legal — leading with trumps not free
    [InlineData("5 41", 41, false)]
    [InlineData("5 41", 5, true)]
    [InlineData("41 42", 41, true)]
    [InlineData("41 53", 53, true)]
    public void LeadingWithTrumpsLocked_AllowsTrumpOnlyFromAllTrumpHand(string hand, int candidate, bool legal)
    {
        var data = WithHand(0, Raws(hand));
        data.canLeadWithTrump = false;
        data.isTrumpFree = false;
        data.trickCompleteCount = 0;
        data.play1 = candidate;
        Assert.Equal(legal, data.IsPlayable());
    }

    [Theory]
    // hand, trump so far, candidate, trump at all (side-off), legal — hearts led, player void in hearts
    [InlineData("20 46 41", 45, 46, false, true)]
    [InlineData("20 46 41", 45, 41, false, false)]
    [InlineData("20 46 41", 45, 20, false, false)]
    [InlineData("20 41", 45, 41, false, true)]
    [InlineData("20 41", 45, 20, false, true)]
    [InlineData("41 53", 45, 41, false, false)]
    [InlineData("20 41", 45, 20, true, false)]
    [InlineData("20 41", 45, 41, true, true)]
    [InlineData("20 46", 45, 46, true, true)]
    [InlineData("20 30", 45, 20, true, true)]
    [InlineData("20 30", 0, 30, false, true)]
    public void ForcedOverTrump_WhenConfigured(string hand, int trump, int candidate, bool sideOff, bool legal)
    {
        var data = WithHand(3, Raws(hand));
        data.isForceOverTrump = true;
        data.isForceTrumpOnSideOff = sideOff;
        data.play = 8;
        data.trump = trump;
        data.trickCompleteCount = 2;
        data.play1 = candidate;
        Assert.Equal(legal, data.IsPlayable());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(-1, false)]
    [InlineData(100, false)]
    public void IsCardPlayable2_ReadsTheStoredMark_FalseOutsideTheHand(int index, bool expected)
    {
        var data = WithHand(0, 6, 7, 8, 9, 10, 11, 12, 13, 40);
        var hand = data.GetParticipantCardsInSeat(0);
        for (var i = 0; i < hand.Count; i++) hand[i].isPlayable = i % 4 == 0;
        Assert.Equal(expected, data.IsCardPlayable2(index, 0));
        Assert.False(data.IsCardPlayable2(0, 7));
    }
}
