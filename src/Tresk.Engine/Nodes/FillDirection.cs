namespace Tresk.Engine.Nodes;

/// <summary>How a partly filled sprite is cut: horizontal fills from the left, vertical from the bottom.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,
}
