using System.Numerics;
using Tresk.Engine.Tweens;

namespace com.kelm.ui;

/// <summary>One animation's settings: seconds, start and end values, ease.</summary>
public sealed class TransitionData
{
    public float time;
    public Vector3 from;
    public Vector3 to;
    public Ease ease;

    public TransitionData(float time, Vector3 from, Vector3 to, Ease ease = Ease.OutQuad)
    {
        this.time = time;
        this.from = from;
        this.to = to;
        this.ease = ease;
    }
}
