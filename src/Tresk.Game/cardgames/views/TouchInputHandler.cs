using System.Numerics;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// Makes its node draggable: it follows the touch at the offset it was grabbed with, and on release
/// is offered to every drop area under the point; when none takes it, it goes back to where it started.
/// </summary>
public sealed class TouchInputHandler : Component, ITouchInputHandler
{
    private Vector3 _startLocalPosition;
    private Vector2 _grabOffset;
    private bool _dragging;

    public bool IsDragging => _dragging;

    public void TouchDown(Vector2 screen)
    {
        if (Context is null) return;
        Log.Write("Begin Drag");
        _startLocalPosition = Node.LocalPosition;
        var world = Context.Viewport.ScreenToWorld(screen);
        var position = Node.Position;
        _grabOffset = new Vector2(position.X, position.Y) - world;
        _dragging = true;
    }

    public void TouchMove(Vector2 screen)
    {
        if (!_dragging || Context is null) return;
        var world = Context.Viewport.ScreenToWorld(screen) + _grabOffset;
        Node.Position = new Vector3(world.X, world.Y, Node.Position.Z);
    }

    public void TouchStay(Vector2 screen) => TouchMove(screen);

    public void TouchUp(Vector2 screen)
    {
        Log.Write("TouchUp");
        EndDrag(screen);
    }

    /// <summary>A cancelled touch drops nothing: the node goes back.</summary>
    public void TouchCancel(Vector2 screen)
    {
        if (!_dragging) return;
        _dragging = false;
        Node.LocalPosition = _startLocalPosition;
    }

    private void EndDrag(Vector2 screen)
    {
        if (!_dragging || Scene is null || Context is null) return;
        _dragging = false;
        Log.Write("EndDrag");
        var world = Context.Viewport.ScreenToWorld(screen);
        foreach (var area in Scene.FindAll<IDropArea>())
        {
            if (area is not Component { Node: { } areaNode } || areaNode == Node || !areaNode.ActiveInHierarchy) continue;
            if (!areaNode.ColliderEnabled || !areaNode.ContainsWorldPoint(world)) continue;
            if (area.OnDrop(Node, world)) return;
        }
        Node.LocalPosition = _startLocalPosition;
    }
}
