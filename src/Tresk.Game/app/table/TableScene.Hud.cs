/*
 * Builds the table's fixed overlay pieces as nodes under Root and hands most of them to the
 * GameViewController by filling its fields. BuildHud is the way in: it runs the builders for
 * scoreboard, corner buttons, turn notice and key hint, then lays the glass panel, then builds the
 * choosers and the score popup. Stacking rests on SortingOrder alone: 150 for the notice, 300 for
 * the corner pieces, 3000 for the choosers, then the glass and the popup above it. Pieces not
 * wanted at the start are built here too and set inactive.
 */
using com.kelm.cardgames.quill.views;
using System.Numerics;
using com.kelm.cardgames.views;
using common.ui;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

// The heads-up parts: small scoreboard, corner buttons, turn notice, choosers, scoreboard popup, dimming panel.
public sealed partial class TableScene
{
    /// <summary>
    /// Has to stay above the choosers' 3000 and below PopupOrder, so that the shade covers the
    /// table and the choosers but not the score popup.
    /// </summary>
    public const int GlassOrder = 4000;
    public const int PopupOrder = 4100;

    /// <summary>
    /// Null until BuildHud has run. Only the click sound is attached here; what the button opens
    /// has to be added to its OnClick elsewhere.
    /// </summary>
    public ButtonNode MenuButton { get; private set; } = null!;

    /// <summary>The dimming panel laid over the table behind popups.</summary>
    public PanelNode GlassPanel { get; private set; } = null!;

    /// <summary>Takes the clicks on the dimmed table.</summary>
    public ButtonNode GlassCatcher { get; private set; } = null!;

    /// <summary>
    /// Must run before TableHint.OnStart, which looks at bidView and trumpSelectView once and
    /// leaves their hints unconnected if they are null.
    /// </summary>
    private void BuildHud(GameViewController view)
    {
        BuildSmallScoreboard(view);
        BuildCornerButtons(view);
        BuildTurnNotifier(view);
        BuildKeyHint();
        BuildTrickAids(view);

        // The dimming panel draws the shade; a clear button over it takes the clicks, so hovering never changes the shade.
        var glass = Root.AddChild(FillsWindow.On(new PanelNode("glassPanel")
        {
            Size = new Vector2(4000, 2400),
            Color = new Rgba(0, 0, 0, 0),
            SortingOrder = GlassOrder,
        }));
        // A child of the glass, so switching the glass on or off takes the click catcher with it.
        var catcher = glass.AddChild(FillsWindow.On(new ButtonNode("glassPanel.catcher") { Size = glass.Size, Color = Rgba.Clear }));
        catcher.HoverColor = Rgba.Clear;
        catcher.PressedColor = Rgba.Clear;
        // Only the pointer's: the keys close what lies over the table with its own buttons and Escape.
        catcher.Focusable = false;
        glass.SetActive(false);
        GlassPanel = glass;
        GlassCatcher = catcher;
        // Both fields get the same node, so whatever the view does through one shows on the other.
        view.goTopGlassPanel = glass;
        view.imgTopGlassPanel = glass;

        view.bidView = BidView.Build(Root, TableLayout.ChooserPosition);
        view.bidView.Node.SortingOrder = 3000;
        view.trumpSelectView = TrumpSelectView.Build(Root, TableLayout.ChooserPosition);
        view.trumpSelectView.Node.SortingOrder = 3000;
        // Needs bidView already built; set any earlier, this would store null.
        view.trumpSelectView.follows = view.bidView;
        // Reads the setting on each call rather than once here, so a change made during a match is
        // seen at the next call. An unset key gives 0, hence false.
        view.trumpSelectView.fourColour = () => Context.Settings.GetInt(Tresk.Game.App.Settings.SettingsRows.KEY_FOUR_COLOUR_CARDS, 0) == 1;
        view.scoreView = ScoreView.Build(Root, Vector2.Zero);
        view.scoreView.Node.SortingOrder = PopupOrder;
    }

    /// <summary>
    /// Position counts from the parent node; there is no anchor parameter, so a caller that needs
    /// another anchor sets it on the returned node.
    /// </summary>
    private static TextNode Text(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Rgba color, TextAlign align = TextAlign.Center) =>
        parent.AddChild(new TextNode(name, text)
        {
            AnchoredPosition = position,
            Size = size,
            FontSize = fontSize,
            Color = color,
            Alignment = align,
        });

    private void BuildSmallScoreboard(GameViewController view)
    {
        var size = TableLayout.SmallScoreboardSize;
        var board = Root.AddChild(new PanelNode("smallScoreboard")
        {
            Anchor = new Vector2(0, 1),
            AnchoredPosition = TableLayout.SmallScoreboardOffset,
            Size = size,
            // Opaque, so the table's rim never runs through the figures.
            Color = new Rgba(0.04f, 0.07f, 0.06f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.5f),
            BorderWidth = 2,
            CornerRadius = 18,
            SortingOrder = 300,
        });
        var gold = new Rgba(1f, 0.86f, 0.45f);
        var white = new Rgba(0.96f, 0.96f, 0.92f);
        // The column heads keep clear of the border and stay legible in the smallest window.
        var rowA = new Vector2(0, 24);
        // Each figure's place is a row vector plus a column offset: "them.total" lands at (20,
        // -14), right under "you.total" at (20, 24). Move a row here and its label and figures
        // follow together.
        var rowB = new Vector2(0, -14);
        Text(board, "head.team", "", new Vector2(-110, 57), new Vector2(120, 30), 25, gold, TextAlign.Left);
        Text(board, "head.total", "Points", new Vector2(20, 57), new Vector2(120, 30), 25, gold);
        Text(board, "head.tricks", "Tricks", new Vector2(120, 57), new Vector2(120, 30), 25, gold);
        Text(board, "you", "You", rowA + new Vector2(-110, 0), new Vector2(120, 40), 30, white, TextAlign.Left);
        Text(board, "them", "Them", rowB + new Vector2(-110, 0), new Vector2(120, 40), 30, white, TextAlign.Left);
        view.yourTotalScoreSmallSoreText = Text(board, "you.total", "0/51", rowA + new Vector2(20, 0), new Vector2(120, 40), 30, white);
        view.opponentTotalScoreSmallScoreText = Text(board, "them.total", "0/51", rowB + new Vector2(20, 0), new Vector2(120, 40), 30, white);
        view.yourCurrentTricksGainSmallScoreText = Text(board, "you.tricks", "-", rowA + new Vector2(120, 0), new Vector2(120, 40), 30, white);
        view.opponentCurrentTricksGainSmallScoreText = Text(board, "them.tricks", "-", rowB + new Vector2(120, 0), new Vector2(120, 40), 30, white);
        // Starts empty. The width is 360 - 30 = 330, which leaves 15 units free on either side of
        // the board.
        view.smallScoreboardTrumpText = Text(board, "trump", "", new Vector2(0, -55), new Vector2(size.X - 30, 34), 26, gold);
        view.goSmallScoreboard = board;
        BuildTrumpTile(view, gold);
    }

    /// <summary>
    /// The tile's centre is 200 + 180 + 16 + 65 = 461 units from the window's left edge, so it
    /// starts at 396, 16 past the scoreboard's right edge at 380.
    /// </summary>
    private void BuildTrumpTile(GameViewController view, Rgba gold)
    {
        var tileSize = TableLayout.TrumpTileSize;
        var tile = Root.AddChild(new PanelNode("trumpTile")
        {
            Anchor = new Vector2(0, 1),
            AnchoredPosition = TableLayout.TrumpTileOffset,
            Size = tileSize,
            Color = new Rgba(0.98f, 0.97f, 0.94f),
            BorderColor = gold,
            BorderWidth = 3,
            CornerRadius = 18,
            SortingOrder = 300,
        });
        Text(tile, "trumpTile.caption", "Trump", new Vector2(0, 56), new Vector2(tileSize.X, 34), 26, new Rgba(0.2f, 0.16f, 0.08f));
        // The picture spans -66 to 38 in height and the caption starts at 39, so enlarging either
        // makes them overlap.
        view.smallScoreboardTrumpImage = tile.AddChild(new ImageNode("trumpTile.suit", new Vector2(104, 104)) { AnchoredPosition = new Vector2(0, -14) });
        tile.SetActive(false);
    }

    /// <summary>
    /// Buttons run leftwards from the corner, each a width plus 16 further in: index 0 is centred
    /// at -95, index 1 at -95 - 166 = -261. Two buttons must not share an index.
    /// </summary>
    private ButtonNode CornerButton(string name, string caption, int indexFromRight)
    {
        var size = TableLayout.CornerButtonSize;
        var button = Root.AddChild(new ButtonNode(name, caption)
        {
            Anchor = new Vector2(1, 1),
            AnchoredPosition = TableLayout.CornerButtonsOffset - new Vector2(indexFromRight * (size.X + 16), 0),
            Size = size,
            Color = new Rgba(0.07f, 0.12f, 0.1f, 0.85f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.6f),
            BorderWidth = 2,
            CornerRadius = 16,
            SortingOrder = 300,
        });
        if (button.Label is { } label)
        {
            label.Size = size;
            label.FontSize = 28;
            label.Color = new Rgba(0.96f, 0.96f, 0.92f);
        }
        // View is read at the click, not when the button is built.
        button.OnClick.AddListener(() => View.PlayUISound());
        return button;
    }

    private void BuildCornerButtons(GameViewController view)
    {
        MenuButton = CornerButton("menuButton", "Menu", 0);
        view.scoreButton = CornerButton("scoreButton", "Scores", 1);
        // Hidden at first; the view holds the button and can bring it up.
        view.scoreButton.SetActive(false);
    }

    private void BuildTurnNotifier(GameViewController view)
    {
        // The radius of 27 is half the height of 54, which makes the ends fully round; change the
        // two together.
        var notice = Root.AddChild(new PanelNode("yourTurn")
        {
            AnchoredPosition = TableLayout.TurnNotifierPosition,
            Size = new Vector2(260, 54),
            Color = new Rgba(0.98f, 0.84f, 0.36f, 0.92f),
            CornerRadius = 27,
            SortingOrder = 150,
        });
        Text(notice, "yourTurn.text", "Your turn", Vector2.Zero, new Vector2(260, 54), 30, new Rgba(0.16f, 0.1f, 0.02f));
        // The two 0.45 levels match, so a fade in begins where the fade out stopped, without a
        // jump.
        view.userTurnNotifier = notice.AddComponent(new TurnPulse
        {
            group = notice,
            timeStartDelay = 0,
            timeFadeIn = 0.35f,
            timeFadeOut = 0.6f,
            timeWaitTransition = 1.6f,
            fadeOutTo = 0.45f,
            fadeInFrom = 0.45f,
        });
        notice.SetActive(false);
    }

    private void BuildKeyHint()
    {
        var hint = Text(Root, "keyHint", "F1  help and keys", TableLayout.KeyHintOffset, new Vector2(320, 36), 22, new Rgba(0.85f, 0.92f, 0.86f, 0.7f), TextAlign.Left);
        // The offset is meant from the bottom-left corner, so the anchor has to be set here. At
        // 320 wide and centred on 175, the text box begins 15 units from the window's edge.
        hint.Anchor = Vector2.Zero;
        hint.SortingOrder = 300;
    }
}
