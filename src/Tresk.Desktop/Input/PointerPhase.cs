namespace Tresk.Desktop.Input;

/// <summary>The phases of the first touch, as the mouse produces them.</summary>
internal enum PointerPhase
{
    Began,
    Moved,
    Ended,
    Cancelled,
}
