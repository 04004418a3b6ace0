using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace common.ui;

/// <summary>
/// Pulses a group's opacity for as long as it runs: in, hold, out, pause, again. It starts on its
/// own when the scene starts.
/// </summary>
public class FadeAnimator : BaseAnimator
{
    public bool isLoop = true;
    public float fadeStart;
    public float fadeEnd = 1f;
    public float inTime = 0.3f;
    public float outTime = 0.3f;
    public float visibleTime = 0.5f;
    public float loopDelay = 0.3f;
    public Ease ease = Ease.OutQuad;
    public Ease easeReverse = Ease.InQuad;

    /// <summary>The node that fades; its own node when not set.</summary>
    public Node? group;

    /// <summary>The running pulse, if any.</summary>
    public Sequence? sequence;

    private Node Group => group ?? Node;

    protected override void OnAttached() => Group.Alpha = fadeStart;

    protected override void OnStart() => Animate();

    public override void Animate(Action? onComplete)
    {
        Log.Write(nameof(FadeAnimator), "Animate");
        sequence?.Kill();
        var g = Group;
        var tweens = NodeTweens.RunnerOf(g);
        isAnimating = true;
        sequence = tweens.Sequence(g)
            .AppendCallback(() => g.Alpha = 0)
            .Append(tweens.Fade(g, fadeEnd, inTime).SetEase(ease))
            .AppendInterval(visibleTime)
            .Append(tweens.Fade(g, fadeStart, outTime).SetEase(easeReverse))
            .AppendInterval(loopDelay)
            .SetLoops(-1);
    }

    public override void Stop()
    {
        sequence?.Kill();
        sequence = null;
        isAnimating = false;
    }

    public override float GetAnimDuration() => inTime;

    public override float GetReverserAnimDuration() => outTime;
}
