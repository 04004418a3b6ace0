namespace Tresk.Engine.Rendering;

/// <summary>Drawing order: lower <see cref="DrawItem.Order"/> first, then further back (larger z) first, then tree order.</summary>
public sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    /// <summary>The same order as a cached delegate, so sorting a span allocates nothing.</summary>
    public static readonly Comparison<DrawItem> Comparison = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Z != b.Z) return a.Z > b.Z ? -1 : 1;
        return a.TreeIndex.CompareTo(b.TreeIndex);
    }
}
