using System.Globalization;
using System.Numerics;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// A small bar chart of both teams' totals after each game of the match: the user's team in gold,
/// the opponents in red, side by side per game, under a thin line at the match length.
/// </summary>
public sealed class MatchChartView : Component
{
    public static readonly Rgba YourColor = new(0.98f, 0.78f, 0.3f);
    public static readonly Rgba TheirColor = new(0.86f, 0.3f, 0.26f);
    // Three units thick so the smallest window still draws it a pixel high.
    private static readonly Rgba LineColor = new(1f, 1f, 1f, 0.6f);
    private static readonly Rgba Ink = new(0.9f, 0.92f, 0.88f);

    private const float LegendHeight = 40;
    private const float MaxBarWidth = 26;
    private const float BarGap = 3;
    // The match length's number has a column of its own right of the bars, so a bar over the line never hides it.
    private const float LabelColumn = 56;
    private const float LabelFontSize = 28;

    private Vector2 _size;
    private Node _bars = null!;
    private PanelNode _target = null!;
    private TextNode _targetLabel = null!;

    /// <summary>The totals drawn now, one per game.</summary>
    public IReadOnlyList<Score> Totals { get; private set; } = [];

    /// <summary>Bar heights in design units, the user's team then the opponents for each game.</summary>
    public IReadOnlyList<(float Yours, float Theirs)> BarHeights { get; private set; } = [];

    public static MatchChartView Build(Node parent, Vector2 position, Vector2 size)
    {
        var root = parent.AddChild(new PanelNode("matchChart")
        {
            AnchoredPosition = position,
            Size = size,
            Color = new Rgba(0, 0, 0, 0.25f),
            CornerRadius = 10,
        });
        var view = root.AddComponent(new MatchChartView { _size = size });
        view._bars = root.AddChild(new Node("matchChart.bars") { Size = size });
        view._target = root.AddChild(new PanelNode("matchChart.target") { Size = new Vector2(size.X - 20 - LabelColumn, 3), Color = LineColor, SortingOrder = 2 });
        view._targetLabel = root.AddChild(new TextNode("matchChart.targetLabel", "") { Size = new Vector2(LabelColumn - 6, 32), FontSize = LabelFontSize, Color = Ink, Alignment = TextAlign.Right, SortingOrder = 3 });
        Legend(root, "You", YourColor, new Vector2(-size.X / 2 + 70, size.Y / 2 - LegendHeight / 2));
        Legend(root, "Them", TheirColor, new Vector2(-size.X / 2 + 210, size.Y / 2 - LegendHeight / 2));
        return view;
    }

    private static void Legend(Node root, string name, Rgba color, Vector2 at)
    {
        root.AddChild(new PanelNode("matchChart.key." + name) { AnchoredPosition = at - new Vector2(34, 0), Size = new Vector2(22, 22), Color = color, CornerRadius = 4 });
        root.AddChild(new TextNode("matchChart.keyText." + name, name) { AnchoredPosition = at + new Vector2(30, 0), Size = new Vector2(100, 34), FontSize = LabelFontSize, Color = Ink, Alignment = TextAlign.Left });
    }

    /// <summary>Draws the totals after each game of <paramref name="gameScores"/> against a match to <paramref name="scoreLength"/>.</summary>
    public void SetScores(IReadOnlyList<Score> gameScores, int scoreLength)
    {
        Totals = ScoreHistory.RunningTotals(gameScores);
        for (var i = _bars.ChildCount - 1; i >= 0; i--) _bars.GetChild(i).Destroy();
        var top = ScoreHistory.ChartTop(Totals, scoreLength);
        var plotHeight = _size.Y - LegendHeight - 16;
        var bottom = -_size.Y / 2 + 8;
        var slot = (_size.X - 20 - LabelColumn) / Math.Max(1, Totals.Count);
        var width = Math.Min(MaxBarWidth, (slot - 3 * BarGap) / 2);
        var heights = new List<(float, float)>(Totals.Count);
        for (var i = 0; i < Totals.Count; i++)
        {
            var centre = -_size.X / 2 + 10 + slot * (i + 0.5f);
            var yours = plotHeight * Totals[i].team0 / top;
            var theirs = plotHeight * Totals[i].team1 / top;
            Bar(i, "you", centre - (width + BarGap) / 2, yours, width, bottom, YourColor);
            Bar(i, "them", centre + (width + BarGap) / 2, theirs, width, bottom, TheirColor);
            heights.Add((yours, theirs));
        }
        BarHeights = heights;
        var targetY = bottom + plotHeight * scoreLength / top;
        _target.AnchoredPosition = new Vector2(-LabelColumn / 2, targetY);
        _targetLabel.Text = scoreLength.ToString(CultureInfo.InvariantCulture);
        _targetLabel.AnchoredPosition = new Vector2(_size.X / 2 - 10 - LabelColumn / 2, targetY);
    }

    private void Bar(int game, string team, float x, float height, float width, float bottom, Rgba color)
    {
        if (height <= 0) return;
        _bars.AddChild(new PanelNode($"matchChart.game{game}.{team}")
        {
            AnchoredPosition = new Vector2(x, bottom + height / 2),
            Size = new Vector2(width, height),
            Color = color,
            CornerRadius = Math.Min(4, width / 2),
            SortingOrder = 1,
        });
    }
}
