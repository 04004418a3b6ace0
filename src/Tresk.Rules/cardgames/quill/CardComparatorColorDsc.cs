namespace com.kelm.cardgames.quill;

/// <summary>Raw value descending: jokers, spades high to low, then diamonds, clubs, hearts.</summary>
public sealed class CardComparatorColorDsc : IComparer<Card>
{
    public int Compare(Card? x, Card? y) => (y?.rawValue ?? int.MinValue).CompareTo(x?.rawValue ?? int.MinValue);
}
