using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>A place a dragged node may be dropped on.</summary>
public interface IDropArea
{
    /// <summary>Offered <paramref name="node"/> released at world point <paramref name="point"/>; true when the area takes it.</summary>
    bool OnDrop(Node node, Vector2 point);
}
