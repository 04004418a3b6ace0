/*
 * Exercises popups through opening, closing by hand, by timer or at once, and through the scale
 * animator that can delay the hide. Each test adds a view to the scene fixture, moves the
 * simulated clock to just before or just after a deadline, and reads visibility and callback
 * counts. Without an animator a close finishes inside the call; with one, the clock must advance
 * first.
 */
using System.Numerics;
using common.ui;
using Tresk.Engine.Logging;

namespace Tresk.Game.Tests.Ui;

public sealed class PopupTests
{
    private readonly SceneFixture _f = new();

    [Fact]
    public void Close_WithoutAnimator_HidesAndCallsBackAtOnce()
    {
        var popup = _f.Add(new BasePopupView());
        popup.Open();
        Assert.True(popup.IsVisible());
        var calls = 0;
        popup.Close(() => calls++);
        Assert.Equal(1, calls);
        Assert.False(popup.IsVisible());
    }

    /// <summary>
    /// The reverse takes 0.05 s, so after 0.04 s nothing has happened and 0.01 s more completes it.
    /// The callback records visibility itself, which proves that it runs before the popup is
    /// hidden. The scale is left at 0.01 rather than zero.
    /// </summary>
    [Fact]
    public void Close_WithScaleAnimator_CallsBackAfterTheReverseTime_ThenHides()
    {
        var popup = _f.Add(new BasePopupView());
        popup.animator = popup.Node.AddComponent(new ScaleAnimator());
        popup.Open();
        _f.Host.Advance(0.25);
        Assert.Equal(Vector3.One, popup.Node.LocalScale);

        var visibleInCallback = (bool?)null;
        popup.Close(() => visibleInCallback = popup.IsVisible());
        _f.Host.Advance(0.04);
        Assert.Null(visibleInCallback);
        Assert.True(popup.IsVisible());
        _f.Host.Advance(0.01);
        Assert.True(visibleInCallback);
        Assert.False(popup.IsVisible());
        Assert.Equal(0.01f, popup.Node.LocalScale.X, 4);
    }

    [Fact]
    public void ScaleAnimator_PopsInFromItsStartScaleWithOvershoot_AndFadesItsGroupInHalfTheTime()
    {
        var popup = _f.Add(new BasePopupView());
        var group = popup.Node;
        var animator = popup.Node.AddComponent(new ScaleAnimator { group = group });
        popup.animator = animator;
        popup.Open();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), popup.Node.LocalScale);
        Assert.Equal(0f, group.Alpha);
        var peak = 0f;
        for (var i = 0; i < 25; i++)
        {
            _f.Host.Advance(0.01);
            peak = Math.Max(peak, popup.Node.LocalScale.X);
            // The group fades in half of 0.25 s, that is 0.125 s. Index 12 is the thirteenth step,
            // at 0.13 s, the first sample past that point.
            if (i == 12) Assert.Equal(1f, group.Alpha);
        }
        Assert.True(peak > 1.02f, $"out-back should overshoot, peak {peak}");
        Assert.Equal(1f, popup.Node.LocalScale.X);
        Assert.Equal(0.25f, animator.GetAnimDuration());
        Assert.Equal(0.05f, animator.GetReverserAnimDuration());
    }

    /// <summary>
    /// The first wait would end at 2.0 s, but the popup is closed and reopened at 1.5 s. It must
    /// still be visible at 2.5 s and close at 3.5 s. The single log line shows that the abandoned
    /// wait never completed.
    /// </summary>
    [Fact]
    public void AutoClose_ClosesAfterTheWait_LogsIt_AndAReopenRestartsTheWait()
    {
        using var log = Log.BeginScope(enabled: true);
        var lines = new List<string>();
        // The sink and the final assertion lock the same list, so it is not read while a line is
        // being added.
        using var sink = Log.AddSink(l => { lock (lines) lines.Add(l); });
        var popup = _f.Add(new BasePopupView { isAutoClose = true, timeWaitToClose = 2f });

        popup.Open();
        _f.Host.Advance(1.5);
        popup.Close();
        popup.Open();
        _f.Host.Advance(1.0);
        Assert.True(popup.IsVisible());
        _f.Host.Advance(1.0);
        Assert.False(popup.IsVisible());
        lock (lines) Assert.Single(lines, l => l.Contains("AutoClose Complete", StringComparison.Ordinal));
    }

    [Fact]
    public void OpenAndClose_ClosesAfterItsOwnWait_AndCallsBack()
    {
        var popup = _f.Add(new BasePopupView { timeWaitToClose = 5 });
        var closed = 0;
        // The 0.5 s argument takes precedence over the view's own 5 s wait, so the close falls
        // between 0.49 s and 0.51 s.
        popup.OpenAndClose(0.5f, () => closed++);
        _f.Host.Advance(0.49);
        Assert.Equal(0, closed);
        _f.Host.Advance(0.02);
        Assert.Equal(1, closed);
        Assert.False(popup.IsVisible());
    }

    [Fact]
    public void CloseImmediate_CancelsAPendingAutoClose()
    {
        var popup = _f.Add(new BasePopupView { isAutoClose = true, timeWaitToClose = 1 });
        popup.animator = popup.Node.AddComponent(new ScaleAnimator());
        var autoClosed = 0;
        popup.Open();
        popup.AutoClose(() => autoClosed++);
        var immediate = 0;
        // The popup hides inside this call even though an animator is set. Advancing 2 s
        // afterwards passes the 1 s wait, so a timer left running would raise the count.
        popup.CloseImmediate(() => immediate++);
        Assert.False(popup.IsVisible());
        Assert.Equal(1, immediate);
        _f.Host.Advance(2);
        Assert.Equal(0, autoClosed);
    }

    [Fact]
    public void Dialog_OpenWithTextsSetsThemAndOpens()
    {
        var dialog = _f.Add(new DialogView());
        dialog.txtTitle = dialog.Node.AddChild(new Tresk.Engine.Nodes.TextNode("title"));
        dialog.txtMessage = dialog.Node.AddChild(new Tresk.Engine.Nodes.TextNode("message"));
        // Starting inactive makes the visibility check below prove that Open activates the node.
        dialog.Node.SetActive(false);
        dialog.Open("Leave the table?", "Your match is saved.");
        Assert.True(dialog.IsVisible());
        Assert.Equal("Leave the table?", dialog.txtTitle.Text);
        Assert.Equal("Your match is saved.", dialog.txtMessage.Text);
        // The one-argument form sets only the message; the title keeps its earlier text.
        dialog.Open("Only the message");
        Assert.Equal("Leave the table?", dialog.txtTitle.Text);
        Assert.Equal("Only the message", dialog.txtMessage.Text);
    }
}
