using Tresk.Engine.Nodes;

namespace common.ui;

/// <summary>
/// A frame-driven pulse of a group's opacity: after a start delay it fades in, holds, fades out,
/// holds, and (when looping) repeats. It starts paused; <see cref="FadeIn"/> or
/// <see cref="FadeOut"/> set it going, <see cref="Stop"/> pauses it and re-arms the start delay.
/// </summary>
public class FadeInOut : Component
{
    public float timeFadeIn = 1f;
    public float timeFadeOut = 1f;
    public float timeWaitTransition = 2f;
    public float fadeInFrom;
    public float fadeInTo = 1f;
    public float fadeOutFrom = 1f;
    public float fadeOutTo;
    public bool isLoop = true;
    public float timeStartDelay = 3f;

    /// <summary>The node that fades; its own node when not set.</summary>
    public Node? group;

    public float currentTime;

    /// <summary>+1 fading in, −1 fading out, 0 waiting.</summary>
    public int direction;

    public int prevDirection;
    public bool isPaused = true;
    public float delayTime;
    public Action? onCompleteFadeInAction;
    public Action? onCompleteFadeOutAction;

    private Node Group => group ?? Node;

    protected override void OnStart() => delayTime = timeStartDelay;

    protected override void OnUpdate(double deltaSeconds) => Tick((float)deltaSeconds);

    /// <summary>Advances the pulse by <paramref name="dt"/> seconds (what each frame does).</summary>
    public void Tick(float dt)
    {
        if (isPaused || dt <= 0) return;
        if (delayTime > 0)
        {
            delayTime -= dt;
            if (delayTime > 0) return;
            // The part of this frame past the end of the delay already counts towards the fade.
            dt = -delayTime;
            delayTime = 0;
        }

        switch (direction)
        {
            case 1:
                if (timeFadeIn > 0)
                {
                    currentTime += dt;
                    SetValueTo(fadeInFrom + (fadeInTo - fadeInFrom) * Math.Clamp(currentTime / timeFadeIn, 0, 1));
                    if (currentTime >= timeFadeIn)
                    {
                        currentTime = Carry(currentTime - timeFadeIn);
                        prevDirection = 1;
                        direction = 0;
                        onCompleteFadeInAction?.Invoke();
                    }
                }
                else
                {
                    SetValueTo(fadeInTo);
                    prevDirection = 1;
                    direction = 0;
                    onCompleteFadeInAction?.Invoke();
                }
                break;
            case -1:
                if (timeFadeOut > 0)
                {
                    currentTime += dt;
                    SetValueTo(fadeOutFrom + (fadeOutTo - fadeOutFrom) * Math.Clamp(currentTime / timeFadeOut, 0, 1));
                    if (currentTime >= timeFadeOut)
                    {
                        currentTime = Carry(currentTime - timeFadeOut);
                        prevDirection = -1;
                        direction = 0;
                        onCompleteFadeOutAction?.Invoke();
                    }
                }
                else
                {
                    SetValueTo(fadeOutTo);
                    prevDirection = -1;
                    direction = 0;
                    onCompleteFadeOutAction?.Invoke();
                }
                break;
            default:
                if (!isLoop) break;
                currentTime += dt;
                if (currentTime >= timeWaitTransition)
                {
                    currentTime = Carry(currentTime - timeWaitTransition);
                    direction = -prevDirection;
                }
                break;
        }
    }

    /// <summary>
    /// Time past the end of a phase counts towards the next one, so the pulse keeps its rhythm at any
    /// frame rate (and after the window slept through a hold) instead of slipping a frame per phase.
    /// </summary>
    private float Carry(float overshoot) => isLoop ? Math.Max(0, overshoot) : 0;

    public void FadeIn()
    {
        currentTime = 0;
        direction = 1;
        isPaused = false;
    }

    public void Animate(Action? onComplete)
    {
        onCompleteFadeInAction = onComplete;
        FadeIn();
    }

    public void FadeOut()
    {
        currentTime = 0;
        direction = -1;
        isPaused = false;
    }

    public void AnimateReverse(Action? onComplete)
    {
        onCompleteFadeOutAction = onComplete;
        FadeOut();
    }

    public void Stop()
    {
        isPaused = true;
        currentTime = 0;
        direction = 0;
        delayTime = timeStartDelay;
    }

    public void Pause() => isPaused = true;

    public void SetValueTo(float value) => Group.Alpha = value;

    /// <summary>Asleep while paused, through the start delay and through holds; every frame while fading.</summary>
    public override double NextWakeTime(double now)
    {
        if (isPaused) return double.PositiveInfinity;
        if (delayTime > 0) return now + delayTime;
        if (direction != 0) return now;
        if (!isLoop || prevDirection == 0) return double.PositiveInfinity;
        return now + Math.Max(0, timeWaitTransition - currentTime);
    }
}
