using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// Deals the cards a seat cannot see to the other three hands at random, each hand getting exactly as many cards
/// as it holds and no card of a suit it has shown it lacks. Cards with the fewest possible holders are placed
/// first, each to a seat chosen in proportion to its free places, so dead ends are rare; if the constraints
/// cannot be met after many tries (a void read from an unusual save), they are dropped rather than dealing wrong
/// sizes. Allocation-free after construction.
/// </summary>
public sealed class DealSampler
{
    private const int Seats = 4;
    private const int Attempts = 64;

    private readonly int[] _cards = new int[QuillDeck.DECK_SIZE];
    private readonly int[] _free = new int[Seats];

    /// <summary>Fills <paramref name="hands"/>: the seat's own hand and one random consistent deal of the rest.</summary>
    public void Deal(SeatKnowledge known, IRandomSource random, Span<ulong> hands)
    {
        var n = 0;
        for (var bits = known.Unseen; bits != 0; bits &= bits - 1) _cards[n++] = CardMask.Lowest(bits);
        var cards = _cards.AsSpan(0, n);

        // Fewest possible holders first: a card of a suit two seats lack has one place to go.
        SortByHolders(known, cards);

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (TryDeal(known, random, cards, hands, respectVoids: true)) return;
        }
        TryDeal(known, random, cards, hands, respectVoids: false);
    }

    private bool TryDeal(SeatKnowledge known, IRandomSource random, ReadOnlySpan<int> cards, Span<ulong> hands, bool respectVoids)
    {
        for (var s = 0; s < Seats; s++)
        {
            hands[s] = 0;
            _free[s] = s == known.Seat ? 0 : known.HandCounts[s];
        }
        hands[known.Seat] = known.OwnHand;

        // Shuffle within each group of equal holder counts so the order carries no information.
        var start = 0;
        while (start < cards.Length)
        {
            var holders = Holders(known, cards[start]);
            var end = start + 1;
            while (end < cards.Length && Holders(known, cards[end]) == holders) end++;
            for (var i = end - 1; i > start; i--)
            {
                var j = random.Range(start, i + 1);
                (_cards[i], _cards[j]) = (_cards[j], _cards[i]);
            }
            start = end;
        }

        foreach (var card in cards)
        {
            var suitBit = card > QuillDeck.TRUMP_A ? 0 : 1 << ((card - 1) / 13);
            var total = 0;
            for (var s = 0; s < Seats; s++)
                if (_free[s] > 0 && (!respectVoids || (known.VoidSuits[s] & suitBit) == 0)) total += _free[s];
            if (total == 0) return false;

            var pick = random.Range(0, total);
            for (var s = 0; s < Seats; s++)
            {
                if (_free[s] == 0 || (respectVoids && (known.VoidSuits[s] & suitBit) != 0)) continue;
                pick -= _free[s];
                if (pick >= 0) continue;
                hands[s] |= CardMask.Of(card);
                _free[s]--;
                break;
            }
        }
        return true;
    }

    private static void SortByHolders(SeatKnowledge known, Span<int> cards)
    {
        for (var i = 1; i < cards.Length; i++)
        {
            var card = cards[i];
            var holders = Holders(known, card);
            var j = i - 1;
            while (j >= 0 && Holders(known, cards[j]) > holders)
            {
                cards[j + 1] = cards[j];
                j--;
            }
            cards[j + 1] = card;
        }
    }

    private static int Holders(SeatKnowledge known, int card)
    {
        if (card > QuillDeck.TRUMP_A) return Seats - 1;
        var suitBit = 1 << ((card - 1) / 13);
        var holders = 0;
        for (var s = 0; s < Seats; s++)
            if (s != known.Seat && (known.VoidSuits[s] & suitBit) == 0) holders++;
        return holders;
    }
}
