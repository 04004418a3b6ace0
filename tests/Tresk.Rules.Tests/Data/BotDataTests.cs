/*
 * Checks what a BotData learns about the other seats from the cards they play: suits they lack,
 * suits they trumped and honours shown while higher ones were out. Follow and Lead set the trick
 * values on the shared game data and then call OnPlayerPlayed, after which the tests read the
 * flags and grids. Values 1 to 52 run in blocks of thirteen per suit, with the jokers at 53 and
 * 54.
 */
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;

namespace Tresk.Rules.Tests.Data;

public class BotDataTests
{
    /// <summary>
    /// The reset has to follow Init: an initialised BotData answers that no suit is held, while
    /// these tests need each suit to start as held.
    /// </summary>
    private static (GameDataOffline Data, BotData Bot) Fresh()
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.ResetValueForNewGame();
        return (data, data.botDatas[0]);
    }

    /// <summary>Seat <paramref name="seat"/> follows (or fails to follow) a trick whose led value is <paramref name="led"/>.</summary>
    private static void Follow(GameDataOffline data, BotData bot, int led, int card, int seat)
    {
        // A count of 1 marks the card as a follower, and play must already hold the led value it
        // is judged against.
        data.play = led;
        data.trickCompleteCount = 1;
        data.playedCard[card] = 1;
        bot.OnPlayerPlayed(data, card, seat);
    }

    private static void Lead(GameDataOffline data, BotData bot, int card, int seat)
    {
        // With a count of 0 the card is itself the lead, so play takes its value.
        data.play = card;
        data.trickCompleteCount = 0;
        data.playedCard[card] = 1;
        bot.OnPlayerPlayed(data, card, seat);
    }

    [Fact]
    public void Init_SizesEveryArray_AndResetAssumesEverySuitHeld()
    {
        var bot = new BotData();
        bot.Init(6);
        Assert.Equal(6, bot.isPlayersHaveClubs.Length);
        Assert.Equal(6, bot.isPlayedJInAKQ.Length);
        // Each row has four suits and a fifth place, which the later tests use for jokers.
        Assert.All(bot.isPlayedKInA, row => Assert.Equal(5, row.Length));
        Assert.False(bot.IsPlayerHasSuit(0, 2));

        bot.isPlayedQInAK[3][4] = true;
        bot.wasClubTrumpedByPlayer[1] = true;
        bot.ResetValueForNewRound();

        for (var seat = 0; seat < 6; seat++)
        {
            for (var suit = 0; suit < 4; suit++) Assert.True(bot.IsPlayerHasSuit(suit, seat));
            // Spades are the trump suit, so only suits 0 to 2 can be trumped.
            for (var suit = 0; suit < 3; suit++) Assert.False(bot.WasSuitTrumpedByPlayer(suit, seat));
        }
        Assert.False(bot.isPlayedQInAK[3][4]);
    }

    [Fact]
    public void RuffOfHeartLead_MarksNoHeartsAndTrumped_LaterDiscardClearsTrumped()
    {
        var (data, bot) = Fresh();
        Follow(data, bot, led: 8, card: 44, seat: 1);
        Assert.False(bot.IsPlayerHasSuit(CardUtil.HEART, 1));
        Assert.True(bot.WasSuitTrumpedByPlayer(CardUtil.HEART, 1));

        // The club 20 on a led heart is a discard: it clears the hearts trumped flag but says
        // nothing against clubs being held.
        Follow(data, bot, led: 10, card: 20, seat: 1);
        Assert.False(bot.WasSuitTrumpedByPlayer(CardUtil.HEART, 1));
        Assert.True(bot.IsPlayerHasSuit(CardUtil.CLUB, 1));
    }

    /// <summary>
    /// On a led 30, suit 2, the spade 41 marks the suit both gone and trumped, while the heart 5
    /// marks it only gone. A joker on a led spade also marks spades gone.
    /// </summary>
    [Theory]
    // led, card, seat's suit that becomes false, trumped suit that becomes true (-1 none)
    [InlineData(20, 30, 1, -1)]
    [InlineData(30, 41, 2, 2)]
    [InlineData(30, 5, 2, -1)]
    [InlineData(45, 5, 3, -1)]
    [InlineData(45, 53, 3, -1)]
    public void FailureToFollow_MarksTheLedSuitGone(int led, int card, int goneSuit, int trumpedSuit)
    {
        var (data, bot) = Fresh();
        Follow(data, bot, led, card, seat: 2);
        for (var suit = 0; suit < 4; suit++)
            Assert.Equal(suit != goneSuit, bot.IsPlayerHasSuit(suit, 2));
        for (var suit = 0; suit < 3; suit++)
            Assert.Equal(suit == trumpedSuit, bot.WasSuitTrumpedByPlayer(suit, 2));
        Assert.True(bot.IsPlayerHasSuit(goneSuit, 1));
    }

    [Fact]
    public void Following_AfterUncountedJokerLead_ChangesNothing()
    {
        var (data, bot) = Fresh();
        // A led value of 0 names no suit, so nothing can be concluded from the club.
        Follow(data, bot, led: 0, card: 20, seat: 3);
        for (var suit = 0; suit < 4; suit++) Assert.True(bot.IsPlayerHasSuit(suit, 3));
    }

    /// <summary>
    /// In each suit the top four values are ace, king, queen and jack, here 13 to 10. A card is
    /// recorded only beneath a higher one: 11 under 12 sets Q, while 12 over 11 sets nothing.
    /// </summary>
    [Theory]
    // led value, card played under it, grid ("K", "Q", "J") that is set
    [InlineData(13, 12, "K")]
    [InlineData(13, 11, "Q")]
    [InlineData(12, 11, "Q")]
    [InlineData(11, 10, "J")]
    [InlineData(13, 10, "J")]
    [InlineData(12, 10, "J")]
    [InlineData(10, 9, "")]
    [InlineData(11, 12, "")]
    [InlineData(12, 13, "")]
    public void HonourUnderHigherHonour_IsRecorded(int led, int card, string grid)
    {
        var (data, bot) = Fresh();
        Follow(data, bot, led, card, seat: 1);
        Assert.Equal(grid == "K", bot.isPlayedKInA[1][0]);
        Assert.Equal(grid == "Q", bot.isPlayedQInAK[1][0]);
        Assert.Equal(grid == "J", bot.isPlayedJInAKQ[1][0]);
    }

    /// <summary>
    /// A led honour is recorded while any higher card of its suit is unplayed. Jack 23 sets J with
    /// 26 and 25 gone because 24 is still out; once 24 has gone too, nothing is set.
    /// </summary>
    [Theory]
    // already played, led card, grid set
    [InlineData("", 51, "K")]
    [InlineData("52", 51, "")]
    [InlineData("", 50, "Q")]
    [InlineData("52", 50, "Q")]
    [InlineData("52 51", 50, "")]
    [InlineData("26 25", 23, "J")]
    [InlineData("26 25 24", 23, "")]
    [InlineData("", 54, "")]
    [InlineData("", 49, "J")]
    public void LedHonour_WhileHigherOnesAreOut_IsRecorded(string played, int card, string grid)
    {
        var (data, bot) = Fresh();
        foreach (var raw in played.Split(' ', StringSplitOptions.RemoveEmptyEntries)) data.playedCard[int.Parse(raw)] = 1;
        Lead(data, bot, card, seat: 2);
        // Jokers have no suit of their own, so they are looked up in the fifth place.
        var suit = CardUtil.GetCardSuit(card) is var s && s < 4 ? s : 4;
        Assert.Equal(grid == "K", bot.isPlayedKInA[2][suit]);
        Assert.Equal(grid == "Q", bot.isPlayedQInAK[2][suit]);
        Assert.Equal(grid == "J", bot.isPlayedJInAKQ[2][suit]);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 7)]
    [InlineData(0, -1)]
    public void Queries_OutsideRange_AreFalse(int suit, int seat)
    {
        var (_, bot) = Fresh();
        Assert.False(bot.IsPlayerHasSuit(suit, seat));
        // Suit 0 is swapped for 3, so the seat cases also ask about the suit that cannot be
        // trumped.
        Assert.False(bot.WasSuitTrumpedByPlayer(suit == 0 ? 3 : suit, seat));
    }
}
