using System.Numerics;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Nodes;

/// <summary>
/// One element of the scene tree. World space is in design units with the origin at the centre of
/// the screen, x to the right and y up; rotations are degrees counter-clockwise. A node's local
/// position is measured from its anchor point, which is <see cref="Anchor"/> of the parent's
/// <see cref="Size"/> box (no offset when the parent has no size). Drawing order adds up along the
/// parent chain, so a child draws relative to its parent. Plain nodes draw nothing; the node kinds
/// (<see cref="SpriteNode"/>, <see cref="TextNode"/>, ...) do.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    internal readonly List<Tween> TweenList = new();
    private Node? _parent;
    private Scene? _scene;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _rotation;
    private Vector2 _anchor = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _size;
    private float _alpha = 1f;
    private int _sortingOrder;
    private bool _active = true;
    private bool _worldDirty = true;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    /// <summary>A free label used by lookups (for example the deck marks itself so cards can tell where they rest).</summary>
    public string Tag { get; set; } = "";

    /// <summary>Layer 0..31, for hit tests that look at some layers only.</summary>
    public int Layer { get; set; }

    public Node? Parent => _parent;

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    /// <summary>The scene this node belongs to, through its root; null while detached.</summary>
    public Scene? Scene => _scene;

    public bool IsDestroyed { get; private set; }

    /// <summary>What the node itself says about being active; see <see cref="ActiveInHierarchy"/>.</summary>
    public bool ActiveSelf => _active;

    /// <summary>Active itself and every ancestor active: only such nodes draw, update or take input.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n._parent)
                if (!n._active) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_active == active) return;
        _active = active;
        Changed();
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; WorldChanged(); } }
    }

    /// <summary>The local x and y: the offset from the anchor point in the parent's box.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(_localPosition.X, _localPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, _localPosition.Z);
    }

    /// <summary>Where in the parent's size box the local origin sits: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (_anchor != value) { _anchor = value; WorldChanged(); } }
    }

    /// <summary>Which point of this node's own box sits at its position: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; WorldChanged(); } }
    }

    /// <summary>Width and height in local units before scaling; the box used for drawing, hit tests and children's anchors.</summary>
    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; WorldChanged(); } }
    }

    /// <summary>Local rotation, degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set { if (_rotation != value) { _rotation = value; WorldChanged(); } }
    }

    /// <summary>Local scale; z only scales the depth of children.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; WorldChanged(); } }
    }

    /// <summary>Opacity of this node and everything under it, multiplied down the tree (0..1).</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_alpha != v) { _alpha = v; Changed(); }
        }
    }

    /// <summary>Opacity after multiplying every ancestor's <see cref="Alpha"/>.</summary>
    public float WorldAlpha
    {
        get
        {
            var a = 1f;
            for (var n = this; n is not null; n = n._parent) a *= n._alpha;
            return a;
        }
    }

    /// <summary>Drawing order relative to the parent: larger draws later (on top).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; Changed(); } }
    }

    /// <summary>The drawing order after adding every ancestor's.</summary>
    public int WorldSortingOrder
    {
        get
        {
            var o = 0;
            for (var n = this; n is not null; n = n._parent) o += n._sortingOrder;
            return o;
        }
    }

    /// <summary>Children are drawn only inside this node's box (scroll areas).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Takes part in point hit tests (<see cref="HitTesting"/>): a card's touch area.</summary>
    public bool ColliderEnabled { get; set; }

    /// <summary>A screen widget: a pointer over it is "over a widget" and does not reach what lies below.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether the renderer draws this node itself (its children are walked either way).</summary>
    public virtual bool IsDrawable => false;

    /// <summary>The node's own box in local units, placed by <see cref="Pivot"/>.</summary>
    public RectF LocalBounds => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>
    /// Counts the changes to what this node itself draws, so a renderer that keeps a picture of
    /// still nodes can tell which of them changed. Moves and opacity inherited from ancestors are not
    /// counted here; they show in the node's world transform and resolved alpha.
    /// </summary>
    public int VisualVersion { get; private set; }

    /// <summary>Raised after any change that alters what is drawn; the scene turns it into a redraw request.</summary>
    protected void Changed()
    {
        VisualVersion++;
        _scene?.NotifyVisualChange();
    }

    private void WorldChanged()
    {
        MarkWorldDirty();
        Changed();
    }

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
