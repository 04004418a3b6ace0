using System.Numerics;

namespace Tresk.Engine.Rendering;

/// <summary>
/// Maps the design world (1920 × 1080 units, origin at the centre, y up) onto the window (pixels,
/// origin top left, y down). The whole design area always fits: the scale is the smaller of the two
/// axis ratios, and the other axis shows more world than designed instead of black bars.
/// </summary>
public sealed class Viewport
{
    public const float DefaultDesignWidth = 1920f;
    public const float DefaultDesignHeight = 1080f;

    public Viewport(float screenWidth = DefaultDesignWidth, float screenHeight = DefaultDesignHeight,
        float designWidth = DefaultDesignWidth, float designHeight = DefaultDesignHeight)
    {
        DesignSize = new Vector2(designWidth, designHeight);
        Resize(screenWidth, screenHeight);
    }

    /// <summary>Pixels per unit of a 1280 × 720 window: at this scale and above, text keeps its designed size.</summary>
    public const float ReferenceScale = 2f / 3f;

    /// <summary>The least height text is drawn at in a smaller window, pixels (text already smaller at the reference keeps that size).</summary>
    public const float MinTextPixels = 12f;

    public Vector2 DesignSize { get; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Pixels per world unit.</summary>
    public float Scale { get; private set; }

    /// <summary>World units visible across and up the window (at least the design size).</summary>
    public Vector2 VisibleWorldSize => ScreenSize / Scale;

    /// <summary>Raised after the window size changed.</summary>
    public event Action<Viewport>? Resized;

    /// <summary>Sets the window size; sizes below one pixel count as one.</summary>
    public void Resize(float screenWidth, float screenHeight)
    {
        var size = new Vector2(Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        if (size == ScreenSize) return;
        ScreenSize = size;
        Scale = Math.Min(size.X / DesignSize.X, size.Y / DesignSize.Y);
        Resized?.Invoke(this);
    }

    /// <summary>
    /// The line height, in the text's own units, to draw a text of <paramref name="fontSize"/> at,
    /// where one of its units covers <paramref name="pixelsPerUnit"/> pixels: the designed size, raised
    /// in a window smaller than the reference until it is <see cref="MinTextPixels"/> high (or as high
    /// as it would be in the reference window, when that is less). Larger windows never change it.
    /// </summary>
    public float LegibleFontSize(float fontSize, float pixelsPerUnit)
    {
        if (Scale >= ReferenceScale || pixelsPerUnit <= 0 || fontSize <= 0) return fontSize;
        var atReference = fontSize * pixelsPerUnit * (ReferenceScale / Scale);
        return MathF.Max(fontSize, MathF.Min(MinTextPixels, atReference) / pixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new((screen.X - ScreenSize.X / 2) / Scale, (ScreenSize.Y / 2 - screen.Y) / Scale);

    public Vector2 WorldToScreen(Vector2 world) =>
        new(ScreenSize.X / 2 + world.X * Scale, ScreenSize.Y / 2 - world.Y * Scale);
}
