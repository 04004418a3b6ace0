/*
 * Tests small components one at a time, each on nodes placed in the scene of a headless host. The
 * tests step or advance that host themselves, so tweens, rotation and queued work can be looked at
 * before and after a frame. xUnit builds a new instance of the class for each case, so each case
 * gets its own fixture and no node or queue carries over.
 */
using System.Numerics;
using com.kelm.app;
using com.kelm.cardgames.views;
using com.kelm.ui;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Game.Tests.App.Components;

public sealed class SmallComponentTests
{
    private readonly SceneFixture _f = new();

    [Theory]
    [InlineData(0, "none")]
    [InlineData(1, "lose")]
    [InlineData(2, "win")]
    public void LightBulb_ShowsOnlyTheObjectOfItsState(int state, string shown)
    {
        var bulb = _f.Add(new LightBulb());
        bulb.none = bulb.Node.AddChild(new Node("none"));
        bulb.win = bulb.Node.AddChild(new Node("win"));
        bulb.lose = bulb.Node.AddChild(new Node("lose"));
        bulb.SetState(state);
        Assert.Equal(state, bulb.GetSate());
        Assert.Equal([shown], bulb.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Name));

        // A state without an object is stored and returned as it is, but the picture stays at the
        // last known state: after 7 the same child is active as before.
        bulb.SetState(7);
        Assert.Equal(7, bulb.GetSate());
        Assert.Equal([shown], bulb.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
    }

    [Fact]
    public void DynamicList_AddsInsertsAndRemovesRowsInOrder()
    {
        var n = 0;
        var list = _f.Add(new DynamicListView { rowTemplate = () => new Node($"row{n++}") });
        list.AddRow();
        list.AddRow();
        list.InsertRowAt(1);
        list.InsertRowAt(0);
        // The number in a name is the order of creation. row0 and row1 are added, row2 goes
        // between them at index 1, and row3 goes in front at index 0.
        Assert.Equal(["row3", "row0", "row2", "row1"], Enumerable.Range(0, list.RowCount).Select(i => list.GetRow(i).Name));
        Assert.Equal(["row3", "row0", "row2", "row1"], list.Node.Children.Select(c => c.Name));
        var removed = list.GetRow(2);
        list.RemoveRow(2);
        // Index 9 is past the end of the three rows that are left, so this call must neither throw
        // nor remove anything.
        list.RemoveRow(9);
        Assert.True(removed.IsDestroyed);
        Assert.Equal(3, list.RowCount);
        list.RemoveAllRow();
        Assert.Equal(0, list.RowCount);
        Assert.Empty(list.Node.Children);
    }

    [Fact]
    public void StopTweensOnDestroy_StopsWithoutCompleting()
    {
        var stopper = _f.Add(new StopTweensOnDestroy());
        var completed = 0;
        var killed = 0;
        stopper.Node.MoveTo(new Vector3(100, 0, 0), 1).OnComplete(() => completed++).OnKill(() => killed++);
        // Half of the one-second move has run, so the tween is still live when its node is
        // destroyed. The second that follows goes past the time at which it would have completed.
        _f.Host.Advance(0.5);
        stopper.Node.Destroy();
        _f.Host.Advance(1);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void Rotate_TurnsBySpeedTimesFrameTime()
    {
        var spinner = _f.Add(new Rotate { speed = 90 });
        _f.Host.Advance(1);
        Assert.Equal(90f, spinner.Node.Rotation, 1);
    }

    [Fact]
    public void SpriteGroup_SetsEveryImagesAlpha_KeepsTheirColours_AndSkipsDestroyedImages()
    {
        var card = _f.Root.AddChild(new Node("card"));
        var face = card.AddChild(new SpriteNode("face") { Tint = new Rgba(1, 0, 0) });
        var back = card.AddChild(new SpriteNode("back") { Tint = new Rgba(0.5f, 0.5f, 0.5f) });
        // The overlay sits one level deeper, under a holder, so the count of 3 shows that the
        // group also collects images below its direct children.
        var overlay = card.AddChild(new Node("holder")).AddChild(new SpriteNode("overlay"));
        var group = card.AddComponent(new SpriteGroup());
        Assert.Equal(3, group.images.Count);

        overlay.Destroy();
        group.SetAlpha(0.25f);
        Assert.Equal(new Rgba(1, 0, 0, 0.25f), face.Tint);
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 0.25f), back.Tint);
        // The destroyed overlay is taken out of the list, not just passed over, so 3 has become 2.
        Assert.Equal(2, group.images.Count);
        Assert.Equal(0.25f, group.GetAlpha());
    }

    [Fact]
    public void SpriteGroup_KeepsASeeThroughImageAsSeeThrough_RelativeToTheGroup()
    {
        var card = _f.Root.AddChild(new Node("card"));
        var face = card.AddChild(new SpriteNode("face"));
        var glow = card.AddChild(new SpriteNode("glow") { Tint = new Rgba(1, 0.8f, 0.3f, 0.4f) });
        var group = card.AddComponent(new SpriteGroup());
        group.SetAlpha(0.5f);
        // The group's alpha multiplies the image's own: 0.4 x 0.5 = 0.2 for the glow. Going back
        // to 1 must give 0.4 again, so the first change may not lose the starting alpha.
        Assert.Equal((0.5f, 0.2f), (face.Tint.A, glow.Tint.A));
        group.SetAlpha(1);
        Assert.Equal((1f, 0.4f), (face.Tint.A, glow.Tint.A));
    }

    [Fact]
    public void TextLabelView_SetsTextColoursSizeAndVisibility()
    {
        var label = _f.Add(new TextLabelView());
        label.background = label.Node.AddChild(new PanelNode("bg"));
        label.txtLabel = label.Node.AddChild(new TextNode("txt"));
        label.LabelText = "Pass";
        label.SetBackGroundColor(new Rgba(0, 0, 0, 0.8039216f));
        label.SetTextColor(Rgba.White);
        label.SetTextSize(40);
        label.SetVisible(false);
        Assert.Equal("Pass", label.LabelText);
        Assert.Equal(0.8039216f, label.background.Color.A);
        Assert.Equal(40f, label.txtLabel.FontSize);
        Assert.False(label.IsVisible());
    }

    [Fact]
    public async Task RunOnMainThread_RunsQueuedWorkInItsSceneFrame_InOrder_DespiteErrors()
    {
        var runner = _f.Add(new RunOnMainThread());
        var log = new List<string>();
        runner.Enqueue(() => log.Add("a"));
        // The error must come out through the returned task and not stop the frame: b and the
        // routine still run after it, and awaiting the task throws.
        var failing = runner.EnqueueAsync(() => throw new InvalidOperationException("x"));
        Task<bool> ok = null!;
        // This one is queued from a pool thread. Waiting for that thread puts b in the queue
        // before the routine is added, which fixes the order that the log is checked for.
        await Task.Run(() => { ok = runner.EnqueueAsync(() => log.Add("b")); });
        var sequence = _f.Host.Scenes.Active!.Scheduler.Sequence().Then(() => log.Add("routine"));
        runner.Enqueue(sequence);
        Assert.Empty(log);
        _f.Host.Step();
        Assert.Equal(["a", "b", "routine"], log);
        Assert.True(await ok);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
    }
}
