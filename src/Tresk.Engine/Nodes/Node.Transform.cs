using System.Numerics;

namespace Tresk.Engine.Nodes;

public partial class Node
{
    /// <summary>Local-to-world transform of x and y (row vectors: world = local × matrix).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty) UpdateWorld();
            return _world;
        }
    }

    /// <summary>World depth: the sum of the local z values up the tree (larger lies further back).</summary>
    public float WorldZ
    {
        get
        {
            if (_worldDirty) UpdateWorld();
            return _worldZ;
        }
    }

    /// <summary>World position of the local origin (z is <see cref="WorldZ"/>); setting it moves the node under its current parent.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, _worldZ);
        }
        set
        {
            var parentZ = _parent?.WorldZ ?? 0f;
            var local = ParentWorldToLocalPosition(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local.X, local.Y, value.Z - parentZ);
        }
    }

    /// <summary>Sum of the rotations up the tree, degrees.</summary>
    public float WorldRotation
    {
        get
        {
            var r = 0f;
            for (var n = this; n is not null; n = n._parent) r += n._rotation;
            return r;
        }
    }

    /// <summary>Product of the scales up the tree (exact while no ancestor is both rotated and unevenly scaled).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = Vector3.One;
            for (var n = this; n is not null; n = n._parent) s *= n._localScale;
            return s;
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>The world point in this node's local units; a node scaled to zero maps everything to its origin.</summary>
    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Whether the world point lies inside this node's box (rotation and scale included). Nodes without size contain nothing.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (_size.X <= 0 || _size.Y <= 0) return false;
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) return false;
        return LocalBounds.Contains(Vector2.Transform(world, inverse));
    }

    /// <summary>World position of this node's box corners' bounding rectangle.</summary>
    public RectF WorldBounds
    {
        get
        {
            var b = LocalBounds;
            var m = WorldMatrix;
            var p0 = Vector2.Transform(new Vector2(b.X, b.Y), m);
            var p1 = Vector2.Transform(new Vector2(b.XMax, b.Y), m);
            var p2 = Vector2.Transform(new Vector2(b.X, b.YMax), m);
            var p3 = Vector2.Transform(new Vector2(b.XMax, b.YMax), m);
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        }
    }

    /// <summary>Offset of the anchor point from the parent's origin, in the parent's local units.</summary>
    internal Vector2 AnchorOffset
    {
        get
        {
            if (_parent is null) return Vector2.Zero;
            var ps = _parent._size;
            if (ps.X == 0 && ps.Y == 0) return Vector2.Zero;
            return (_anchor - _parent._pivot) * ps;
        }
    }

    private Vector2 ParentWorldToLocalPosition(Vector2 world)
    {
        var inParent = _parent is null ? world : _parent.WorldToLocal(world);
        return inParent - AnchorOffset;
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkWorldDirty();
    }

    /// <summary>Forces the cached transforms of this subtree to be recomputed (after the parent's box changed).</summary>
    internal void ForceWorldDirty()
    {
        _worldDirty = true;
        foreach (var child in _children) child.ForceWorldDirty();
    }

    private void UpdateWorld()
    {
        var offset = AnchorOffset;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X + offset.X, _localPosition.Y + offset.Y);
        if (_parent is null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = local * _parent.WorldMatrix;
            _worldZ = _parent.WorldZ + _localPosition.Z * _parent.LossyScale.Z;
        }
        _worldDirty = false;
    }
}
