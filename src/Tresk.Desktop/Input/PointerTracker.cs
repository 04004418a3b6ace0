using System.Numerics;

namespace Tresk.Desktop.Input;

/// <summary>
/// Turns per-frame samples of the left mouse button into the phases of a first touch: press =
/// began, moving with the button held = moved, release = ended, and the cursor leaving the window
/// while held = cancelled. After a cancel the press is spent: nothing more comes until the button
/// goes up and down again.
/// </summary>
internal sealed class PointerTracker
{
    private bool _touching;
    private bool _spent;
    private Vector2 _last;

    public bool IsTouching => _touching;

    /// <summary>The phases this frame's sample produces, in order (at most two: a press and release in one frame).</summary>
    public IReadOnlyList<PointerEvent> Sample(bool pressed, bool down, bool released, Vector2 position, bool insideWindow)
    {
        var events = new List<PointerEvent>(2);
        if (_spent)
        {
            if (!down || released) _spent = false;
            if (!pressed) return events;
            _spent = false;
        }

        if (!_touching && pressed && insideWindow)
        {
            _touching = true;
            _last = position;
            events.Add(new PointerEvent(PointerPhase.Began, position));
        }

        if (!_touching) return events;

        if (!insideWindow)
        {
            _touching = false;
            _spent = down && !released;
            events.Add(new PointerEvent(PointerPhase.Cancelled, _last));
            return events;
        }

        if (position != _last && (down || released))
        {
            _last = position;
            events.Add(new PointerEvent(PointerPhase.Moved, position));
        }

        if (released || !down)
        {
            _touching = false;
            events.Add(new PointerEvent(PointerPhase.Ended, position));
        }

        return events;
    }
}
