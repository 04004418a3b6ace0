using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Legality;

public class TrickRuleTests
{
    private const int None = CardUtil.SUIT_NONE, Hearts = CardUtil.HEART, Spades = CardUtil.SPADE;

    [Theory]
    // led suit before, card, winning bid, entered by hand; slot value and led suit after
    [InlineData(None, 8, 6, false, 8, Hearts)]        // a led card counts and sets the led suit
    [InlineData(None, 53, 9, false, 53, Spades)]      // a led joker counts at a bid of 9, and leads trumps
    [InlineData(None, 54, 8, true, 54, Spades)]       // the red joker led by hand counts at 8
    [InlineData(None, 54, 8, false, 0, None)]         // ... but not when a computer seat leads it
    [InlineData(None, 53, 8, true, 0, None)]          // the black joker does not count at 8
    [InlineData(None, 54, 7, true, 0, None)]          // nor either joker below 8: the next card sets the led suit
    [InlineData(Hearts, 13, 6, false, 13, Hearts)]    // a card of the led suit counts
    [InlineData(Hearts, 45, 6, false, 45, Hearts)]    // a trump on another lead counts
    [InlineData(Hearts, 53, 6, false, 53, Hearts)]    // a following joker always counts
    [InlineData(Spades, 54, 5, true, 54, Spades)]
    [InlineData(Hearts, 25, 6, false, 0, Hearts)]     // any other card is worth nothing
    public void ACardEntersTheTrick_ByOneSlotRuleForEverySeat(int ledSuit, int card, int bid, bool byHand, int slot, int ledSuitAfter)
    {
        Assert.Equal(slot, TrickRule.SlotValue(ledSuit, card, bid, byHand, out var after));
        Assert.Equal(ledSuitAfter, after);
    }

    [Theory]
    // cards in play order from seat 0, winning bid, the seat whose cards are entered by hand (−1: none); winner
    [InlineData("9h Kc 6s Ah", 6, -1, 2)]    // the only ruff takes a heart trick
    [InlineData("9s bj As 7s", 6, -1, 2)]    // the trump ace beats the black joker
    [InlineData("9s rj As 7s", 6, -1, 1)]    // the red joker beats everything
    [InlineData("bj 9h Ah Kc", 7, -1, 2)]    // a led joker at 7 is worth nothing: hearts are led by the next card
    [InlineData("rj 9h Ah 7s", 8, 0, 0)]     // the user's red joker led at 8 counts
    [InlineData("rj 9h Ah 7s", 8, -1, 3)]    // a computer's does not
    public void TheTrickGoesToTheCardTheRulesRankHighest(string cards, int bid, int manualSeat, int winner)
    {
        var played = cards.Split(' ').Select(Raw).ToArray();
        Assert.Equal(winner, PlayOut(played, leader: 0, bid, manualSeat));
        Assert.Equal(winner, ExpectedWinner(played, leader: 0, bid, manualSeat));
    }

    [Fact]
    public void EveryDealtTrick_IsWonBySlotValues_AsTheRankingInWordsSays()
    {
        var random = new Random(21);
        var pack = Enumerable.Range(0, 4).SelectMany(suit => Enumerable.Range(4, 9).Select(rank => suit * 13 + rank + 1))
            .Concat([QuillDeck.BLACK_JOKER, QuillDeck.RED_JOKER]).ToArray();
        for (var n = 0; n < 5000; n++)
        {
            var played = pack.OrderBy(_ => random.Next()).Take(4).ToArray();
            var (leader, bid, manualSeat) = (random.Next(4), random.Next(5, 10), random.Next(-1, 4));
            var expected = ExpectedWinner(played, leader, bid, manualSeat);
            Assert.True(expected == PlayOut(played, leader, bid, manualSeat),
                $"cards {string.Join(" ", played)} from seat {leader}, bid {bid}, by hand {manualSeat}: seat {expected} should win");
        }
    }

    /// <summary>Enters the cards one by one as the table does and asks the match data for the winner.</summary>
    private static int PlayOut(int[] played, int leader, int bid, int manualSeat)
    {
        var data = new GameDataOffline(4) { winningBid = bid };
        for (var i = 0; i < played.Length; i++)
        {
            var seat = (leader + i) % 4;
            TrickRule.Enter(data, seat, played[i], i, byHand: seat == manualSeat);
        }
        return data.GetGainer();
    }

    /// <summary>
    /// The winner from the rules as they are told, card by card, with no slot values: a led joker counts
    /// only at a bid of 9, or the red joker by hand at 8; the first card that counts sets the led suit (a
    /// joker leads trumps); then the red joker, the trump ace, the black joker, the other trumps by rank and
    /// the led suit by rank, in that order, and a card of another suit never wins.
    /// </summary>
    private static int ExpectedWinner(int[] played, int leader, int bid, int manualSeat)
    {
        const int spades = 3;
        var led = -1;
        var (winner, best) = (-1, -1);
        for (var i = 0; i < played.Length; i++)
        {
            var (seat, card) = ((leader + i) % 4, played[i]);
            var joker = card is 53 or 54;
            var (suit, rank) = ((card - 1) / 13, (card - 1) % 13);
            if (led < 0)
            {
                if (joker && !(bid == 9 || (bid == 8 && card == 54 && seat == manualSeat))) continue;
                led = joker ? spades : suit;
            }
            var strength = card switch
            {
                54 => 400,
                52 => 300,
                53 => 290,
                _ when suit == spades => 200 + rank,
                _ when suit == led => 100 + rank,
                _ => -1,
            };
            if (strength > best) (winner, best) = (seat, strength);
        }
        return winner;
    }

    private static int Raw(string card) => card switch
    {
        "bj" => QuillDeck.BLACK_JOKER,
        "rj" => QuillDeck.RED_JOKER,
        _ => "hcds".IndexOf(card[1], StringComparison.Ordinal) * 13 + "23456789TJQKA".IndexOf(card[0], StringComparison.Ordinal) + 1,
    };
}
