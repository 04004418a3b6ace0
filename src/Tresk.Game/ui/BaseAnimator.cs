using Tresk.Engine.Nodes;

namespace common.ui;

/// <summary>
/// The animator every popup and menu view can carry. The base kind animates nothing, never calls
/// back and reports durations of 0; the kinds override what they need.
/// </summary>
public class BaseAnimator : Component, IAnimator
{
    public bool isAnimating;

    public virtual void Animate(Action? onComplete) { }

    public virtual void Animate() => Animate(null);

    public virtual void AfterAnimate() { }

    public virtual void AnimateReverse(Action? onComplete) { }

    public virtual void AnimateReverse() => AnimateReverse(null);

    public virtual void AfterReverse() { }

    public virtual void Stop() { }

    public virtual float GetAnimDuration() => 0f;

    public virtual float GetReverserAnimDuration() => 0f;
}
