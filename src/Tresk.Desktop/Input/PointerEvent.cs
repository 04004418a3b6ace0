using System.Numerics;

namespace Tresk.Desktop.Input;

/// <summary>One phase of the first touch at a design-space position.</summary>
internal readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);
