using System.Numerics;
using common.ui;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace com.kelm.ui;

/// <summary>
/// Runs one or more stock transitions on a node at once: scale, slide left or right, fade. The
/// vertical kinds exist by name but move nothing and never call back, so a view left at the default
/// <see cref="AnimationType.MoveUp"/> stays where it is.
/// </summary>
public class UIAnimator : BaseAnimator
{
    public TransitionData scaleUpData = new(0.25f, new Vector3(0.5f, 0.5f, 1), new Vector3(1, 1, 1), Ease.OutBack);
    public TransitionData scaleDownData = new(0.1f, new Vector3(1, 1, 1), new Vector3(0.01f, 0.01f, 1), Ease.InCirc);
    public TransitionData moveUpData = new(0.3f, new Vector3(0, -600, 0), Vector3.Zero);
    public TransitionData moveDownData = new(0.3f, Vector3.Zero, new Vector3(0, -600, 0));
    public TransitionData moveLeftData = new(0.3f, new Vector3(900, 0, 0), Vector3.Zero);
    public TransitionData moveRightData = new(0.3f, Vector3.Zero, new Vector3(900, 0, 0));
    public TransitionData fadeInData = new(0.25f, Vector3.Zero, new Vector3(1, 0, 0));
    public TransitionData fadeOutData = new(0.2f, new Vector3(1, 0, 0), Vector3.Zero);

    public AnimationType animType = AnimationType.MoveUp;

    /// <summary>When not empty, these run instead of <see cref="animType"/>.</summary>
    public List<AnimationType> animations = new();

    /// <summary>The node that moves and scales; its own node when not set.</summary>
    public Node? node;

    /// <summary>The node whose opacity fades; the moving node when not set.</summary>
    public Node? group;

    private Action? _onHorizontalMoveComplete;
    private Action? _onVerticalMoveComplete;

    private Node Target => node ?? Node;

    private Node Group => group ?? Target;

    public override void Animate() => Animate(null);

    /// <summary>Stops the node's tweens and runs every chosen type forwards at once, each calling <paramref name="onComplete"/> when it ends.</summary>
    public override void Animate(Action? onComplete)
    {
        Target.KillTweens();
        foreach (var type in Types()) Run(type, onComplete);
    }

    /// <summary>Runs every chosen type's opposite at once, each calling <paramref name="onComplete"/> when it ends.</summary>
    public override void AnimateReverse(Action? onComplete)
    {
        Target.KillTweens();
        foreach (var type in Types()) Run(Opposite(type), onComplete);
    }

    /// <summary>Stops the moving node's tweens; fades of a separate group run on.</summary>
    public override void Stop()
    {
        Target.KillTweens();
        isAnimating = false;
    }

    public override float GetAnimDuration() => Types().Select(t => Data(t).time).DefaultIfEmpty(0).Max();

    public override float GetReverserAnimDuration() => Types().Select(t => Data(Opposite(t)).time).DefaultIfEmpty(0).Max();

    public static AnimationType Opposite(AnimationType type) => type switch
    {
        AnimationType.ScaleUp => AnimationType.ScaleDown,
        AnimationType.ScaleDown => AnimationType.ScaleUp,
        AnimationType.MoveLeft => AnimationType.MoveRight,
        AnimationType.MoveRight => AnimationType.MoveLeft,
        AnimationType.FadeIn => AnimationType.FadeOut,
        AnimationType.FadeOut => AnimationType.FadeIn,
        AnimationType.MoveUp => AnimationType.MoveDown,
        _ => AnimationType.MoveUp,
    };

    public void ScaleUp(Vector3 from, Vector3 to, float time, Action? onComplete) => Scale(from, to, time, scaleUpData.ease, onComplete);

    public void ScaleUp(Action? onComplete = null) => ScaleUp(scaleUpData.from, scaleUpData.to, scaleUpData.time, onComplete);

    public void ScaleDown(Vector3 from, Vector3 to, float time, Action? onComplete) => Scale(from, to, time, scaleDownData.ease, onComplete);

    public void ScaleDown(Action? onComplete = null) => ScaleDown(scaleDownData.from, scaleDownData.to, scaleDownData.time, onComplete);

    /// <summary>Remembers the callback; the vertical slide itself is not performed.</summary>
    public void MoveUp(Vector3 from, Vector3 to, float time, Action? onComplete) => _onVerticalMoveComplete = onComplete;

    public void MoveUp(Action? onComplete = null) => MoveUp(moveUpData.from, moveUpData.to, moveUpData.time, onComplete);

    /// <summary>Remembers the callback; the vertical slide itself is not performed.</summary>
    public void MoveDown(Vector3 from, Vector3 to, float time, Action? onComplete) => _onVerticalMoveComplete = onComplete;

    public void MoveDown(Action? onComplete = null) => MoveDown(moveDownData.from, moveDownData.to, moveDownData.time, onComplete);

    public void MoveLeft(Vector3 from, Vector3 to, float time, Action? onComplete) => Slide(from, to, time, moveLeftData.ease, onComplete);

    public void MoveLeft(Action? onComplete = null) => MoveLeft(moveLeftData.from, moveLeftData.to, moveLeftData.time, onComplete);

    public void MoveRight(Vector3 from, Vector3 to, float time, Action? onComplete) => Slide(from, to, time, moveRightData.ease, onComplete);

    public void MoveRight(Action? onComplete = null) => MoveRight(moveRightData.from, moveRightData.to, moveRightData.time, onComplete);

    public void FadeIn(Vector3 from, Vector3 to, float time, Action? onComplete) => Fade(to.X, time, fadeInData.ease, onComplete);

    public void FadeIn(Action? onComplete = null) => FadeIn(fadeInData.from, fadeInData.to, fadeInData.time, onComplete);

    public void FadeOut(Vector3 from, Vector3 to, float time, Action? onComplete) => Fade(to.X, time, fadeOutData.ease, onComplete);

    public void FadeOut(Action? onComplete = null) => FadeOut(fadeOutData.from, fadeOutData.to, fadeOutData.time, onComplete);

    private List<AnimationType> Types() => animations.Count > 0 ? animations : [animType];

    private TransitionData Data(AnimationType type) => type switch
    {
        AnimationType.ScaleUp => scaleUpData,
        AnimationType.ScaleDown => scaleDownData,
        AnimationType.MoveUp => moveUpData,
        AnimationType.MoveDown => moveDownData,
        AnimationType.MoveLeft => moveLeftData,
        AnimationType.MoveRight => moveRightData,
        AnimationType.FadeIn => fadeInData,
        _ => fadeOutData,
    };

    private void Run(AnimationType type, Action? onComplete)
    {
        switch (type)
        {
            case AnimationType.ScaleUp: ScaleUp(onComplete); break;
            case AnimationType.ScaleDown: ScaleDown(onComplete); break;
            case AnimationType.MoveUp: MoveUp(onComplete); break;
            case AnimationType.MoveDown: MoveDown(onComplete); break;
            case AnimationType.MoveLeft: MoveLeft(onComplete); break;
            case AnimationType.MoveRight: MoveRight(onComplete); break;
            case AnimationType.FadeIn: FadeIn(onComplete); break;
            case AnimationType.FadeOut: FadeOut(onComplete); break;
        }
    }

    private void Scale(Vector3 from, Vector3 to, float time, Ease ease, Action? onComplete)
    {
        var target = Target;
        isAnimating = true;
        target.LocalScale = from;
        NodeTweens.RunnerOf(target).Scale(target, to, time).SetEase(ease).OnComplete(() =>
        {
            isAnimating = false;
            onComplete?.Invoke();
        });
    }

    private void Slide(Vector3 from, Vector3 to, float time, Ease ease, Action? onComplete)
    {
        var target = Target;
        isAnimating = true;
        _onHorizontalMoveComplete = onComplete;
        target.AnchoredPosition = new Vector2(from.X, from.Y);
        NodeTweens.RunnerOf(target).AnchoredMove(target, new Vector2(to.X, to.Y), time).SetEase(ease).OnComplete(() =>
        {
            isAnimating = false;
            var pending = _onHorizontalMoveComplete;
            _onHorizontalMoveComplete = null;
            pending?.Invoke();
        });
    }

    private void Fade(float alpha, float time, Ease ease, Action? onComplete)
    {
        var g = Group;
        NodeTweens.RunnerOf(g).Fade(g, alpha, time).SetEase(ease).OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>The callback a vertical move is holding (it is never called: vertical moves do not run).</summary>
    public Action? PendingVerticalCallback => _onVerticalMoveComplete;
}
