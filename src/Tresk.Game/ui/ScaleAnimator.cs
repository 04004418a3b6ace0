/*
 * Scales the component's node with tweens from that node's runner, and fades a second node
 * alongside when one is set. Opening and closing both raise the inherited isAnimating flag; the
 * scale tween's completion lowers it and then invokes the caller's callback, while the fade
 * reports nothing. Stop kills the tweens of both nodes and lowers the flag itself.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace common.ui;

/// <summary>Pops a panel in from a smaller scale with an overshoot, and shrinks it away; optionally fades a group with it.</summary>
public class ScaleAnimator : BaseAnimator
{
    public Vector3 scaleUp = new(1, 1, 1);
    public Vector3 scaleDown = new(0.01f, 0.01f, 1);
    public Vector3 scaleUpStart = new(0.5f, 0.5f, 1);
    public float scaleUpTime = 0.25f;
    public float scaleDownTime = 0.05f;
    public Ease easeReverse = Ease.InCirc;

    /// <summary>Node whose opacity fades with the scale, if any.</summary>
    public Node? group;

    public override void Animate(Action? onComplete)
    {
        var node = Node;
        var tweens = NodeTweens.RunnerOf(node);
        isAnimating = true;
        node.LocalScale = scaleUpStart;
        tweens.Scale(node, scaleUp, scaleUpTime).SetEase(Ease.OutBack).OnComplete(() =>
        {
            isAnimating = false;
            onComplete?.Invoke();
        });
        if (group is not null)
        {
            group.Alpha = 0;
            // Takes half the scale time, 0.125 s of the default 0.25 s, so the group is opaque
            // before the overshoot settles.
            tweens.Fade(group, 1, scaleUpTime / 2);
        }
    }

    public override void AnimateReverse(Action? onComplete)
    {
        var node = Node;
        var tweens = NodeTweens.RunnerOf(node);
        isAnimating = true;
        // Shrinks from whatever scale the node has now, whereas opening first resets it to
        // scaleUpStart.
        tweens.Scale(node, scaleDown, scaleDownTime).SetEase(easeReverse).OnComplete(() =>
        {
            isAnimating = false;
            onComplete?.Invoke();
        });
        if (group is not null) tweens.Fade(group, 0, scaleDownTime);
    }

    public override void Stop()
    {
        Node.KillTweens();
        group?.KillTweens();
        isAnimating = false;
    }

    public override float GetAnimDuration() => scaleUpTime;

    public override float GetReverserAnimDuration() => scaleDownTime;
}
