using System.Numerics;

namespace Tresk.Engine.Input;

/// <summary>The first touch in one frame: position in screen pixels (origin top left, y down) and its phase.</summary>
public readonly record struct Touch(Vector2 Position, PointerPhase Phase, Vector2 DeltaPosition);
