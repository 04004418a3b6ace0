/*
 * Puts randomly generated two-level transforms through operations that should cancel out, and
 * compares the result with the start within a tolerance, since float rounding through nested
 * scales and turns rules out exact equality.
 */
using System.Numerics;
using CsCheck;
using Tresk.Engine.Nodes;

namespace Tresk.Engine.Tests.Nodes;

public sealed class TransformProperties
{
    private static readonly Gen<float> Coordinate = Gen.Float[-2000f, 2000f];
    private static readonly Gen<float> Angle = Gen.Float[-360f, 360f];
    /// <summary>
    /// Kept away from zero, because undoing a parent's transform divides by its scale. Two levels
    /// multiply to between 0.0625 and 16.
    /// </summary>
    private static readonly Gen<float> ScaleFactor = Gen.Float[0.25f, 4f];

    /// <summary>
    /// One scale serves both X and Y: uneven scaling above a rotated child would shear it, which
    /// position, rotation and scale cannot express.
    /// </summary>
    private static readonly Gen<(Vector3 Position, float Rotation, float Scale)> Transform =
        Gen.Select(Coordinate, Coordinate, Angle, ScaleFactor, (x, y, r, s) => (new Vector3(x, y, 0), r, s));

    private static Node Chain((Vector3 Position, float Rotation, float Scale) a, (Vector3 Position, float Rotation, float Scale) b)
    {
        var top = new Node { LocalPosition = a.Position, Rotation = a.Rotation, LocalScale = new Vector3(a.Scale, a.Scale, 1) };
        return top.AddChild(new Node { LocalPosition = b.Position, Rotation = b.Rotation, LocalScale = new Vector3(b.Scale, b.Scale, 1) });
    }

    [Fact]
    public void SettingAWorldPosition_ReadsBackTheSame_UnderAnyParents()
    {
        // Sample fails the test when the lambda returns false for a generated input.
        Gen.Select(Transform, Transform, Coordinate, Coordinate).Sample((a, b, x, y) =>
        {
            var leaf = Chain(a, b).AddChild(new Node());
            leaf.Position = new Vector3(x, y, 0);
            var p = leaf.Position;
            return MathF.Abs(p.X - x) < 0.05f && MathF.Abs(p.Y - y) < 0.05f;
        });
    }

    [Fact]
    public void WorldToLocal_UndoesLocalToWorld()
    {
        Gen.Select(Transform, Transform, Coordinate, Coordinate).Sample((a, b, x, y) =>
        {
            var node = Chain(a, b);
            var back = node.WorldToLocal(node.LocalToWorld(new Vector2(x, y)));
            return Vector2.Distance(back, new Vector2(x, y)) < 0.05f;
        });
    }

    [Fact]
    public void ReparentingWithKeepWorld_LeavesTheWorldPlaceAndTurn()
    {
        Gen.Select(Transform, Transform, Transform).Sample((a, b, c) =>
        {
            var node = Chain(a, b);
            var before = node.Position;
            var turn = node.WorldRotation;
            var other = new Node { LocalPosition = c.Position, Rotation = c.Rotation, LocalScale = new Vector3(c.Scale, c.Scale, 1) };
            node.SetParent(other, keepWorldPosition: true);
            // The turn is compared without wrapping at 360 degrees, so WorldRotation must read
            // back as the same number after the move, not merely the same direction.
            return Vector3.Distance(before, node.Position) < 0.1f && MathF.Abs(turn - node.WorldRotation) < 0.01f;
        });
    }
}
