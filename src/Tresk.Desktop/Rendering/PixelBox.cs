namespace Tresk.Desktop.Rendering;

/// <summary>A rectangle of window pixels, x and y from the top left; empty when either side is zero.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Area => IsEmpty ? 0 : Width * Height;

    /// <summary>The whole pixels touched by the span [left, right) x [top, bottom), grown by <paramref name="pad"/> on each side.</summary>
    public static PixelBox Covering(float left, float top, float right, float bottom, int pad)
    {
        var x = (int)MathF.Floor(left) - pad;
        var y = (int)MathF.Floor(top) - pad;
        return new PixelBox(x, y, (int)MathF.Ceiling(right) + pad - x, (int)MathF.Ceiling(bottom) + pad - y);
    }

    /// <summary>The smallest box holding both; an empty box adds nothing.</summary>
    public PixelBox Union(PixelBox other)
    {
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelBox(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }

    /// <summary>The part of this box that both boxes share (possibly empty).</summary>
    public PixelBox Intersect(PixelBox other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelBox(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
