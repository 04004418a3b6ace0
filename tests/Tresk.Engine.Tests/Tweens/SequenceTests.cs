/*
 * Checks sequences, which place tweens, waits and callbacks on one timeline and run them as a
 * single tween. The tests build a sequence on the node from TweenStage, move the headless host's
 * clock by hand, and compare the callback log or the node's values with times worked out from the
 * timeline. They also cover looping, killing, the node a sequence belongs to, and the time at
 * which an idle runner must wake.
 */
using System.Numerics;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    private static (HeadlessHost Host, Node Node, TweenRunner Tweens) Setup() => TweenStage.Create();

    [Fact]
    public void AppendJoinInsertAndCallbacks_RunInTimelineOrder()
    {
        var (host, node, tw) = Setup();
        var log = new List<string>();
        void Mark(string what) => log.Add($"{what}@{host.Now:0.00}");
        // The move fills 0 to 0.5, the joined fade starts with it and ends at 0.25, and the wait
        // runs to 0.75. Insert puts the rotation at 0.1 to 0.2 without pushing anything back, so
        // the duration stays 0.75.
        var seq = tw.Sequence()
            .AppendCallback(() => Mark("begin"))
            .Append(tw.LocalMove(node, new Vector3(10, 0, 0), 0.5).OnComplete(() => Mark("move")))
            .Join(tw.Fade(node, 0.5f, 0.25).OnComplete(() => Mark("fade")))
            .AppendInterval(0.25)
            .AppendCallback(() => Mark("after-wait"))
            .Insert(0.1, tw.Rotate(node, 10, 0.1).OnComplete(() => Mark("rotate")))
            .OnStart(() => Mark("start"))
            .OnComplete(() => Mark("end"));

        Assert.Equal(0.75, seq.Duration, 9);
        host.Advance(1);
        // A tween made between frames begins in the next frame; its end times still count from when it was made.
        Assert.Equal(["start@0.02", "begin@0.02", "rotate@0.20", "fade@0.25", "move@0.50", "after-wait@0.75", "end@0.75"], log);
        Assert.Equal(10f, node.LocalPosition.X);
        Assert.Equal(0.5f, node.Alpha);
    }

    [Fact]
    public void EndlessSequence_RepeatsFromTheCapturedStart()
    {
        var (host, node, tw) = Setup();
        node.Alpha = 0;
        var passes = 0;
        // One pass lasts 0.3 + 0.5 + 0.3 + 0.3 = 1.4 seconds, and -1 loops without end.
        tw.Sequence(node)
            .AppendCallback(() => { node.Alpha = 0; passes++; })
            .Append(tw.Fade(node, 1, 0.3).SetEase(Ease.Linear))
            .AppendInterval(0.5)
            .Append(tw.Fade(node, 0, 0.3).SetEase(Ease.Linear))
            .AppendInterval(0.3)
            .SetLoops(-1);

        host.Advance(0.15);
        Assert.Equal(0.5f, node.Alpha, 2);
        // Brings the clock to 1.55, which is 0.15 into the second pass: the callback has run twice
        // and the fade in is halfway again.
        host.Advance(1.4 - 0.15 + 0.15);
        Assert.Equal(2, passes);
        Assert.Equal(0.5f, node.Alpha, 2);
        // The sequence counts as one tween; its inner fades are not counted apart.
        Assert.Equal(1, node.KillTweens());
    }

    [Fact]
    public void KillingASequenceWithComplete_FinishesEveryItemInOrder()
    {
        var (_, node, tw) = Setup();
        var log = new List<string>();
        var seq = tw.Sequence()
            .Append(tw.LocalMove(node, new Vector3(5, 0, 0), 1).OnComplete(() => log.Add("move")))
            .AppendCallback(() => log.Add("callback"))
            .Append(tw.Fade(node, 0, 1).OnComplete(() => log.Add("fade")))
            .OnComplete(() => log.Add("end"));
        // No frame has run yet, so the kill itself must carry all the items to their ends,
        // callbacks included, in timeline order.
        seq.Kill(complete: true);
        Assert.Equal(["move", "callback", "fade", "end"], log);
        Assert.Equal(new Vector3(5, 0, 0), node.LocalPosition);
        Assert.Equal(0f, node.Alpha);
    }

    [Fact]
    public void SequenceTakesTheNodeOfItsFirstTween()
    {
        var (host, node, tw) = Setup();
        var ended = false;
        var seq = tw.Sequence().Append(tw.Fade(node, 0, 1)).OnKill(() => ended = true);
        Assert.Same(node, seq.Target);
        // The sequence was made without a node, so this reaches it through the target it took from
        // the appended fade.
        node.KillTweens();
        host.Advance(1);
        Assert.True(ended);
        Assert.True(node.Alpha > 0.99f);
    }

    [Fact]
    public void IdleRunner_WakesAtTheNextDelayedStart()
    {
        var (host, node, tw) = Setup();
        // The fade in the sequence starts at 2.0, the separate one at 0.75, so the earlier time is
        // the first wake.
        tw.Sequence().AppendInterval(2).Append(tw.Fade(node, 0, 1));
        tw.Fade(node, 0.5f, 1).SetDelay(0.75);
        Assert.Equal(0.75, tw.NextWakeTime(), 9);
        host.Advance(1.0);
        // At 1.0 the separate fade is running (0.75 to 1.75), so the runner wants the very next
        // frame. At 1.8 it is over and the sequence is still in its wait, which leaves 2.0.
        Assert.Equal(host.Now, tw.NextWakeTime(), 9);
        host.Advance(0.8);
        Assert.Equal(2.0, tw.NextWakeTime(), 9);
    }
}
