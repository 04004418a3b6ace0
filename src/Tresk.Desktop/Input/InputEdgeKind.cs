/*
 * Tells whether an InputEdge's code is a mouse button or key.
 */
namespace Tresk.Desktop.Input;

internal enum InputEdgeKind
{
    MouseButton,
    Key,
}
