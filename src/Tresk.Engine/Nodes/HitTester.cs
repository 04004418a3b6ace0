using System.Numerics;
using Tresk.Engine.Rendering;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Nodes;

/// <summary>
/// Point tests against node boxes, topmost first by drawing order: which card (collider) is under a
/// point, and whether a point is over a screen widget. Only active nodes count; opacity does not
/// matter (a transparent panel still catches the pointer).
/// </summary>
public sealed class HitTester
{
    private readonly Func<IReadOnlyList<Scene>> _scenes;
    private DrawItem _top;
    private bool _found;
    private int _treeIndex;

    public HitTester(Func<IReadOnlyList<Scene>> scenes) => _scenes = scenes;

    /// <summary>The topmost node with an enabled collider on one of <paramref name="layerMask"/>'s layers whose box holds <paramref name="world"/>.</summary>
    public Node? OverlapPoint(Vector2 world, int layerMask = ~0) => Topmost(world, colliders: true, layerMask);

    /// <summary>The topmost widget (<see cref="Node.BlocksPointer"/>) whose box holds <paramref name="world"/>.</summary>
    public Node? WidgetAt(Vector2 world) => Topmost(world, colliders: false, ~0);

    public bool IsOverWidget(Vector2 world) => WidgetAt(world) is not null;

    private Node? Topmost(Vector2 world, bool colliders, int layerMask)
    {
        _found = false;
        _treeIndex = 0;
        var scenes = _scenes();
        for (var i = 0; i < scenes.Count; i++) Walk(scenes[i].Root, 0, colliders, layerMask, world, clipped: false);
        if (!_found) return null;
        var hit = _top.Node;
        _top = default;
        return hit;
    }

    private void Walk(Node node, int parentOrder, bool colliders, int layerMask, Vector2 world, bool clipped)
    {
        if (!node.ActiveSelf) return;
        var order = parentOrder + node.SortingOrder;
        var index = _treeIndex++;
        var wanted = colliders
            ? node.ColliderEnabled && (layerMask & (1 << (node.Layer & 31))) != 0
            : node.BlocksPointer;
        if (wanted && !clipped && node.ContainsWorldPoint(world))
        {
            // Only the hit drawn last matters, so keep the running top instead of sorting every hit.
            var item = new DrawItem { Node = node, Order = order, Z = node.WorldZ, TreeIndex = index };
            if (!_found || DrawOrder.Instance.Compare(item, _top) > 0)
            {
                _top = item;
                _found = true;
            }
        }
        // Children of a clipping node outside its box cannot be hit.
        var childClipped = clipped || (node.ClipsChildren && !node.ContainsWorldPoint(world));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], order, colliders, layerMask, world, childClipped);
    }
}
