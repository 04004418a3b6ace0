using System.Numerics;

namespace Tresk.Desktop.Input;

/// <summary>
/// One press (<see cref="IsDown"/>) or release of a mouse button or key (GLFW codes, which are
/// Raylib's), with the pointer position at that moment; <see cref="IsRepeat"/> marks the system's
/// key repeat while a key is held.
/// </summary>
internal readonly record struct InputEdge(InputEdgeKind Kind, int Code, bool IsDown, Vector2 Position, bool IsRepeat = false);
