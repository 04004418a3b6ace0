/*
 * Plays a node's opening and closing by tweening its scale and alpha together, killing its running
 * tweens first so that a reversed animation does not compete with the one before it.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Game.App.Lobby;

/// <summary>Grows a panel in from half size with a small overshoot while it fades in; shrinks and fades it out.</summary>
public sealed class PopAnimator : IViewAnimator
{
    private static readonly Vector3 Start = new(0.5f, 0.5f, 1f);
    private static readonly Vector3 End = new(0.01f, 0.01f, 1f);

    private readonly Node _node;

    public PopAnimator(Node node, double openSeconds = 0.25, double closeSeconds = 0.12)
    {
        _node = node;
        OpenSeconds = openSeconds;
        CloseSeconds = closeSeconds;
    }

    public double OpenSeconds { get; }

    public double CloseSeconds { get; }

    public void Animate()
    {
        Stop();
        _node.LocalScale = Start;
        _node.Alpha = 0;
        _node.ScaleTo(Vector3.One, OpenSeconds, Ease.OutBack);
        // The fade takes half the time of the growth: at the default 0.25 s the panel is opaque
        // after 0.125 s, while still growing.
        _node.FadeTo(1, OpenSeconds / 2, Ease.Linear);
    }

    public void AnimateReverse(Action? onComplete)
    {
        Stop();
        _node.ScaleTo(End, CloseSeconds, Ease.InCirc).OnComplete(() =>
        {
            // Scale goes back to full before the callback runs, so code there does not find the
            // node at a hundredth of its size.
            _node.LocalScale = Vector3.One;
            onComplete?.Invoke();
        });
        _node.FadeTo(0, CloseSeconds, Ease.Linear);
    }

    public double GetAnimDuration() => OpenSeconds;

    public double GetReverserAnimDuration() => CloseSeconds;

    public void Stop() => _node.KillTweens();
}
