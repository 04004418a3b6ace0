using System.Numerics;
using common.ui;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

public sealed partial class ScoreView
{
    public static readonly Vector2 PanelSize = new(1000, 860);

    // The head cell carries the game's number and its bid ("03  Right 6 ♥ forced"), each part in a column of its own,
    // so the rows line up whoever bid; the column heads stand over the number and the bidder.
    private static readonly float[] Cells = [420, 240, 240];
    private const float HeadIndent = 14;
    private static readonly float[] GameAndBidParts = [104, 106, 74, 120];
    private static readonly RowLayout HeadLayout = new(Cells, 64, 34, null, new Rgba(1f, 0.86f, 0.45f), [GameAndBidParts[0], GameAndBidParts[1..].Sum()], HeadIndent);
    private static readonly RowLayout RoundLayout = new(Cells, 56, 34, new Rgba(1, 1, 1, 0.06f), HeadParts: GameAndBidParts, HeadIndent: HeadIndent);
    private static readonly RowLayout TotalLayout = new(Cells, 72, 44, new Rgba(0, 0, 0, 0.35f), new Rgba(1f, 0.86f, 0.45f));

    /// <summary>The list of games: tall during the match, shorter at its end to make room for the chart.</summary>
    private static readonly (float Height, float Y) RowsTall = (340, 20);
    private static readonly (float Height, float Y) RowsShort = (168, 106);

    /// <summary>
    /// Builds the scoreboard centred at <paramref name="position"/> under <paramref name="parent"/>,
    /// hidden, with a scale animator timed by <see cref="showTime"/> and <see cref="hideTime"/>.
    /// </summary>
    public static ScoreView Build(Node parent, Vector2 position, string title = "Scoreboard")
    {
        var root = parent.AddChild(new PanelNode("ScoreView")
        {
            Size = PanelSize,
            AnchoredPosition = position,
            // Opaque: the hand and the table behind must not show through the rows of figures.
            Color = new Rgba(0.09f, 0.22f, 0.15f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.8f),
            BorderWidth = 4,
            CornerRadius = 28,
            BlocksPointer = true,
            SortingOrder = 200,
        });
        var txtTitle = root.AddChild(new TextNode("title", title) { AnchoredPosition = new Vector2(0, 380), Size = new Vector2(700, 70), FontSize = 56 });
        var txtLength = root.AddChild(new TextNode("gameLength") { AnchoredPosition = new Vector2(0, 322), Size = new Vector2(700, 40), FontSize = 28, Color = new Rgba(0.85f, 0.9f, 0.85f) });
        var txtGameEnd = root.AddChild(new TextNode("gameEnd") { AnchoredPosition = new Vector2(0, 284), Size = new Vector2(900, 36), FontSize = 27, Color = new Rgba(1f, 0.93f, 0.7f) });

        var head = RowView.Build(root, "columnHead", new Vector2(0, 232), HeadLayout);
        head.SetHead(["Game", "Bid"]);
        head.SetValue(1, "Your Team");
        head.SetValue(2, "Opponents");

        var scroll = root.AddChild(new ScrollAreaNode("rows") { Size = new Vector2(RoundLayout.Width, RowsTall.Height), AnchoredPosition = new Vector2(0, RowsTall.Y), Horizontal = false });
        var chart = MatchChartView.Build(root, new Vector2(0, -60), new Vector2(RoundLayout.Width, 170));
        chart.Node.SetActive(false);
        scroll.Content.Size = new Vector2(RoundLayout.Width, 0);

        var template = RowView.Build(root, "rowTemplate", Vector2.Zero, RoundLayout, isReplaceZero: true);
        template.Node.SetActive(false);

        var total = RowView.Build(root, "finalScore", new Vector2(0, -190), TotalLayout);
        total.SetHead("Total");

        var gameOver = root.AddChild(new TextNode("gameOver", "Game Over") { AnchoredPosition = new Vector2(0, -268), Size = new Vector2(600, 60), FontSize = 50, Color = new Rgba(1f, 0.75f, 0.3f) });

        var close = root.AddChild(MakeButton("close", "\u2715", new Vector2(430, 370), new Vector2(86, 86), new Rgba(0.55f, 0.16f, 0.14f)));
        var home = root.AddChild(MakeButton("home", "Home", new Vector2(HomeBesidePlayAgainX, -355), new Vector2(320, 92), new Rgba(0.2f, 0.32f, 0.5f)));
        var again = root.AddChild(MakeButton("playAgain", "Play Again", new Vector2(200, -355), new Vector2(320, 92), new Rgba(0.16f, 0.5f, 0.24f)));

        // Only one of these shows at a time: closing after a game, playing again after the match.
        close.IsDefaultFocus = true;
        again.IsDefaultFocus = true;
        var view = new ScoreView
        {
            goRowTemplate = template,
            trRowContainer = scroll.Content,
            txtTitle = txtTitle,
            txtGameLength = txtLength,
            txtGameEnd = txtGameEnd,
            chart = chart,
            rvColumnHead = head,
            rvFinalScore = total,
            gameOverLabel = gameOver,
            btnClose = close,
            btnHome = home,
            btnPlayAgain = again,
            scrollRect = scroll,
        };
        var rowSentence = root.AddChild(new TextNode("rowSentence") { AnchoredPosition = txtGameEnd.AnchoredPosition, Size = txtGameEnd.Size, FontSize = 27, Color = new Rgba(0.8f, 0.95f, 1f) });
        rowSentence.SetActive(false);
        root.AddComponent(new ScoreRowReader(view, rowSentence, txtGameEnd));
        view.animator = root.AddComponent(new ScaleAnimator { scaleUpTime = view.showTime, scaleDownTime = view.hideTime });
        root.AddComponent(view);
        view.ResetBeforeNewRound();
        gameOver.SetActive(false);
        home.SetActive(false);
        again.SetActive(false);
        root.SetActive(false);
        return view;
    }

    private const float HomeBesidePlayAgainX = -200;

    private static ButtonNode MakeButton(string name, string caption, Vector2 position, Vector2 size, Rgba color)
    {
        var b = new ButtonNode(name, caption) { Size = size, AnchoredPosition = position, Color = color, CornerRadius = 20 };
        b.Label!.FontSize = size.Y * 0.45f;
        b.Label.Size = size;
        return b;
    }

    /// <summary>Shows or hides the match chart; the list of games gives it room.</summary>
    public void SetChartVisible(bool visible)
    {
        chart?.Node.SetActive(visible);
        if (scrollRect is null) return;
        var (height, y) = visible ? RowsShort : RowsTall;
        scrollRect.Size = new Vector2(scrollRect.Size.X, height);
        scrollRect.AnchoredPosition = new Vector2(0, y);
        LayoutRows();
        scrollRect.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>Stacks the round rows from the top of the list and sizes the scrolled extent to them.</summary>
    private void LayoutRows()
    {
        if (trRowContainer is null) return;
        // Rows with a note line are taller: each row sits under the ones above it.
        var top = 0f;
        for (var i = 0; i < rvScoreRows.Count; i++)
        {
            var row = rvScoreRows[i];
            row.Node.Anchor = new Vector2(0.5f, 1);
            row.Node.AnchoredPosition = new Vector2(0, -(top + row.Height / 2));
            top += row.Height;
        }
        trRowContainer.Size = new Vector2(trRowContainer.Size.X, top);
        scrollRect?.Refresh();
    }
}
