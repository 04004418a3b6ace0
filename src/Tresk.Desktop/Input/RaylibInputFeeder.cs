using System.Numerics;
using Raylib_cs;
using Tresk.Engine.Input;

namespace Tresk.Desktop.Input;

/// <summary>
/// Passes what the window saw since the last poll to the engine's input as raw events: the mouse is
/// the first touch (left button), the pointer leaving the window or the window losing focus cancels
/// a press, and keys and typed characters go through as they are. Button and key edges come from
/// <see cref="GlfwEventTap"/> when it is installed, so a press and release within one poll are both
/// seen; otherwise from Raylib's per-poll state.
/// </summary>
internal sealed class RaylibInputFeeder
{
    private static readonly Dictionary<int, Key> KeysByCode = KeyMap.Pairs.ToDictionary(p => (int)p.Raylib, p => p.Key);

    private readonly EdgeFeeder _edges = new();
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
            _edges.Leave();
            any = true;
        }

        _inside = inside;
        if (GlfwEventTap.IsInstalled)
        {
            while (GlfwEventTap.TryDequeue(out var edge)) any |= _edges.Feed(input, edge, inside);
        }
        else
        {
            any |= FeedButtonState(input, position, inside);
            any |= FeedKeyState(input);
        }

        if (inside && position != _lastPosition)
        {
            input.PointerMove(position);
            any = true;
        }
        _lastPosition = position;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(wheel);
            any = true;
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.TypeText(char.ConvertFromUtf32(c));
            any = true;
        }

        return any;
    }

    /// <summary>The fallback: Raylib's button state at this poll. A click wholly inside one poll shows in neither flag and is lost.</summary>
    private bool FeedButtonState(InputState input, Vector2 position, bool inside)
    {
        var any = false;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (inside && pressed)
        {
            input.PointerMove(position);
            input.PointerDown(position);
            _down = true;
            any = true;
        }

        if (released && !_down && inside)
        {
            // The press went unseen (it came before the window had the pointer): supply it so the click survives.
            input.PointerDown(position);
            _down = true;
        }

        if (_down && (released || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            input.PointerUp(position);
            _down = false;
            any = true;
        }
        return any;
    }

    private static bool FeedKeyState(InputState input)
    {
        var any = false;
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(raylibKey)) { input.KeyDown(key); any = true; }
            if (Raylib.IsKeyReleased(raylibKey)) { input.KeyUp(key); any = true; }
        }
        return any;
    }

    /// <summary>Turns queued edges into the engine's raw events; kept apart from Raylib so it can be tried without a window.</summary>
    internal sealed class EdgeFeeder
    {
        private bool _down;

        /// <summary>The pointer left the window: the engine cancels the press, so its release is not passed on.</summary>
        public void Leave() => _down = false;

        /// <summary>Feeds one edge; true when it became an event. A press outside the window is dropped, and so is its release.</summary>
        public bool Feed(InputState input, InputEdge edge, bool inside)
        {
            if (edge.Kind == InputEdgeKind.Key)
            {
                if (!KeysByCode.TryGetValue(edge.Code, out var key)) return false;
                // A held arrow or Tab keeps moving; a held Enter or letter must not act again and again.
                if (edge.IsRepeat && key is not (Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab)) return false;
                if (edge.IsDown) input.KeyDown(key);
                else input.KeyUp(key);
                return true;
            }

            if (edge.Code != GlfwEventTap.MouseButtonLeft) return false;
            if (edge.IsDown)
            {
                if (!inside || _down) return false;
                // The press lands where the pointer was when it happened, even if it moved on within the poll.
                input.PointerDown(edge.Position);
                _down = true;
                return true;
            }

            if (!_down) return false;
            input.PointerUp(edge.Position);
            _down = false;
            return true;
        }
    }
}
