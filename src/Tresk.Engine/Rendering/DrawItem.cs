using System.Numerics;
using Tresk.Engine.Nodes;

namespace Tresk.Engine.Rendering;

/// <summary>One node to draw this frame, with everything resolved from its ancestors.</summary>
public struct DrawItem
{
    public Node Node;

    /// <summary>Local-to-world transform (x, y) of the node.</summary>
    public Matrix3x2 World;

    /// <summary>Opacity after multiplying every ancestor's alpha.</summary>
    public float Alpha;

    /// <summary>Drawing order after adding every ancestor's.</summary>
    public int Order;

    /// <summary>World depth (larger lies further back).</summary>
    public float Z;

    /// <summary>Position in a depth-first walk of the tree (parents before children, siblings in order).</summary>
    public int TreeIndex;

    /// <summary>The nearest ancestor that clips its children, or null.</summary>
    public Node? Clip;
}
