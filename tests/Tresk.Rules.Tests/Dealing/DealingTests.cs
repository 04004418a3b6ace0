/*
 * Checks the controller's DistributeCards and IsDistributionValid: which cards are dealt, how many
 * each seat gets, and that no card is lost or doubled. Dealer prepares a controller with match
 * data for direct calls, while one test plays a whole match and checks each deal as the view is
 * told of it. Other tests give the controller a deck of the wrong size or an unusual seat count
 * and read its log messages through a sink.
 */
using System.Collections.Concurrent;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using CsCheck;
using Tresk.Engine.Logging;
using Tresk.Engine.Randomness;
using Tresk.Rules.Tests.Controller;

namespace Tresk.Rules.Tests.Dealing;

public class DealingTests
{
    /// <summary>
    /// Each suit gives up its four lowest ranks, which leaves 4 * 9 = 36 cards. Dropping 5 and 31
    /// and adding the two jokers, 53 and 54, makes 36 again, exactly nine for each of four seats.
    /// </summary>
    private static readonly int[] FourSeatSet =
        Enumerable.Range(1, 54).Where(raw => raw > 52 || ((raw - 1) % 13 > 3 && raw != 5 && raw != 31)).ToArray();

    /// <summary>A controller wired to a headless table, with match data made but no match started.</summary>
    private static TableFixture Dealer(IRandomSource random, int seats = 4)
    {
        var table = new TableFixture(random: random);
        Assert.True(table.Controller.Start());
        table.Controller.Initialize(seats);
        return table;
    }

    private static IEnumerable<Card> AllCards(AbstractGameData data) =>
        data.deck.GetAllCards().Concat(data.playerCards.SelectMany(h => h)).Concat(data.middleCards);

    [Fact]
    public void FourSeatDeal_GivesEachSeatNineOfTheSetCards_NoCardLostOrTwice_AtMostThreeAces()
    {
        Gen.Int[0, int.MaxValue].Sample(seed =>
        {
            var table = Dealer(new SeededRandomSource(seed));
            var data = table.Data;
            // Cards are compared by reference, so a deal that put copies in place of the original
            // objects would fail even with the right raw values.
            var objects = AllCards(data).ToHashSet(ReferenceEqualityComparer.Instance);
            table.Controller.DistributeCards();

            Assert.Equal(objects, AllCards(data).ToHashSet(ReferenceEqualityComparer.Instance));
            Assert.Equal(54, AllCards(data).Select(c => c.rawValue).Distinct().Count());
            Assert.All(data.playerCards, hand =>
            {
                Assert.Equal(9, hand.Count);
                // Remainder 12 marks an ace: 13, 26, 39 and 52.
                Assert.True(hand.Count(c => c.rawValue <= 52 && (c.rawValue - 1) % 13 == 12) <= 3);
                // Hands must come out sorted by ascending raw value.
                Assert.Equal(hand.Select(c => c.rawValue).Order(), hand.Select(c => c.rawValue));
            });
            Assert.Equal(FourSeatSet, data.playerCards.SelectMany(h => h).Select(c => c.rawValue).Order());
            // 54 cards less the 36 dealt leaves 18 in the deck.
            Assert.Equal(18, data.deck.Count);
            Assert.Equal(GameState.GS_CARD_DISTRIBUTING, table.Controller.State);
        }, iter: 1000);
    }

    [Fact]
    public void EveryDealOfAMatch_IsShownWithAValidDeal()
    {
        var table = new TableFixture(21).Open();
        var deals = 0;
        // The handler is attached before the match is run, and its assertions execute inside the
        // event, while the hands are still as dealt.
        table.Table.View.Dealt += data =>
        {
            deals++;
            Assert.True(table.Controller.IsDistributionValid());
            Assert.Equal(FourSeatSet, table.Data.playerCards.SelectMany(h => h).Select(c => c.rawValue).Order());
        };
        table.RunUntilState(GameState.GS_MATCH_OVER);
        // Matching the view's own count shows that the checks above ran for each deal it answered.
        Assert.Equal(table.Table.View.DealsAnswered, deals);
    }

    /// <summary>
    /// The first hand has nine cards but all four aces; the second has three aces and both jokers,
    /// which do not count as aces; the third has only eight cards.
    /// </summary>
    [Theory]
    [InlineData(new[] { 13, 26, 39, 52, 1, 2, 3, 4, 5 }, false)]
    [InlineData(new[] { 13, 26, 39, 53, 54, 1, 2, 3, 4 }, true)]
    [InlineData(new[] { 13, 26, 39, 52, 1, 2, 3, 4 }, false)]
    public void ValidDeal_HasNineCardsEachAndNoHandWithFourAces(int[] firstHand, bool valid)
    {
        var table = Dealer(new SeededRandomSource(1));
        var data = table.Data;
        // The other seats are filled with nine cards each from what is left. The first hand holds
        // at least three aces, so no other seat can have four, and the result depends on the first
        // hand alone.
        var rest = new Queue<Card>(data.deck.GetAllCards().Where(c => !firstHand.Contains(c.rawValue)));
        data.playerCards[0].AddRange(firstHand.Select(raw => data.deck.GetAllCards().First(c => c.rawValue == raw)));
        for (var seat = 1; seat < 4; seat++)
            for (var i = 0; i < 9; i++) data.playerCards[seat].Add(rest.Dequeue());
        Assert.Equal(valid, table.Controller.IsDistributionValid());
    }

    [Theory]
    [InlineData(-1, "Deck Size missmatch. required 54 but found 53")]
    [InlineData(1, "Deck Size missmatch. required 54 but found 55")]
    public void DeckOfTheWrongSize_IsReplacedByAFullDeckWithAMessage(int change, string message)
    {
        var table = Dealer(new SeededRandomSource(3));
        // This is the deck's own list, so removing or adding a card here changes the size the
        // controller sees. The added card is a clone, which repeats a raw value.
        var deck = table.Data.deck.GetAllCards();
        if (change < 0) deck.RemoveAt(0);
        else deck.Add(deck[0].Clone());

        using var log = Log.BeginScope(enabled: false);
        var lines = new ConcurrentQueue<string>();
        // The sink is attached only for this call, so the queue holds no lines from the setup.
        using (Log.AddSink(lines.Enqueue)) table.Controller.DistributeCards();

        Assert.Contains(message, lines);
        Assert.Equal(54, AllCards(table.Data).Select(c => c.rawValue).Distinct().Count());
        Assert.Equal(FourSeatSet, table.Data.playerCards.SelectMany(h => h).Select(c => c.rawValue).Order());
    }

    /// <summary>
    /// Six seats use the whole deck, 6 * 9 = 54, including the cards left out at four seats. Three
    /// and five seats get nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(3, 0)]
    [InlineData(6, 54)]
    public void OnlyFourAndSixSeats_AreDealt(int seats, int dealt)
    {
        var table = Dealer(new SeededRandomSource(4), seats);
        var told = 0;
        table.Table.View.Dealt += _ => told++;
        using var log = Log.BeginScope(enabled: false);
        var lines = new ConcurrentQueue<string>();
        using (Log.AddSink(lines.Enqueue)) table.Controller.DistributeCards();

        Assert.Equal(dealt, table.Data.playerCards.Sum(h => h.Count));
        // A refused deal must not raise the view's event, and a completed one raises it once.
        Assert.Equal(dealt > 0 ? 1 : 0, told);
        if (dealt == 0) Assert.Contains($"Invalid seat count of {seats}. Please Seat count 4 or 6", lines);
        else Assert.All(table.Data.playerCards, hand => Assert.Equal(9, hand.Count));
    }
}
