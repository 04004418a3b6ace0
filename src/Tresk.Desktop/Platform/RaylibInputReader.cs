/*
 * Fills the caller's FrameInput from Raylib, keeping the last mouse position and the pointer
 * tracker between calls, so successive turns need the same reader.
 */
using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Input;

namespace Tresk.Desktop.Platform;

/// <summary>Reads Raylib's input state once per loop turn into a <see cref="FrameInput"/>.</summary>
internal sealed class RaylibInputReader
{
    private readonly PointerTracker _tracker = new();
    /// <summary>
    /// NaN equals nothing, so the first Read finds the mouse moved.
    /// </summary>
    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    public void Read(FrameInput input, DesignViewport viewport)
    {
        input.Clear();
        var mouse = Raylib.GetMousePosition();
        var inside = Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
        var design = viewport.ToDesign(mouse);
        input.PointerPosition = design;
        input.PointerInside = inside;
        // Compared in window coordinates: a viewport change alone is no movement.
        if (mouse != _lastMouse)
        {
            // The first reading hovers only if inside; later movement counts even outside.
            input.Hovered = inside || _lastMouse.X is not float.NaN;
            _lastMouse = mouse;
        }

        input.Pointer.AddRange(_tracker.Sample(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            design,
            inside));

        input.Wheel = Raylib.GetMouseWheelMove();
        // Raylib queues key presses and returns 0 once empty, so several keys in one turn all
        // arrive, in order.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var k = (KeyboardKey)key;
            if (k == KeyboardKey.Escape) input.BackPressed = true;
            else input.KeysPressed.Add(k);
        }
    }
}
