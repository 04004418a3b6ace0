/*
 * Follows a toast from creation through its slide in, its visible time and its hide, using the
 * simulated clock. MakeToast supplies a toast with a text child, and the tests then call Show with
 * a position and duration code, or with plain seconds. The visible time counts from the end of the
 * slide, so the tests add showTime to it before expecting the toast to go.
 */
using System.Numerics;
using common.ui;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.Ui;

public sealed class ToastTests
{
    private readonly SceneFixture _f = new();

    private Toast MakeToast()
    {
        // The node is added as "strip" so that the creation test can see the toast rename it.
        var toast = _f.Add(new Toast(), "strip");
        toast.message = toast.Node.AddChild(new TextNode("text"));
        return toast;
    }

    [Fact]
    public void WhenCreated_IsNamedToastAndWaitsAtItsStart()
    {
        var toast = MakeToast();
        Assert.Equal("toast", toast.Node.Name);
        Assert.Equal(toast.from, toast.Node.AnchoredPosition);
        Assert.Equal(toast.from, toast.lastFrom);
    }

    [Fact]
    public void ShowFromTopToCentre_SlidesThenHidesOneAndAHalfSecondsAfterArriving()
    {
        var toast = MakeToast();
        toast.Show("Copied to the clipboard", Toast.TOP_TO_CENTER, 1500);
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal(toast.fromTop, toast.Node.AnchoredPosition);
        Assert.Equal("Copied to the clipboard", toast.message!.Text);

        _f.Host.Advance(toast.showTime);
        Assert.Equal(toast.centerPosition, toast.Node.AnchoredPosition);
        _f.Host.Advance(1.49);
        Assert.True(toast.IsVisible);
        _f.Host.Advance(0.02);
        Assert.False(toast.IsVisible);
        Assert.False(toast.Node.ActiveSelf);
        // Hiding also puts the node back at the point where the slide began.
        Assert.Equal(toast.fromTop, toast.Node.AnchoredPosition);
    }

    [Theory]
    [InlineData(Toast.BOTTOM_TO_CENTER, "bottom", "center")]
    [InlineData(Toast.TOP_TO_CENTER, "top", "center")]
    [InlineData(Toast.TOP, "top", "topPos")]
    [InlineData(Toast.BOTTOM, "bottom", "bottomPos")]
    [InlineData(9, "bottom", "center")]
    public void EachPosition_SlidesBetweenItsPoints(int position, string start, string end)
    {
        var toast = MakeToast();
        Vector2 Point(string name) => name switch
        {
            "bottom" => toast.fromBottom,
            "top" => toast.fromTop,
            "center" => toast.centerPosition,
            "topPos" => toast.topPosition,
            _ => toast.bottomPosition,
        };
        toast.Show("hi", position, Toast.SHORT);
        Assert.Equal(Point(start), toast.Node.AnchoredPosition);
        Assert.Equal(Point(start), toast.from);
        _f.Host.Advance(toast.showTime);
        Assert.Equal(Point(end), toast.Node.AnchoredPosition);
    }

    /// <summary>
    /// The three named codes give 1, 3 and 5 s, while 2500 is read as milliseconds. Checks 0.02 s
    /// either side of the deadline bracket the hide.
    /// </summary>
    [Theory]
    [InlineData(Toast.SHORT, 1.0)]
    [InlineData(Toast.MEDIUM, 3.0)]
    [InlineData(Toast.LONG, 5.0)]
    [InlineData(2500, 2.5)]
    public void DurationCodes_GiveTheVisibleTime(int code, double seconds)
    {
        var toast = MakeToast();
        toast.Show("hi", Toast.BOTTOM, code);
        _f.Host.Advance(toast.showTime + seconds - 0.02);
        Assert.True(toast.IsVisible);
        _f.Host.Advance(0.04);
        Assert.False(toast.IsVisible);
    }

    /// <summary>
    /// The second Show comes 0.8 s into the first toast's 1 s, so a surviving first timer would
    /// hide it 0.2 s later. It is still visible 0.8 s after its own slide and gone at 1.1 s. With
    /// isAutoHide off, the 0.5 s duration is ignored and only Hide removes it.
    /// </summary>
    [Fact]
    public void ASecondShow_RestartsTheHide_AndWithoutAutoHideItStays()
    {
        var toast = MakeToast();
        toast.Show("one", 1f);
        _f.Host.Advance(toast.showTime + 0.8);
        toast.Show("two", 1f);
        _f.Host.Advance(toast.showTime + 0.8);
        Assert.True(toast.IsVisible);
        Assert.Equal("two", toast.message!.Text);
        _f.Host.Advance(0.3);
        Assert.False(toast.IsVisible);

        toast.isAutoHide = false;
        toast.Show("stays", 0.5f);
        _f.Host.Advance(3);
        Assert.True(toast.IsVisible);
        toast.Hide();
        Assert.False(toast.Node.ActiveSelf);
    }
}
