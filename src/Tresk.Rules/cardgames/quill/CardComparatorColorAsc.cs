namespace com.kelm.cardgames.quill;

/// <summary>Raw value ascending: hearts, clubs, diamonds, spades, jokers; low to high inside each. Dealt hands are kept in this order.</summary>
public sealed class CardComparatorColorAsc : IComparer<Card>
{
    public int Compare(Card? x, Card? y) => (x?.rawValue ?? int.MinValue).CompareTo(y?.rawValue ?? int.MinValue);
}
