/*
 * Checks the three card orderings by sorting small mixed hands and comparing the whole resulting
 * sequence.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Cards;

public class ComparatorTests
{
    /// <summary>
    /// Looks cards up without removing them and keeps the order given; values must lie in 1 to 54,
    /// as others find no card.
    /// </summary>
    private static List<Card> CardsOf(params int[] raws)
    {
        var deck = new QuillDeck(false);
        return raws.Select(r => deck.GetCardWithRawValue(r)!).ToList();
    }

    [Fact]
    public void ColorAsc_SortsByRawAscending()
    {
        var cards = CardsOf(54, 1, 52, 13, 14);
        cards.Sort(new CardComparatorColorAsc());
        Assert.Equal([1, 13, 14, 52, 54], CardUtil.ToValueArray(cards));
    }

    [Fact]
    public void ColorDsc_SortsByRawDescending()
    {
        var cards = CardsOf(27, 54, 1, 52, 13);
        cards.Sort(new CardComparatorColorDsc());
        Assert.Equal([54, 52, 27, 13, 1], CardUtil.ToValueArray(cards));
    }

    [Fact]
    public void RankComparator_PutsHighestSortValueFirst()
    {
        // The sort values are all different, which matters because List.Sort does not keep equal
        // items in order.
        var cards = CardsOf(2, 53, 13, 54, 40);
        cards.Sort(new CardComparator());
        Assert.Equal([14, 13, 12, 1, 0], cards.Select(c => c.sortValue));
    }
}
