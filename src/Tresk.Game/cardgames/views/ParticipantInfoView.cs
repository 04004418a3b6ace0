using System.Numerics;
using com.kelm.ui;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// A seat's badge: name, picture, the bid bubble (<see cref="tlCircle"/>), the tricks label
/// (<see cref="tlRoundRect"/>) and the trump badge. A badge marked <see cref="IsAlwaysInvisible"/> never shows.
/// </summary>
public sealed class ParticipantInfoView : Component
{
    public TextNode? playerName;
    public ImageNode? playerImage;
    public TextLabelView? tlRoundRect;
    public TextLabelView? tlCircle;
    public int seatNumber;
    public bool IsAlwaysInvisible;
    public bool isTop;

    /// <summary>The trump badge image; its parent node is the trump frame shown and hidden as a whole.</summary>
    public ImageNode? selectedTrump;

    public static readonly Vector2 BadgeSize = new(270, 96);

    public static readonly Vector2 TrumpBadgeSize = new(88, 88);

    public void SetActive(bool flag) => Node.SetActive(flag && !IsAlwaysInvisible);

    public bool IsActive() => Node.ActiveSelf;

    public void SetDisplayName(string name)
    {
        if (playerName is not null) playerName.Text = name;
    }

    public void SetProfilePicture(ViewSprite? sprite)
    {
        if (playerImage is not null) playerImage.Sprite = sprite;
    }

    public ViewSprite? GetProfilePicture() => playerImage?.Sprite;

    public void SetRectText(string text)
    {
        if (tlRoundRect is not null) tlRoundRect.LabelText = text;
    }

    public void SetSelectedTrumpImage(ViewSprite? sprite)
    {
        if (selectedTrump is not null) selectedTrump.Sprite = sprite;
    }

    public void ShowSelectedTrump(bool flag) => selectedTrump?.Parent?.SetActive(flag);

    public bool IsSelectedTrumpShowing => selectedTrump?.Parent is { ActiveSelf: true };

    /// <summary>The offline table shows no turn highlight on badges.</summary>
    public void SetInfoForActiveParticipant(bool isActive) { }

    public void Clear() { }

    protected override void OnDestroy() => tlCircle?.txtLabel?.KillTweens();

    /// <summary>
    /// Builds a badge at <paramref name="position"/> under <paramref name="parent"/>. The bid bubble
    /// sits beside the badge towards the middle of the table (<paramref name="bubbleOffset"/>), the
    /// tricks label under it and the trump badge at its corner.
    /// </summary>
    public static ParticipantInfoView Build(Node parent, string name, Vector2 position, Vector2 bubbleOffset, bool isTop = false)
    {
        var root = parent.AddChild(new PanelNode(name)
        {
            Size = BadgeSize,
            AnchoredPosition = position,
            Color = new Rgba(0.05f, 0.07f, 0.1f, 0.82f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.55f),
            BorderWidth = 2,
            CornerRadius = BadgeSize.Y / 2,
            SortingOrder = 60,
        });
        var avatarFrame = root.AddChild(new PanelNode(name + ".avatar")
        {
            Size = new Vector2(80, 80),
            AnchoredPosition = new Vector2(-BadgeSize.X / 2 + 48, 0),
            Color = new Rgba(0.85f, 0.8f, 0.68f),
            CornerRadius = 40,
        });
        var image = avatarFrame.AddChild(new ImageNode(name + ".picture", new Vector2(80, 80)));
        var label = root.AddChild(new TextNode(name + ".name")
        {
            Size = new Vector2(BadgeSize.X - 110, BadgeSize.Y),
            AnchoredPosition = new Vector2(42, 0),
            FontSize = 36,
            Alignment = TextAlign.Left,
        });

        var tricks = Label(root, name + ".tricks", new Vector2(0, -BadgeSize.Y / 2 - 30), new Vector2(130, 50), 32, 14, new Rgba(0.05f, 0.07f, 0.1f, 0.88f));
        tricks.SetTextColor(new Rgba(1f, 0.86f, 0.45f));
        var bubble = Label(root, name + ".bid", bubbleOffset, new Vector2(110, 110), 70, 55, new Rgba(0.34f, 0.2f, 0.05f, 0.82f));
        bubble.Node.SortingOrder = 5;

        // The trump badge is read from across the table: the suit in its own colours on white, a good size.
        // It stands clear of the name plate, on the side the bid bubble leaves free.
        var frame = root.AddChild(new PanelNode(name + ".trumpFrame")
        {
            Size = TrumpBadgeSize,
            AnchoredPosition = TrumpBadgeOffset(bubbleOffset),
            Color = new Rgba(0.98f, 0.97f, 0.94f),
            BorderColor = new Rgba(1f, 0.75f, 0.2f),
            BorderWidth = 4,
            CornerRadius = TrumpBadgeSize.X / 2,
            SortingOrder = 3,
        });
        var trump = frame.AddChild(new ImageNode(name + ".trump", TrumpBadgeSize * 0.8f));
        frame.SetActive(false);

        var view = root.AddComponent(new ParticipantInfoView
        {
            playerName = label,
            playerImage = image,
            tlRoundRect = tricks,
            tlCircle = bubble,
            selectedTrump = trump,
            isTop = isTop,
        });
        tricks.SetVisible(false);
        bubble.SetVisible(false);
        return view;
    }

    /// <summary>Gap between the name plate and the trump badge beside or above it.</summary>
    public const float TrumpBadgeGap = 10;

    /// <summary>
    /// Beside the plate: towards the middle of the table for a side seat, in the place its bid bubble leaves
    /// once the bidding is over (trumps are named after it), and on the right for a seat whose bubble stands
    /// above or below it (the top seat).
    /// </summary>
    public static Vector2 TrumpBadgeOffset(Vector2 bubbleOffset) =>
        new((bubbleOffset.X < 0 ? -1 : 1) * (BadgeSize.X / 2 + TrumpBadgeGap + TrumpBadgeSize.X / 2), 0);

    private static TextLabelView Label(Node parent, string name, Vector2 position, Vector2 size, float textSize, float radius, Rgba color)
    {
        var bg = parent.AddChild(new PanelNode(name) { Size = size, AnchoredPosition = position, Color = color, CornerRadius = radius });
        var text = bg.AddChild(new TextNode(name + ".text") { Size = size, FontSize = textSize });
        return bg.AddComponent(new TextLabelView { txtLabel = text, background = bg });
    }
}
