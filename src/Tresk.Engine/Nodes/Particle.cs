using System.Numerics;

namespace Tresk.Engine.Nodes;

/// <summary>One live particle, in its emitter's local units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Rgba Color;
}
