using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill;

/// <summary>
/// Shuffles a card list in place. Every random number comes from the injected source, in a fixed order,
/// so a seeded source reproduces a deal exactly.
/// </summary>
public sealed class CardShuffler
{
    private readonly IRandomSource _random;

    public CardShuffler(IRandomSource random) => _random = random;

    /// <summary>The recipe used before a deal: 30 % one or two uniform passes, else one or two riffles; then one cut.</summary>
    public void ShuffleForDeal(List<Card> allCards)
    {
        var percent = _random.Range(0, 100);
        var passes = _random.Range(1, 3);
        if (percent < 30) ShuffleCardsArray(allCards, passes);
        else OverHandRiffleShuffle(allCards, passes);
        CutCardsArray(allCards, 1);
    }

    /// <summary><paramref name="count"/> uniform random permutations.</summary>
    public void ShuffleCardsArray(List<Card> allCards, int count)
    {
        var drawn = new List<Card>(allCards.Count);
        for (var pass = 0; pass < count; pass++)
        {
            drawn.Clear();
            while (allCards.Count > 0)
            {
                var index = _random.Range(0, allCards.Count);
                drawn.Add(allCards[index]);
                allCards.RemoveAt(index);
            }
            allCards.AddRange(drawn);
        }
    }

    public void RiffleShuffle(List<Card> allCards, int count)
    {
        for (var pass = 0; pass < count; pass++) RifflePass(allCards);
    }

    /// <summary>
    /// <paramref name="count"/> cuts. Each takes up to c cards from the top, every other one (the position
    /// moves on after each removal), and puts them under the rest.
    /// </summary>
    public void CutCardsArray(List<Card> allCards, int count)
    {
        var side = new List<Card>();
        for (var pass = 0; pass < count; pass++)
        {
            var c = _random.Range(0, allCards.Count);
            side.Clear();
            TakeAlternate(allCards, c, side);
            allCards.AddRange(side);
        }
    }

    public void OverHandRiffleShuffle(List<Card> allCards, int count)
    {
        for (var pass = 0; pass < count; pass++) RiffleShuffle(allCards, 1);
    }

    private void RifflePass(List<Card> allCards)
    {
        var n = allCards.Count;
        var h = n / 2;
        if (n >= 20) h = _random.Range(h - 3, h + 4);
        else if (n >= 10) h = _random.Range(h - 1, h + 2);

        var left = new List<Card>(n);
        TakeAlternate(allCards, h, left);
        var right = new List<Card>(allCards);
        allCards.Clear();

        int li = 0, ri = 0;
        while (li < left.Count)
        {
            if (ri >= right.Count)
            {
                for (; li < left.Count; li++) allCards.Add(left[li]);
                break;
            }
            var fromLeft = _random.Range(1, 4);
            for (var k = 0; k < fromLeft && li < left.Count; k++) allCards.Add(left[li++]);
            var fromRight = _random.Range(1, 4);
            for (var k = 0; k < fromRight && ri < right.Count; k++) allCards.Add(right[ri++]);
        }
        for (; ri < right.Count; ri++) allCards.Add(right[ri]);
    }

    // Removes the card now at position i for i = 0, 1, ... while i < limit and i < the count: since the list
    // shrinks under the moving position, every other card is taken.
    private static void TakeAlternate(List<Card> from, int limit, List<Card> into)
    {
        for (var i = 0; i < limit && i < from.Count; i++)
        {
            into.Add(from[i]);
            from.RemoveAt(i);
        }
    }
}
