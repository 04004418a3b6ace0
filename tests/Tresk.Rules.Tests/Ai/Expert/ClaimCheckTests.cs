using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai.expert;

namespace Tresk.Rules.Tests.Ai.Expert;

/// <summary>
/// Claims on two-card endings worked out by hand. Cards are raw values with trump in the spade block:
/// hearts 1–13 (7♥ 6 … A♥ 13), clubs 14–26 (7♣ 19, 8♣ 20), spades 40–52 (6♠ 44, K♠ 51, A♠ 52), red joker 54.
/// Team 0 (you and Top) bid 7; the hands of Right, Top and Left follow yours.
/// </summary>
public sealed class ClaimCheckTests
{
    private const int AS = 52, KS = 51, S6 = 44, C7 = 19, C8 = 20, RedJoker = 54;
    private const int H7 = 6, H8 = 7, H9 = 8, HT = 9, HJ = 10, HQ = 11, HK = 12, HA = 13;

    private static ulong Hand(params int[] cards) => cards.Aggregate(0UL, (mask, c) => mask | 1UL << c);

    public static TheoryData<string, int[], int[], int[], int[], int, int[], int, bool> Endings => new()
    {
        // Both top trumps: nothing the others hold can take a trick.
        { "top trumps", [AS, KS], [H7, H8], [H9, HT], [HJ, HQ], 0, [], 5, true },
        // Left could ruff the club, but the ace of trumps first draws Left's only trump: the right order wins both.
        { "draw the trump first", [AS, C7], [H7, H8], [H9, HT], [S6, HQ], 0, [], 5, true },
        // Left's eight of clubs beats the seven whichever card goes first: a line of defence takes a trick.
        { "a club is lost", [AS, C7], [H7, H8], [H9, HT], [S6, C8], 0, [], 5, false },
        // A joker may always be played and beats the ace of trumps.
        { "joker over the ace", [AS, KS], [RedJoker, H8], [H9, HT], [HJ, HQ], 0, [], 5, false },
        // The partner's aces take both tricks over your low hearts.
        { "partner's aces", [H7, H8], [H9, HT], [HA, HK], [HJ, HQ], 0, [], 5, true },
        // One trick short of the bid: the ace makes it and the game ends there, before the losing club is played.
        { "the game ends at the bid", [AS, C7], [H7, H8], [H9, HT], [S6, C8], 0, [], 6, true },
        // Left led the queen of hearts; your ace would win it, but Right, out of hearts, ruffs with the king of trumps.
        { "ruffed on the table", [HA, AS], [KS, C7], [H9, HT], [HJ], 3, [HQ], 5, false },
        // The same trick with Right holding no trump: your ace takes it, then the ace of trumps.
        { "the trick on the table is won", [HA, AS], [C8, C7], [H9, HT], [HJ], 3, [HQ], 5, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void AClaim_HoldsExactlyWhenEveryLineOfDefenceLoses(string ending, int[] you, int[] right, int[] top, int[] left,
        int leader, int[] trick, int yourTricks, bool holds)
    {
        ulong[] hands = [Hand(you), Hand(right), Hand(top), Hand(left)];
        // Two cards left in the fullest hands: seven tricks are done.
        var theirTricks = AbstractGameData.TRICK_ROUND_PER_ROUND - 2 - yourTricks;
        var check = new ClaimCheck();
        Assert.True(holds == check.TakesEveryTrickLeft(hands, leader, trick, team: 0, winningBid: 7, biddingTeam: 0,
            teamTricks: yourTricks, otherTricks: theirTricks, manualSeat: 0), ending);
    }

    [Fact]
    public void ADecidedGame_OffersNoClaim()
    {
        ulong[] hands = [Hand(AS, KS), Hand(H7, H8), Hand(H9, HT), Hand(HJ, HQ)];
        var check = new ClaimCheck();
        Assert.False(check.TakesEveryTrickLeft(hands, 0, [], 0, 7, 0, teamTricks: 7, otherTricks: 0, manualSeat: 0));
        Assert.False(check.TakesEveryTrickLeft(hands, 0, [], 0, 7, 0, teamTricks: 4, otherTricks: 3, manualSeat: 0));
    }
}
