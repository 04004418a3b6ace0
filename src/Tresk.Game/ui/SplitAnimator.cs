using System.Numerics;
using com.kelm.ui;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace common.ui;

/// <summary>
/// Opens two halves (each with its own animator) over a background that fills in; closing runs the
/// halves in reverse while the background empties, then calls back.
/// </summary>
public class SplitAnimator : BaseAnimator
{
    /// <summary>Fill of the background while closing: from.x to to.x over time.</summary>
    public TransitionData collapseData = new(0.2f, new Vector3(1, 0, 0), Vector3.Zero, Ease.InQuad);

    /// <summary>Fill of the background while opening: from.x to to.x over time.</summary>
    public TransitionData expandData = new(0.2f, Vector3.Zero, new Vector3(1, 0, 0), Ease.OutQuad);

    public BaseAnimator? left;
    public BaseAnimator? right;
    public SpriteNode? imgBckground;

    /// <summary>Nodes shown once the halves have opened.</summary>
    public List<Node> toHide = new();

    private Action? _onCollapseComplete;

    public override void Animate(Action? onComplete)
    {
        left?.Animate();
        right?.Animate();
        isAnimating = true;
        var runner = NodeTweens.RunnerOf(Node);
        if (imgBckground is not null)
        {
            imgBckground.FillAmount = expandData.from.X;
            runner.Fill(imgBckground, expandData.to.X, expandData.time).SetEase(expandData.ease);
        }
        runner.DelayedCall(expandData.time, () =>
        {
            OnExpandComplete();
            onComplete?.Invoke();
        }, Node);
    }

    public override void AnimateReverse(Action? onComplete)
    {
        _onCollapseComplete = onComplete;
        left?.AnimateReverse();
        right?.AnimateReverse();
        isAnimating = true;
        var runner = NodeTweens.RunnerOf(Node);
        if (imgBckground is not null)
        {
            imgBckground.FillAmount = collapseData.from.X;
            runner.Fill(imgBckground, collapseData.to.X, collapseData.time).SetEase(collapseData.ease);
        }
        runner.DelayedCall(collapseData.time, OnCollapseComplete, Node);
    }

    public override float GetAnimDuration() => expandData.time;

    public override float GetReverserAnimDuration() => collapseData.time;

    private void OnExpandComplete()
    {
        isAnimating = false;
        foreach (var n in toHide) n.SetActive(true);
    }

    private void OnCollapseComplete()
    {
        isAnimating = false;
        var pending = _onCollapseComplete;
        _onCollapseComplete = null;
        pending?.Invoke();
    }
}
