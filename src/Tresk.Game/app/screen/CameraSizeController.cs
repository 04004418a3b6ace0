using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// Fits a scene designed for one aspect ratio to a wider or narrower window: it works out the
/// camera's half height in world units and stretches the listed nodes across (wider) or up
/// (narrower). Within 0.01 of the designed ratio nothing changes.
/// </summary>
public class CameraSizeController : Component
{
    public Vector2 targetScreenSize = new(1920, 1080);

    /// <summary>Pixels per world unit of the design.</summary>
    public float ppu = 100f;

    public List<Node> scaleTargets = new();
    public List<Node> resizeTargets = new();

    /// <summary>Where the window size comes from; the scene's viewport when not set.</summary>
    public Func<Vector2>? screenSize;

    /// <summary>The camera's half height in world units after the fit (null when nothing changed).</summary>
    public float? orthographicSize;

    protected override void OnStart() => Fit();

    public void Fit()
    {
        var screen = screenSize?.Invoke() ?? Context?.Viewport.ScreenSize ?? targetScreenSize;
        if (screen.Y <= 0 || targetScreenSize.Y <= 0) return;
        var a = screen.X / screen.Y;
        var b = targetScreenSize.X / targetScreenSize.Y;
        if (a - b > 0.01f)
        {
            orthographicSize = targetScreenSize.Y / (ppu * 2);
            foreach (var t in scaleTargets) t.LocalScale = t.LocalScale with { X = t.LocalScale.X * a / b };
            foreach (var r in resizeTargets) r.Size = r.Size with { X = r.Size.X * a / b };
        }
        else if (a - b < -0.01f)
        {
            orthographicSize = b / a * (targetScreenSize.Y * 0.5f) / ppu;
            foreach (var t in scaleTargets) t.LocalScale = t.LocalScale with { Y = t.LocalScale.Y * b / a };
            foreach (var r in resizeTargets) r.Size = r.Size with { Y = r.Size.Y * b / a };
        }
    }
}
