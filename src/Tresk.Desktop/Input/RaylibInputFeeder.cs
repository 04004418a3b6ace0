using System.Numerics;
using Raylib_cs;
using Tresk.Engine.Input;

namespace Tresk.Desktop.Input;

/// <summary>
/// Passes what Raylib saw since the last poll to the engine's input as raw events: the mouse is the
/// first touch (left button), the pointer leaving the window or the window losing focus cancels a
/// press, and keys and typed characters go through as they are.
/// </summary>
internal sealed class RaylibInputFeeder
{
    private Vector2 _lastPosition = new(float.NaN, float.NaN);
    private bool _inside;
    private bool _down;

    /// <summary>Feeds this turn's events; true when there were any.</summary>
    public bool Feed(InputState input)
    {
        var any = false;
        var position = Raylib.GetMousePosition();
        var inside = Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();

        if (_inside && !inside)
        {
            input.PointerLeave();
            _down = false;
            any = true;
        }

        _inside = inside;
        if (inside && position != _lastPosition)
        {
            input.PointerMove(position);
            any = true;
        }

        _lastPosition = position;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (inside && pressed)
        {
            input.PointerDown(position);
            _down = true;
            any = true;
        }

        if (released && !_down && inside)
        {
            // Press and release both came within one poll and only the release shows: supply the press
            // so the click survives. (When neither shows, the click is lost: Raylib keeps button state, not events.)
            input.PointerDown(position);
            _down = true;
        }

        if (_down && (released || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            input.PointerUp(position);
            _down = false;
            any = true;
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(wheel);
            any = true;
        }

        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(raylibKey)) { input.KeyDown(key); any = true; }
            if (Raylib.IsKeyReleased(raylibKey)) { input.KeyUp(key); any = true; }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.TypeText(char.ConvertFromUtf32(c));
            any = true;
        }

        return any;
    }
}
