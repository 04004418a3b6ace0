using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Rendering;

/// <summary>
/// The visible drawable nodes of the running scenes, in the order they must be drawn. The list and
/// its buffer are reused from frame to frame, so building it allocates nothing once warmed up.
/// Inactive subtrees and fully transparent ones are left out.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private int _count;
    private int _treeIndex;

    public int Count => _count;

    /// <summary>The items of the last build, in drawing order.</summary>
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _count);

    public ref readonly DrawItem this[int index] => ref _items[index];

    /// <summary>Collects and sorts the drawable nodes of <paramref name="scenes"/> (earlier scenes draw first at equal order).</summary>
    public void Build(IReadOnlyList<Scene> scenes)
    {
        _count = 0;
        _treeIndex = 0;
        for (var i = 0; i < scenes.Count; i++) Walk(scenes[i].Root, 1f, 0, null);
        _items.AsSpan(0, _count).Sort(DrawOrder.Comparison);
    }

    /// <summary>Collects and sorts the drawable nodes under <paramref name="root"/> only.</summary>
    public void Build(Node root)
    {
        _count = 0;
        _treeIndex = 0;
        Walk(root, 1f, 0, null);
        _items.AsSpan(0, _count).Sort(DrawOrder.Comparison);
    }

    private void Walk(Node node, float parentAlpha, int parentOrder, Node? clip)
    {
        if (!node.ActiveSelf) return;
        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f) return;
        var order = parentOrder + node.SortingOrder;
        var index = _treeIndex++;
        if (node.IsDrawable)
        {
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            ref var item = ref _items[_count++];
            item.Node = node;
            item.World = node.WorldMatrix;
            item.Alpha = alpha;
            item.Order = order;
            item.Z = node.WorldZ;
            item.TreeIndex = index;
            item.Clip = clip;
        }
        var childClip = node.ClipsChildren ? node : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], alpha, order, childClip);
    }
}
