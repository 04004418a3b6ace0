using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Desktop.Scenes;

/// <summary>
/// Raises the topmost card under the pointer a little and lowers it again when the pointer leaves.
/// Cards are hit-tested where they rest, not where they are: otherwise a pointer near an edge lifts
/// the card off itself, drops it back, and the two flicker forever.
/// </summary>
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
            var p = Node.WorldToLocal(context.PointerWorldPosition);
            for (var i = cards.Count - 1; i >= 0 && top is null; i--)
                if (AtRestContains(cards[i], p)) top = cards[i];
        }

        if (top == _lifted) return;
        if (_lifted is not null) _lifted.LocalMoveTo(_rest[_lifted], 0.15, Ease.OutQuad);
        _lifted = top;
        if (top is null) return;
        var up = new Vector2(-MathF.Sin(top.Rotation * MathF.PI / 180), MathF.Cos(top.Rotation * MathF.PI / 180)) * Lift;
        top.LocalMoveTo(_rest[top] + new Vector3(up, 0), 0.15, Ease.OutQuad);
    }

    private bool AtRestContains(SpriteNode card, Vector2 local)
    {
        var rest = _rest[card];
        var rad = -card.Rotation * MathF.PI / 180;
        var d = local - new Vector2(rest.X, rest.Y);
        var q = new Vector2(d.X * MathF.Cos(rad) - d.Y * MathF.Sin(rad), d.X * MathF.Sin(rad) + d.Y * MathF.Cos(rad));
        return MathF.Abs(q.X) <= card.Size.X / 2 && MathF.Abs(q.Y) <= card.Size.Y / 2;
    }

    /// <summary>Only input changes what is lifted, and input wakes the loop by itself.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;
}
