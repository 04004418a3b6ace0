namespace com.kelm.app;

/// <summary>The padding of a row or column layout, in design units.</summary>
public sealed class LayoutPadding
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public LayoutPadding Copy() => new() { left = left, right = right, top = top, bottom = bottom };
}
