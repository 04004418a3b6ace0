/*
 * Exercises the score panel on a headless host: its buttons' delayed entrances, the round rows and
 * their bid heads, the totals, the scrolling list and the match chart. Open builds the panel and
 * returns it with its host. Tests about entrances or layout then advance the host's clock or step
 * a frame, while tests about texts read the rows straight away. Rows keep the order in which they
 * were added, and GetRow looks them up by that position.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class ScoreViewTests
{
    private static (HeadlessHost Host, ScoreView View) Open()
    {
        // Frames of 0.01 s let the entrance tests stop close to the moments they check, such as
        // 1.49 s and 1.58 s.
        ScoreView view = null!;
        var host = PanelHost.Open(root => view = ScoreView.Build(root, Vector2.Zero), frameTime: 0.01);
        return (host, view);
    }

    /// <summary>
    /// The button stays at alpha 0 and scale 0.25 for about 1.5 s, then grows in. Alpha 0.53 at
    /// 1.58 s fits a steady fade of 0.15 s, since 0.08 / 0.15 = 0.53, and by 1.65 s the button is
    /// full size and takes clicks. A scale of -1 means that only a range is checked.
    /// </summary>
    [Theory]
    // seconds after the entrance is asked for → (alpha, scale, interactable or null when not asserted)
    [InlineData(0.0, 0f, 0.25f, false)]
    [InlineData(0.7, 0f, 0.25f, false)]
    [InlineData(1.49, 0f, 0.25f, false)]
    [InlineData(1.58, 0.53f, -1f, false)]
    [InlineData(1.65, 1f, 1f, true)]
    [InlineData(3.0, 1f, 1f, true)]
    public void CloseButton_WaitsThenGrowsIn_TakingClicksOnlyOnceGrown(double at, float alpha, float scale, bool? interactable)
    {
        var (host, view) = Open();
        view.Show();
        view.ShowCloseButton();
        host.Advance(at);
        var b = view.btnClose!;
        Assert.True(b.ActiveSelf);
        Assert.Equal(alpha, b.Alpha, 2);
        if (scale >= 0) Assert.Equal(scale, b.LocalScale.X, 2);
        else Assert.InRange(b.LocalScale.X, 0.3f, 1.3f);
        if (interactable is { } i) Assert.Equal(i, b.Interactable);
        // A click lands only on a button that can take it: the unseen one closes nothing.
        var closed = 0;
        // The button is already active while unseen, so being active does not prove that it is
        // closed to clicks. Counting the event shows whether the click got through.
        view.CloseClicked += () => closed++;
        b.Click();
        Assert.Equal(interactable == true ? 1 : 0, closed);
    }

    [Fact]
    public void GameOverButtons_GrowInTogether_AfterTheDelay()
    {
        var (host, view) = Open();
        view.Show();
        view.SetCloseButtonVisible(false);
        view.ShowGameOverButton();
        // The panel reports the buttons as showing as soon as they are asked for, although they
        // are still fully transparent at this point.
        Assert.True(view.IsHomeOrPlayAgainShowing);

        host.Advance(1.4);
        Assert.All([view.btnHome!, view.btnPlayAgain!], b => Assert.Equal((0f, 0.25f), (b.Alpha, b.LocalScale.X)));
        // At 1.55 s the entrance has begun but not ended, so clicks must still be refused. The
        // next 0.1 s completes it for both buttons together.
        host.Advance(0.15);
        Assert.All([view.btnHome!, view.btnPlayAgain!], b => Assert.False(b.Interactable));
        host.Advance(0.1);
        Assert.All([view.btnHome!, view.btnPlayAgain!], b =>
        {
            Assert.True(b.Interactable);
            Assert.Equal(1f, b.Alpha);
            Assert.Equal(Vector3.One, b.LocalScale);
        });
        // The close button was hidden before the entrance and must not be brought back by it.
        Assert.False(view.btnClose!.ActiveSelf);
    }

    /// <summary>
    /// The round number is padded to two digits unless isPrintRound is set. Either way a zero score
    /// in a round row reads as a dash.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "03")]
    [InlineData(false, 12, "12")]
    [InlineData(true, 3, "3")]
    public void RoundRows_AreHeadedByTheRoundNumber(bool printPlain, int round, string head)
    {
        var (_, view) = Open();
        view.isPrintRound = printPlain;
        var row = view.AddScores(round, [10f, 0f])!;
        Assert.Equal([head, "10", "-"], row.Texts);
        Assert.True(row.Node.ActiveSelf);
        Assert.Same(row, view.GetRow(0));
    }

    [Fact]
    public void BidHeads_LineUpInColumns_WhoeverBidAndWhateverTheNote_WithinTheHeadCell()
    {
        var (_, view) = Open();
        // The notes differ in bidder, length and ending, and the last is empty, so columns placed
        // by the width of the text would not line up.
        string[] bids = ["You 5 ♠ forced", "You 7 ♣", "Right 6 ♥", ""];
        for (var i = 0; i < bids.Length; i++) view.AddScores(i + 1, [5f, 0f], bids[i]);
        // The head's text is the number, two spaces and the bid. Without a bid the number stands
        // alone, with no trailing spaces.
        Assert.Equal(["01  You 5 ♠ forced", "02  You 7 ♣", "03  Right 6 ♥", "04"], Enumerable.Range(0, 4).Select(i => view.GetRow(i)!.Texts[0]));

        // Collects left edges: the number's cell first, then each part of the bid. Comparing whole
        // arrays also demands the same count of parts in every row, even the one with no bid.
        static float[] Lefts(RowView row) => [row.txtColumns[0].WorldBounds.X, .. row.txtHeadParts.Select(t => t.WorldBounds.X)];
        var first = Lefts(view.GetRow(0)!);
        Assert.All(Enumerable.Range(1, 3), i => Assert.Equal(first, Lefts(view.GetRow(i)!)));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(TextAlign.Left, view.GetRow(i)!.txtColumns[0].Alignment));
        // The column heads start where the number and the bidder start.
        var head = view.ColumnHeadView!;
        // The column head has only two starts, one for the number and one for the bidder, so it is
        // compared with the first two edges of a row.
        Assert.Equal([first[0], first[1]], Lefts(head));
        // The parts stay inside the head cell, clear of the team columns.
        var row = view.GetRow(0)!;
        var lastPart = row.txtHeadParts[^1].WorldBounds;
        // The tolerance of 0.01 absorbs float rounding where the two edges meet.
        Assert.True(lastPart.XMax <= row.txtColumns[1].WorldBounds.X + 0.01f, $"the note runs into the first team's column: {lastPart}");
    }

    [Fact]
    public void ARowWithItsBidsLine_KeepsEveryCellOnOneLine_AboveTheBids()
    {
        var (_, view) = Open();
        view.AddScores(1, [5f, 0f], "Right 5 ♥ forced", "Top passed, Left passed, you passed, Right 5 ♥ forced");
        var row = view.GetRow(0)!;
        // Centres are compared and not top edges, so texts of different heights still count as one
        // line.
        var centres = row.txtColumns.Concat(row.txtHeadParts).Select(t => t.WorldBounds.Center.Y).ToList();
        Assert.All(centres, y => Assert.Equal(centres[0], y, 2));
        Assert.Equal("Top passed, Left passed, you passed, Right 5 ♥ forced", row.Note);
    }

    [Fact]
    public void Reset_EmptiesTheListAndZeroesTheTotals()
    {
        var (_, view) = Open();
        view.AddScores(1, [5f, 0f]);
        view.AddScores(2, [0f, 12f]);
        view.SetFinalScores([5f, 12f]);
        // Totals are padded like the rows but show zero as 00 and not as a dash, which the reset
        // below relies on.
        Assert.Equal(["Total", "05", "12"], view.FinalScoreView!.Texts);
        Assert.Equal(2, view.trRowContainer!.ChildCount);

        view.ResetBeforeNewRound();
        // The row list and the container's child nodes are checked separately, because clearing
        // one alone would leave stale rows either on screen or in lookups.
        Assert.Equal(0, view.RowCount);
        Assert.Equal(0, view.trRowContainer.ChildCount);
        Assert.Equal(["Total", "00", "00"], view.FinalScoreView.Texts);
        Assert.Null(view.GetRow(0));
    }

    [Fact]
    public void RowsStackDownwards_AndShowScrollsToTheLatest()
    {
        var (_, view) = Open();
        for (var r = 1; r <= 12; r++) view.AddScores(r, [r, 0f]);
        var first = view.GetRow(0)!.Node.Position.Y;
        var second = view.GetRow(1)!.Node.Position.Y;
        Assert.True(first > second);

        // Scrolling to the opposite corner first makes the check meaningful: only Show can bring
        // the position back to zero, where the latest row is.
        view.scrollRect!.NormalizedPosition = Vector2.One;
        view.Show();
        Assert.True(((IScoreView)view).IsVisible);
        Assert.Equal(Vector2.Zero, view.scrollRect.NormalizedPosition);
        view.RemoveRow(view.GetRow(0)!);
        // Removing a row moves the later ones up by one index but leaves their heads alone, so
        // index 0 now reads 02.
        Assert.Equal("02", view.GetRow(0)!.Texts[0]);
    }

    [Fact]
    public void GameLengthText_ReadsAsASentence()
    {
        var (_, view) = Open();
        view.SetGameLength(51);
        Assert.Equal("Game length: 51", view.txtGameLength!.Text);
    }

    [Fact]
    public void Buttons_TellTheMatch()
    {
        var (host, view) = Open();
        var heard = new List<string>();
        view.CloseClicked += () => heard.Add("close");
        view.HomeClicked += () => heard.Add("home");
        view.PlayAgainClicked += () => heard.Add("again");
        view.Show();
        view.SetHomeButtonVisible(true);
        view.SetPlayAgainButtonVisible(true);
        host.Advance(0.6);
        // The clicks go through the host in turn, so the list shows both that each button raises
        // its own event and that none raises another's.
        host.Click(view.btnClose!).Click(view.btnHome!).Click(view.btnPlayAgain!);
        Assert.Equal(["close", "home", "again"], heard);
    }

    [Theory]
    // the games' points → the match length; the last totals pass the line, the top ones near the chart's top
    [InlineData(new[] { 0, 10, 0, 5, 5, 0, 0, 5, 0, 5, 5, 0, 5, 0, 10, 0, 0, 5 }, 26)]
    [InlineData(new[] { 0, 5, 0, 5, 0, 5, 0, 5, 5, 0, 0, 5, 0, 5, 5, 0, 0, 10 }, 26)]
    [InlineData(new[] { 5, 0, 0, 5, 5, 0, 0, 5, 6, 0, 0, 6, 7, 0, 0, 7, 8, 0, 0, 8, 18, 0, 0, 18 }, 51)]
    public void MatchChart_KeepsTheMatchLengthsNumberClearOfEveryBarAndTheLegend(int[] points, int length)
    {
        var (host, view) = Open();
        // The points come in pairs, one pair for each game: 0, 10, 0, 5 makes the scores (0, 10)
        // and (0, 5).
        var scores = Enumerable.Range(0, points.Length / 2).Select(i => new com.kelm.cardgames.quill.Score(points[2 * i], points[2 * i + 1])).ToList();
        view.chart!.SetScores(scores, length);
        view.SetChartVisible(true);
        // A frame has to run before the bounds are read, so that the chart is laid out.
        host.Step();
        var chart = view.chart.Node;
        var label = chart.FindInChildren("matchChart.targetLabel")!.WorldBounds;
        // The comparisons are strict, so rectangles that merely share an edge do not overlap.
        static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        // A side may have no bar in a game, and OfType drops the nulls from such lookups. The
        // count check then keeps the test from passing on an empty chart.
        var bars = Enumerable.Range(0, scores.Count).SelectMany(i => new[] { $"matchChart.game{i}.you", $"matchChart.game{i}.them" })
            .Select(chart.FindInChildren).OfType<Node>().ToList();
        Assert.True(bars.Count >= scores.Count, "the chart drew too few bars to check");
        Assert.All(bars, b => Assert.False(Overlap(label, b.WorldBounds), $"the length's number covers {b.Name}"));
        Assert.All(["matchChart.keyText.You", "matchChart.keyText.Them"], key =>
            Assert.False(Overlap(label, chart.FindInChildren(key)!.WorldBounds), $"the length's number covers {key}"));
        // Without this check a label pushed off the chart would pass, being clear of everything.
        Assert.True(chart.WorldBounds.Contains(label.Center), "the length's number lies outside the chart");
    }
}
