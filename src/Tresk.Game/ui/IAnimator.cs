namespace common.ui;

/// <summary>Brings a panel in (forwards) and takes it out (reverse); durations in seconds.</summary>
public interface IAnimator
{
    void Animate();

    void Animate(Action? onComplete);

    void AnimateReverse();

    void AnimateReverse(Action? onComplete);

    float GetAnimDuration();

    float GetReverserAnimDuration();
}
