namespace Tresk.Engine.Nodes;

/// <summary>Horizontal placement of text in its box; vertically text is always centred.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
