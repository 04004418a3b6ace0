using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>Spins its node about the view axis at <see cref="speed"/> degrees per second of smoothed frame time.</summary>
public class Rotate : Component
{
    public float speed = -90f;

    private double _smoothedDelta = -1;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (deltaSeconds <= 0) return;
        // Smoothing keeps the spin even when a frame stalls (a long first frame, a scene swap).
        _smoothedDelta = _smoothedDelta < 0 ? deltaSeconds : _smoothedDelta + (Math.Min(deltaSeconds, 0.1) - _smoothedDelta) * 0.2;
        Node.Rotation += (float)(speed * _smoothedDelta);
    }
}
