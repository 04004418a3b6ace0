using System.Numerics;

namespace com.kelm.cardgames.views;

/// <summary>An arched fan. Its layouts leave the cards where they are.</summary>
public sealed class ArchedHandViewDecorator : AbstractHandViewDecorator
{
    public float radius = 33.5f;
    public float radiusFor2 = 15f;
    private float _spread = 1.5f;
    public Vector3 offset;
    public float angleOffset;
    public float time = 0.7f;

    /// <summary>Degrees between neighbouring cards; never below 0.1.</summary>
    public float spread
    {
        get => _spread;
        set => _spread = Math.Max(0.1f, value);
    }

    public override void Decor(IReadOnlyList<CardView> set, object? onCompleteTarget, Action? onComplete, bool isAnimate) { }

    public override void Decor(object? onCompleteTarget, Action? onComplete, bool isAnimate) { }

    public override void Decor(float time, float delay) { }

    public override void Decor(bool isAnimate, Action? onComplete) { }
}
