/*
 * Checks the shuffles by scripting the random numbers and comparing the exact card order or the
 * exact ranges requested. ScriptedRandomSource plays back given draws, records each request as a
 * lower bound and an exclusive upper bound, and can hand over to a seeded source when the script
 * ends. The expected orders therefore depend on the number and sequence of draws, and an extra
 * draw in a shuffle breaks them even if the result is just as random. A property test over random
 * seeds covers what scripts can't: that no card is lost or doubled.
 */
using com.kelm.cardgames.quill;
using CsCheck;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Cards;

public class ShufflerTests
{
    private static List<Card> Cards(int n) => new QuillDeck(false).GetAllCards().Take(n).ToList();

    /// <summary>
    /// Gives each card's old position in its new order. The original must be a copy taken before
    /// the shuffle, which works on the list in place.
    /// </summary>
    private static int[] Order(List<Card> cards, List<Card> original) => cards.Select(c => original.IndexOf(c)).ToArray();

    public static TheoryData<string> Methods => new() { "uniform", "riffle", "cut", "overhand", "deal" };

    private static void Run(string method, CardShuffler shuffler, List<Card> cards, int passes)
    {
        switch (method)
        {
            case "uniform": shuffler.ShuffleCardsArray(cards, passes); break;
            case "riffle": shuffler.RiffleShuffle(cards, passes); break;
            case "cut": shuffler.CutCardsArray(cards, passes); break;
            case "overhand": shuffler.OverHandRiffleShuffle(cards, passes); break;
            // ShuffleForDeal draws its own number of passes, so the argument is not used here.
            default: shuffler.ShuffleForDeal(cards); break;
        }
    }

    [Theory]
    [MemberData(nameof(Methods))]
    public void Shuffle_NeverLosesOrDuplicatesACard(string method)
    {
        // The sizes include the empty list and a single card, and the passes include zero.
        Gen.Select(Gen.Int, Gen.Int[0, 54], Gen.Int[0, 3], (seed, n, passes) => (seed, n, passes))
            .Sample((seed, n, passes) =>
            {
                var cards = Cards(n);
                var original = cards.ToList();
                Run(method, new CardShuffler(new SeededRandomSource(seed)), cards, passes);
                Assert.Equal(n, cards.Count);
                // The right count, no repeats and only known cards together mean the result is a
                // permutation.
                Assert.Equal(n, cards.Distinct().Count());
                Assert.All(cards, c => Assert.Contains(c, original));
            }, iter: 300);
    }

    /// <summary>
    /// The cards are split into positions 0, 2, 4, 6 and 1, 3, 5, 7, and each draw is the size of
    /// the next packet, taken from the two piles in turn. Draws 2, 1, 2, 3 give 0 2, then 1, then 4
    /// 6, then 3 5 7. A packet larger than its pile takes what is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(new[] { 3, 3, 3, 3 }, new[] { 0, 2, 4, 1, 3, 5, 6, 7 })]
    [InlineData(new[] { 2, 1, 2, 3 }, new[] { 0, 2, 1, 4, 6, 3, 5, 7 })]
    public void Riffle_OfFewerThanTenCards_SplitsAtHalfIntoAlternateCards(int[] draws, int[] expected)
    {
        var cards = Cards(8);
        var original = cards.ToList();
        var random = new ScriptedRandomSource(draws);

        new CardShuffler(random).RiffleShuffle(cards, 1);

        Assert.Equal(expected, Order(cards, original));
        Assert.All(random.Requests, r => Assert.Equal((1, 4), r));
    }

    /// <summary>
    /// From 10 cards the split is half plus or minus 1, and from 20 it is half plus or minus 3: 54
    /// cards give 24 to 30. With 9 cards no split is drawn, so the first request is already a
    /// packet size and the row's bounds are not used.
    /// </summary>
    [Theory]
    [InlineData(9, 4, 4)]
    [InlineData(10, 4, 7)]
    [InlineData(19, 8, 11)]
    [InlineData(20, 7, 14)]
    [InlineData(36, 15, 22)]
    [InlineData(54, 24, 31)]
    public void Riffle_DrawsTheSplitAroundHalf_ByDeckSize(int n, int min, int maxExclusive)
    {
        var random = new ScriptedRandomSource([], new SeededRandomSource(1));
        new CardShuffler(random).RiffleShuffle(Cards(n), 1);

        var first = random.Requests[0];
        if (n < 10) Assert.Equal((1, 4), first);
        else Assert.Equal((min, maxExclusive), first);
    }

    [Fact]
    public void Uniform_PicksEachDrawnPositionOfWhatRemains()
    {
        var cards = Cards(4);
        var original = cards.ToList();
        // From 0 1 2 3, draw 3 takes card 3, draw 0 takes 0, draw 1 takes 2 out of the remaining 1
        // 2, and the last draw takes 1.
        var random = new ScriptedRandomSource(3, 0, 1, 0);
        new CardShuffler(random).ShuffleCardsArray(cards, 1);

        Assert.Equal([3, 0, 2, 1], Order(cards, original));
        Assert.Equal([(0, 4), (0, 3), (0, 2), (0, 1)], random.Requests);
    }

    /// <summary>
    /// The draw is how many cards go underneath, taken from positions 0, 2, 4. Six cards have only
    /// three such positions, so a draw of 5 gives the same order as 3.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 3, 5, 0, 2, 4 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(5, new[] { 1, 3, 5, 0, 2, 4 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 0 })]
    public void Cut_MovesAlternateTopCardsUnderneath(int c, int[] expected)
    {
        var cards = Cards(6);
        var original = cards.ToList();
        new CardShuffler(new ScriptedRandomSource(c)).CutCardsArray(cards, 1);
        Assert.Equal(expected, Order(cards, original));
    }

    [Theory]
    [InlineData(0, 1, 55)]
    [InlineData(29, 2, 109)]
    [InlineData(30, 1, 1)]
    [InlineData(99, 2, 1)]
    public void DealRecipe_ChoosesUniformBelowThirtyPercent_ThenCuts(int percent, int passes, int uniformDraws)
    {
        var random = new ScriptedRandomSource([percent, passes], new SeededRandomSource(3));
        new CardShuffler(random).ShuffleForDeal(Cards(54));

        Assert.Equal((0, 100), random.Requests[0]);
        Assert.Equal((1, 3), random.Requests[1]);
        var shuffleRequests = random.Requests.Skip(2).ToList();
        if (percent < 30)
        {
            // Each uniform pass draws with bounds 54 down to 1, and one cut draw follows: 54 + 1 =
            // 55 for one pass, 108 + 1 = 109 for two.
            Assert.Equal(Enumerable.Range(0, passes).SelectMany(_ => Enumerable.Range(1, 54).Reverse().Select(k => (0, k))).Append((0, 54)), shuffleRequests);
            Assert.Equal(uniformDraws, shuffleRequests.Count);
        }
        else
        {
            // The riffle's split range comes first and the cut comes last; the draws between them
            // vary with the packet sizes, so they are not counted.
            Assert.Equal((24, 31), shuffleRequests[0]);
            Assert.Equal((0, 54), shuffleRequests[^1]);
        }
    }
}
