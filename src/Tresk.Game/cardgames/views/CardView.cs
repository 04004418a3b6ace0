using System.Numerics;
using Tresk.Game.App.Resources;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// One card on the table: a node with a back and a face image (exactly one shown), an overlay above
/// them, and a touch area the size of the face. Created once by the deck view and reused every deal;
/// hands and played sets borrow it by re-parenting its node.
/// </summary>
public sealed class CardView : Component, ICardView
{
    public const float PIXELS_PER_UNIT = 100f;

    public const string animB2F = "backToFront";
    public const string animF2B = "frontToBack";

    public static readonly Rgba PlayableTint = Rgba.White;
    public static readonly Rgba UnplayableTint = new(0.5f, 0.5f, 0.5f, 1f);

    public Vector3 viewScale = Vector3.One;
    public SpriteNode front = null!;
    public SpriteNode back = null!;
    public SpriteNode imgOverlay7th = null!;

    /// <summary>The card's one opacity, over its face, back and overlay.</summary>
    public SpriteGroup spriteGroup = null!;
    public bool isFrontVisible;
    public int rawValue;
    public int index;
    public int sortingOrder;
    public bool isPlayable = true;
    public float width;
    public float height;

    /// <summary>The local position the hand layout gave this card; a deselected card returns here.</summary>
    public Vector3 currentPositionInHand;

    public float Width => width;

    public float Height => height;

    /// <summary>The node a drag holds on to: the card's own node.</summary>
    public Node GrabTransform => Node;

    /// <summary>Builds a card node under <paramref name="parent"/> at its origin, showing its back.</summary>
    public static CardView Create(Node parent, CardTemplate template, int rawValue, string faceTexture, string backTexture)
    {
        var imageSize = new Vector2(CardTextureIds.CardPixelWidth, CardTextureIds.CardPixelHeight) / PIXELS_PER_UNIT;
        var imageScale = new Vector3(template.imageScale, template.imageScale, 1f);
        var root = parent.AddChild(new Node());
        root.Layer = template.layer;
        var view = new CardView { viewScale = template.viewScale };
        view.back = root.AddChild(new SpriteNode("back", backTexture) { Size = imageSize, LocalScale = imageScale });
        view.front = root.AddChild(new SpriteNode("front", faceTexture) { Size = imageSize, LocalScale = imageScale });
        view.imgOverlay7th = root.AddChild(new SpriteNode("overlay", template.overlayTexture)
        {
            Size = imageSize, LocalScale = imageScale, Tint = template.overlayTint, SortingOrder = 1,
        });
        view.imgOverlay7th.SetActive(false);
        view.spriteGroup = root.AddComponent(new SpriteGroup());
        root.AddComponent(view);
        view.ComputeSize();
        root.LocalScale = view.viewScale;
        view.SetRawValue(rawValue);
        view.ShowBack(false);
        return view;
    }

    protected override void OnStart() => ComputeSize();

    protected override void OnDestroy() => KillTween();

    /// <summary>Size in table units from the face art and the face image's own scale; also sizes the touch area.</summary>
    private void ComputeSize()
    {
        if (front is null) return;
        width = CardTextureIds.CardPixelWidth / PIXELS_PER_UNIT * front.LocalScale.X;
        height = CardTextureIds.CardPixelHeight / PIXELS_PER_UNIT * front.LocalScale.Y;
        Node.Size = new Vector2(width, height);
    }

    public void SetRawValue(int value)
    {
        rawValue = value;
        Node.Name = Card.ToStringFromRaw(value);
    }

    public int GetRawValue() => rawValue;

    public int GetIndex() => index;

    public void SetIndex(int value) => index = value;

    public int GetViewSortingOrder() => sortingOrder;

    /// <summary>Face and back draw at <paramref name="order"/>, the overlay one above.</summary>
    public void SetViewSortingOrder(int order)
    {
        sortingOrder = order;
        Node.SortingOrder = order;
    }

    public void SetFront(string faceTexture) => front.TextureId = faceTexture;

    public void SetBack(string backTexture) => back.TextureId = backTexture;

    /// <summary>Shows the face at once; turning is never animated.</summary>
    public void ShowFront(bool isAnimate)
    {
        front.SetActive(true);
        back.SetActive(false);
        isFrontVisible = true;
    }

    public void ShowBack(bool isAnimate)
    {
        back.SetActive(true);
        front.SetActive(false);
        isFrontVisible = false;
    }

    public void Flip(bool isAnimate)
    {
        if (isFrontVisible) ShowBack(isAnimate);
        else ShowFront(isAnimate);
    }

    public bool IsFrontVisible() => isFrontVisible;

    /// <summary>Dims an unplayable card; a card under its overlay keeps its tint when made unplayable.</summary>
    public void SetPlayable(bool flag)
    {
        if (!(imgOverlay7th.ActiveSelf && !flag))
        {
            var tint = flag ? PlayableTint : UnplayableTint;
            front.Tint = tint;
            back.Tint = tint;
            spriteGroup.Reapply();
        }
        isPlayable = flag;
    }

    public bool IsPlayable() => isPlayable;

    public void SetTouchable(bool flag) => Node.ColliderEnabled = flag;

    public bool IsTouchable() => Node.ColliderEnabled;

    public void Hide() => Node.SetActive(false);

    public void RotateAndHide(float eulerAngle)
    {
        Node.Rotation = eulerAngle;
        Node.SetActive(false);
    }

    public void Add7thCardOverlay() => imgOverlay7th.SetActive(true);

    public void Remove7thCardOverlay() => imgOverlay7th.SetActive(false);

    public bool IsOverlayShowing() => imgOverlay7th.ActiveSelf;

    /// <summary>One opacity for the whole card, face, back and overlay alike.</summary>
    public void SetAlpha(float alpha) => spriteGroup.SetAlpha(alpha);

    public float GetAlpha() => spriteGroup.GetAlpha();

    /// <summary>Fades the card's opacity to <paramref name="alpha"/> over <paramref name="seconds"/>; killed with the card's other tweens.</summary>
    public Tresk.Engine.Tweens.ValueTween<float> FadeTo(float alpha, double seconds) =>
        Tresk.Engine.Tweens.NodeTweens.RunnerOf(Node).Float(spriteGroup.GetAlpha, spriteGroup.SetAlpha, alpha, seconds, Node);

    public void KillTween() => Node?.KillTweens();

    /// <summary>Tweens need a scene; a card outside one is placed at once instead.</summary>
    internal bool CanAnimate => Node.Scene is not null;

    public override string ToString() => Node?.Name ?? nameof(CardView);
}
