/*
 * Orders cards by sortValue alone, so suit never breaks a tie.
 */
namespace com.kelm.cardgames.quill;

/// <summary>Highest rank first (<c>sortValue</c> descending).</summary>
public sealed class CardComparator : IComparer<Card>
{
    /// <summary>
    /// Null counts as int.MinValue, so it sorts last.
    /// </summary>
    public int Compare(Card? x, Card? y) => (y?.sortValue ?? int.MinValue).CompareTo(x?.sortValue ?? int.MinValue);
}
