using System.Numerics;
using Tresk.Engine.Nodes;

namespace Tresk.Engine.Tweens;

/// <summary>
/// Tweens made straight from a node, on the runner of the node's scene:
/// <c>card.MoveTo(target, 0.7).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// The node must be in a scene.
/// </summary>
public static class NodeTweens
{
    public static ValueTween<Vector3> MoveTo(this Node node, Vector3 worldTarget, double duration, Ease ease = Ease.OutQuad) =>
        RunnerOf(node).Move(node, worldTarget, duration).SetEase(ease);

    public static ValueTween<Vector3> LocalMoveTo(this Node node, Vector3 localTarget, double duration, Ease ease = Ease.OutQuad) =>
        RunnerOf(node).LocalMove(node, localTarget, duration).SetEase(ease);

    public static ValueTween<float> RotateTo(this Node node, float degrees, double duration, Ease ease = Ease.OutQuad) =>
        RunnerOf(node).Rotate(node, degrees, duration).SetEase(ease);

    public static ValueTween<Vector3> ScaleTo(this Node node, Vector3 scale, double duration, Ease ease = Ease.OutQuad) =>
        RunnerOf(node).Scale(node, scale, duration).SetEase(ease);

    public static ValueTween<float> FadeTo(this Node node, float alpha, double duration, Ease ease = Ease.OutQuad) =>
        RunnerOf(node).Fade(node, alpha, duration).SetEase(ease);

    /// <summary>The tween runner of the node's scene; a node outside any scene cannot animate.</summary>
    public static TweenRunner RunnerOf(Node node) =>
        node.Scene?.Tweens ?? throw new InvalidOperationException($"{node} is not in a scene, so it has no tween runner.");
}
