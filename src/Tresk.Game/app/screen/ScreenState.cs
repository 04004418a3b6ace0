using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// What the platform says about the screen: orientation, size in pixels, and the safe area (the part
/// not covered by cut-outs) in pixels from the lower-left corner. The desktop's whole window is safe.
/// </summary>
public readonly record struct ScreenState(ScreenOrientation Orientation, Vector2 Resolution, RectF SafeArea)
{
    /// <summary>A window with nothing cut out.</summary>
    public static ScreenState Full(float width, float height) =>
        new(ScreenOrientation.LandscapeLeft, new Vector2(width, height), new RectF(0, 0, width, height));
}
