using Raylib_cs;
using Tresk.Engine.Nodes;

namespace Tresk.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats, straight alpha) to Raylib bytes.</summary>
internal static class Colours
{
    public static Color From(Rgba c, float alpha = 1f) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
