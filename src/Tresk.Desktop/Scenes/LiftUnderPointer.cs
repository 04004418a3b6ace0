using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Desktop.Scenes;

/// <summary>Raises the topmost card under the pointer a little and lowers it again when the pointer leaves.</summary>
internal sealed class LiftUnderPointer(IReadOnlyList<SpriteNode> cards) : Component
{
    private const float Lift = 36;
    private readonly Dictionary<SpriteNode, Vector3> _rest = cards.ToDictionary(c => c, c => c.LocalPosition);
    private SpriteNode? _lifted;

    protected override void OnUpdate(double deltaSeconds)
    {
        var context = Context;
        if (context is null) return;
        SpriteNode? top = null;
        if (context.Input.IsPointerInside)
        {
            var p = context.PointerWorldPosition;
            for (var i = cards.Count - 1; i >= 0 && top is null; i--)
                if (cards[i].ContainsWorldPoint(p)) top = cards[i];
        }

        if (top == _lifted) return;
        if (_lifted is not null) _lifted.LocalMoveTo(_rest[_lifted], 0.15, Ease.OutQuad);
        _lifted = top;
        if (top is null) return;
        var up = new Vector2(-MathF.Sin(top.Rotation * MathF.PI / 180), MathF.Cos(top.Rotation * MathF.PI / 180)) * Lift;
        top.LocalMoveTo(_rest[top] + new Vector3(up, 0), 0.15, Ease.OutQuad);
    }

    /// <summary>Only input changes what is lifted, and input wakes the loop by itself.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;
}
