/*
 * Fills and shows a profile card drawn over a background that covers the table. Build creates the
 * node tree, hands the nodes to the view's fields, writes the placeholders and leaves the root
 * inactive. A caller then fills the card through the setters and calls Show, which only sets the
 * starting look: a shrunken card on a clear background. Growing the card is left to the caller
 * through profileCard, and the dimming to UpdateColor. Values stay on the card after Hide, so
 * SetValueToDefault is needed between two people if the second one's data may arrive late.
 */
using common.ui;
using System.Numerics;
using com.kelm.app;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>A larger profile card: picture, flag, name, country, chips, wins and games.</summary>
public sealed class ParticipantProfileView : Component
{
    public Node? profileCard;
    public PanelNode? background;
    public ImageNode? profileImage;
    public ImageNode? countryFlag;
    public PanelNode? countryFagBorder;
    public TextNode? displayName;
    public TextNode? countryName;
    public TextNode? currentChips;
    public TextNode? highestChips;
    public TextNode? winCount;
    public TextNode? playedCount;
    /// <summary>
    /// Build leaves this null, so the picture is blank until a sprite is set here and
    /// SetValueToDefault runs again, or profileImage is given one directly.
    /// </summary>
    public ViewSprite? defaultProfileImage;
    public string defaultValue = "....";
    public Vector3 minScale = new(0.2f, 0.2f, 1);
    public Rgba transparentBlack = new(0, 0, 0, 0);
    public Vector2 countryFlagSquareSize = new(64, 64);
    public Vector2 countryFlagRectSize = new(100, 64);

    private const float BorderWidth = 3;

    public void SetDisplayName(string name) => SetText(displayName, name);

    public void SetCountryName(string name) => SetText(countryName, name);

    public void SetCurrentChips(long chips) => SetText(currentChips, ViewUtil.FormatNumber(chips));

    public void SetHighestChips(long chips)
    {
        Log.Write("set highest chips: " + chips);
        SetText(highestChips, ViewUtil.FormatNumber(chips));
    }

    public void SetWinCount(long count) => SetText(winCount, ViewUtil.FormatNumber(count));

    public void SetPlayCount(long count) => SetText(playedCount, ViewUtil.FormatNumber(count));

    /// <summary>Shows the flag in a frame decided by its name: "np" square without border, "ch" square with, others a bordered rectangle.</summary>
    public void SetCountryFlag(ViewSprite? flag)
    {
        // The flag is a child of this frame, so the frame has to be active even for a flag without
        // a border. This also undoes the hiding done by SetValueToDefault.
        countryFagBorder?.SetActive(true);
        if (countryFlag is not null) countryFlag.Sprite = flag;
        // Lower-casing lets "NP" and "np" match alike. A null flag becomes "zz" and takes the
        // default case, leaving an empty bordered rectangle.
        var code = (flag?.Name ?? "ZZ").ToLowerInvariant();
        var (size, border) = code switch
        {
            "np" => (countryFlagSquareSize, false),
            "ch" => (countryFlagSquareSize, true),
            _ => (countryFlagRectSize, true),
        };
        if (countryFlag is not null) countryFlag.Size = size;
        if (countryFagBorder is not null)
        {
            // The margin is added with or without a border: a 100 x 64 flag gets a 106 x 70 frame,
            // and "np" a 70 x 70 frame whose border width is 0.
            countryFagBorder.Size = size + new Vector2(2 * BorderWidth, 2 * BorderWidth);
            countryFagBorder.BorderWidth = border ? BorderWidth : 0;
        }
    }

    /// <summary>
    /// Reads the width set by the last SetCountryFlag, not whether the frame is active.
    /// </summary>
    public bool IsFlagBordered => countryFagBorder is { BorderWidth: > 0 };

    public void Show()
    {
        if (profileCard is not null) profileCard.LocalScale = minScale;
        if (background is not null) background.Color = transparentBlack;
        Node.SetActive(true);
    }

    public void UpdateColor(float alpha)
    {
        // Changes the alpha alone, so the black set by Show stays and a higher alpha darkens the
        // table.
        if (background is not null) background.Color = background.Color.WithAlpha(alpha);
    }

    public void Hide() => Node.SetActive(false);

    public void SetValueToDefault()
    {
        if (profileImage is not null) profileImage.Sprite = defaultProfileImage;
        foreach (var t in new[] { displayName, countryName, currentChips, highestChips, winCount, playedCount }) SetText(t, defaultValue);
        if (countryFlag is not null) countryFlag.Sprite = null;
        countryFagBorder?.SetActive(false);
    }

    private static void SetText(TextNode? node, string text)
    {
        // Nodes are optional: a view without one of them skips that text.
        if (node is not null) node.Text = text;
    }

    /// <summary>Builds the card, hidden, over a full-screen dimming background under <paramref name="parent"/>.</summary>
    public static ParticipantProfileView Build(Node parent, Vector2 position)
    {
        var root = parent.AddChild(new Node("ParticipantProfileView") { SortingOrder = 220 });
        var bg = root.AddChild(FillsWindow.On(new PanelNode("background") { Size = new Vector2(1920, 1080), Color = Rgba.Clear, BlocksPointer = true }));
        var card = root.AddChild(new PanelNode("card")
        {
            Size = new Vector2(640, 520),
            AnchoredPosition = position,
            Color = new Rgba(0.12f, 0.16f, 0.22f, 0.98f),
            CornerRadius = 26,
            SortingOrder = 1,
        });
        var picture = card.AddChild(new ImageNode("picture", new Vector2(150, 150)) { AnchoredPosition = new Vector2(-200, 150) });
        var border = card.AddChild(new PanelNode("flagBorder") { AnchoredPosition = new Vector2(-200, 30), Color = Rgba.Clear, BorderColor = Rgba.White, CornerRadius = 4 });
        var flag = border.AddChild(new ImageNode("flag", new Vector2(100, 64)));
        // Centred on x 90 and 400 wide, a line runs from -110 to 290, clear of the picture, which
        // ends at -125.
        TextNode Line(string n, float y, float size = 34) =>
            card.AddChild(new TextNode(n) { AnchoredPosition = new Vector2(90, y), Size = new Vector2(400, 50), FontSize = size, Alignment = TextAlign.Left });
        var view = new ParticipantProfileView
        {
            profileCard = card,
            background = bg,
            profileImage = picture,
            countryFlag = flag,
            countryFagBorder = border,
            displayName = Line("name", 180, 42),
            countryName = Line("country", 120),
            currentChips = Line("chips", 40),
            highestChips = Line("highest", -30),
            winCount = Line("wins", -100),
            playedCount = Line("played", -170),
        };
        root.AddComponent(view);
        view.SetValueToDefault();
        root.SetActive(false);
        return view;
    }
}
