namespace Tresk.Engine.Input;

/// <summary>What the first touch did this frame.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
