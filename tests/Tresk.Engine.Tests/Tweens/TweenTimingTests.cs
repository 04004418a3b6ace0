/*
 * Checks when tweens start, complete and stop. Each test makes tweens on the stage's node,
 * advances the headless clock in chosen steps and compares values and callback counts at exact
 * times. The later tests cover the ways a tween ends early: a kill with or without completion, a
 * kill through its node, replacement by an exclusive tween, and destruction of the node.
 */
using System.Numerics;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    private static (HeadlessHost Host, Node Node, TweenRunner Tweens) Setup() => TweenStage.Create();

    [Theory]
    [InlineData(0.05, 0.0)]
    [InlineData(0.25, 0.0)]
    [InlineData(0.7, 0.05)]
    [InlineData(1.0, 0.55)]
    public void MoveCompletes_ExactlyAtDelayPlusDuration(double duration, double delay)
    {
        var (host, node, tweens) = Setup();
        var completed = 0;
        tweens.LocalMove(node, new Vector3(100, 0, 0), duration).SetDelay(delay).OnComplete(() => completed++);

        // Stops one millisecond short of the end, for example at 0.749 for 0.7 plus a delay of
        // 0.05, so that completing a frame early would show.
        host.Advance(delay + duration - 0.001);
        Assert.Equal(0, completed);
        Assert.True(node.LocalPosition.X < 100);

        host.Advance(0.001);
        Assert.Equal(1, completed);
        Assert.Equal(100f, node.LocalPosition.X);

        // More time after the end must not complete the tween a second time.
        host.Advance(1);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void DelayedTween_DoesNotTouchTheValueBeforeItsStart_AndReadsItsStartThen()
    {
        var (host, node, tweens) = Setup();
        var started = 0;
        tweens.LocalMove(node, new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).SetDelay(0.5).OnStart(() => started++);
        host.Advance(0.25);
        // Moves the node during the delay. The start value is read at 0.5, so the tween runs from
        // -10 to 10 and is at 0 halfway; a start captured at creation would give 5.
        node.LocalPosition = new Vector3(-10, 0, 0);
        host.Advance(0.25);
        Assert.Equal(1, started);
        host.Advance(0.5);
        Assert.Equal(0f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void YoyoLoops_GoThereAndBack_AndEndOnTheLoopParity()
    {
        var (host, node, tweens) = Setup();
        // The three passes run 1 to 0, 0 to 1 and 1 to 0. At 1.5 the second is halfway, and an odd
        // count ends on the target; an even one would end back at 1.
        tweens.Fade(node, 0, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);
        host.Advance(1.5);
        Assert.Equal(0.5f, node.Alpha, 3);
        host.Advance(1.5);
        Assert.Equal(0f, node.Alpha, 3);
    }

    [Fact]
    public void KillWithoutComplete_LeavesTheValue_KillWithComplete_JumpsToTheEnd()
    {
        var (host, node, tweens) = Setup();
        var calls = new List<string>();
        var a = tweens.Scale(node, new Vector3(2, 2, 1), 1).SetEase(Ease.Linear)
            .OnComplete(() => calls.Add("a-complete")).OnKill(() => calls.Add("a-kill"));
        host.Advance(0.5);
        a.Kill();
        Assert.Equal(1.5f, node.LocalScale.X, 3);

        // Completing by kill fires OnComplete and not OnKill, so the log holds no "b-kill".
        tweens.Rotate(node, 90, 1).OnComplete(() => calls.Add("b-complete")).OnKill(() => calls.Add("b-kill")).Kill(complete: true);
        Assert.Equal(90f, node.Rotation);
        // A tween that is already dead ignores a further kill, so "a-complete" never appears.
        a.Kill(complete: true);
        Assert.Equal(["a-kill", "b-complete"], calls);
    }

    [Fact]
    public void KillTweensOnNode_StopsItsTweensAndSequences_NotOthers()
    {
        var (host, node, tweens) = Setup();
        var other = node.Scene!.Root.AddChild(new Node("other"));
        tweens.Fade(node, 0, 1);
        tweens.Sequence().Append(tweens.Rotate(node, 45, 1));
        var keep = tweens.Fade(other, 0, 1);
        // The fade is one and the sequence, with its rotation inside, is the other.
        Assert.Equal(2, node.ActiveTweenCount);

        Assert.Equal(2, node.KillTweens());
        // Gives the killed tweens time to act if they were still alive, and lets the other node's
        // fade finish.
        host.Advance(1);
        Assert.Equal(1f, node.Alpha);
        Assert.Equal(0f, node.Rotation);
        Assert.True(keep.IsComplete);
    }

    [Fact]
    public void ExclusiveTween_ReplacesTheRunningTweenOfTheSameProperty()
    {
        var (host, node, tweens) = Setup();
        var killed = 0;
        tweens.LocalMove(node, new Vector3(100, 0, 0), 1).OnKill(() => killed++);
        var rotate = tweens.Rotate(node, 30, 1);
        host.Advance(0.5);
        // Takes over from the first move because both drive the local position of one node; the
        // rotation drives another property and runs on to its end.
        tweens.LocalMove(node, new Vector3(0, 50, 0), 0.5).SetExclusive();
        host.Advance(0.5);
        Assert.Equal(1, killed);
        Assert.Equal(50f, node.LocalPosition.Y, 3);
        Assert.True(rotate.IsComplete);
    }

    [Fact]
    public void DestroyingTheNode_KillsItsTweensWithoutCompleting()
    {
        var (host, node, tweens) = Setup();
        var completed = false;
        tweens.Fade(node, 0, 1).OnComplete(() => completed = true);
        // The clock then runs past the fade's end, so a tween that outlived its node would
        // complete and be caught.
        node.Destroy();
        host.Advance(2);
        Assert.False(completed);
        Assert.Equal(0, tweens.ActiveCount);
    }
}
