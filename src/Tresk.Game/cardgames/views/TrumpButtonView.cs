/*
 * Shows a trump card as either its back or its face, and lets its owner peek. Callers change flags
 * in animator, whose Changed event runs Refresh, and Refresh switches the two images from
 * isRevealed and isPeeking. ShowTrump and ShowTrumpImmediate both go through Reveal, which also
 * ends peeking. Build fills in the child nodes before attaching the view, because OnAttached wires
 * them up.
 */
using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// A covered trump card that can be revealed, or peeked at by its owner. Its look follows the flags
/// "isTrumpCover", "isRevealed", "isAnimated" and "isPeeking": the face shows while revealed or peeking.
/// </summary>
public sealed class TrumpButtonView : Component
{
    public const string keyIsRevealed = "isRevealed";
    public const string keyIsAnimated = "isAnimated";
    public const string keyIsTrumpCover = "isTrumpCover";
    public const string keyIsPeeking = "isPeeking";

    public ViewSprite? spriteCover = ViewSprite.OfGlyph("cover", "?", new Rgba(1f, 0.86f, 0.45f));
    public List<ViewSprite> spriteTrumpTypes = new(SuitSprites.Suits) { ViewSprite.OfGlyph("joker", "\u2605", new Rgba(0.6f, 0.2f, 0.7f)) };
    public ButtonNode? button;
    public ImageNode? imgFace;
    public ImageNode? imgBack;
    public AnimatorFlags animator = new();
    public TextNode? txtTitle;
    public bool isPeekable = true;
    public ButtonNode? btnPeek;

    protected override void OnAttached()
    {
        button ??= Node as ButtonNode;
        animator.Changed += (_, _) => Refresh();
        animator.SetBool(keyIsTrumpCover, true);
        if (imgBack is not null) imgBack.Sprite = spriteCover;
        btnPeek?.OnClick.AddListener(Peek);
        Refresh();
    }

    public void SetType(int type)
    {
        if (imgFace is null || spriteTrumpTypes.Count == 0) return;
        // Types outside the list fall back to its last picture: with the default list, -1 gives
        // the star.
        imgFace.Sprite = type < 0 || type >= spriteTrumpTypes.Count ? spriteTrumpTypes[^1] : spriteTrumpTypes[type];
    }

    public void ShowCover()
    {
        animator.SetBool(keyIsRevealed, false);
        // Either flag alone keeps the face showing, so both are cleared. isPeekable is not
        // restored here.
        animator.SetBool(keyIsPeeking, false);
    }

    public void ShowTrump(int type) => Reveal(type, animated: true);

    public void ShowTrumpImmediate(int type) => Reveal(type, animated: false);

    public void DisablePeeking()
    {
        isPeekable = false;
        animator.SetBool(keyIsPeeking, false);
        btnPeek?.SetActive(false);
    }

    public void ShowPeekButton(bool flag) => btnPeek?.SetActive(flag);

    public void Peek() => animator.SetBool(keyIsPeeking, true);

    public void AddOnclickListener(Action call) => button?.OnClick.AddListener(call);

    /// <summary>Shows or hides the title and the view; the peek button follows when hiding, or when peeking is allowed.</summary>
    public void SetVisible(bool flag)
    {
        txtTitle?.SetActive(flag);
        Node.SetActive(flag);
        // With flag true after a reveal, isPeekable is false and the peek button stays hidden.
        if (!flag || isPeekable) btnPeek?.SetActive(flag);
    }

    public bool IsFaceShowing => imgFace is { ActiveSelf: true };

    private void Reveal(int type, bool animated)
    {
        // The picture is set before the face can appear, and isAnimated before isRevealed, so that
        // a Changed handler for the reveal already sees it.
        SetType(type);
        animator.SetBool(keyIsTrumpCover, true);
        animator.SetBool(keyIsAnimated, animated);
        animator.SetBool(keyIsRevealed, true);
        // Runs after isRevealed is set: for an owner who is peeking, the face stays on as
        // isPeeking goes false, with no moment of the back showing.
        DisablePeeking();
    }

    private void Refresh()
    {
        var face = animator.GetBool(keyIsRevealed) || animator.GetBool(keyIsPeeking);
        imgFace?.SetActive(face);
        imgBack?.SetActive(!face);
    }

    public static TrumpButtonView Build(Node parent, Vector2 position)
    {
        var size = new Vector2(120, 168);
        var b = parent.AddChild(new ButtonNode("TrumpButtonView") { Size = size, AnchoredPosition = position, Color = new Rgba(0.96f, 0.95f, 0.9f), CornerRadius = 12 });
        var face = b.AddChild(new ImageNode("face", new Vector2(100, 100)));
        var back = b.AddChild(new ImageNode("back", new Vector2(100, 100)));
        // The title sits 168 / 2 + 24 = 108 above the centre, and the peek button 84 + 34 = 118
        // below it.
        var title = b.AddChild(new TextNode("title", "Trump") { AnchoredPosition = new Vector2(0, size.Y / 2 + 24), FontSize = 30 });
        var peek = b.AddChild(new ButtonNode("peek", "Peek") { Size = new Vector2(110, 50), AnchoredPosition = new Vector2(0, -size.Y / 2 - 34), Color = new Rgba(0.2f, 0.3f, 0.5f), CornerRadius = 12 });
        return b.AddComponent(new TrumpButtonView { imgFace = face, imgBack = back, txtTitle = title, btnPeek = peek, button = b });
    }
}
