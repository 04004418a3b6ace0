using System.Numerics;
using System.Text;

namespace Tresk.Engine.Input;

/// <summary>
/// Pointer and keyboard input as the game sees it in one frame. The window (or a test) feeds raw
/// events at any time on the main thread; <see cref="BeginFrame"/> turns them into this frame's
/// state. A press and a release that arrive within one frame are seen in two frames (began, then
/// ended), so no gesture is lost. The mouse stands in for the first touch.
/// </summary>
public sealed class InputState
{
    private readonly Queue<PointerEvent> _pointerQueue = new();
    private readonly List<KeyEvent> _keyQueue = new();
    private readonly List<KeyEvent> _keysThisFrame = new();
    private readonly HashSet<Key> _held = new();
    private readonly StringBuilder _typedQueue = new();
    private bool _down;
    private bool _touchVisible;
    private Touch _touch;
    private Vector2 _lastFramePosition;
    private float _wheelQueue;
    private bool _backQueued;

    /// <summary>Where the pointer is (or was last seen), screen pixels; also while no button is held.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is over the window.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>1 while the first touch exists this frame (including the frame it ends in), else 0.</summary>
    public int TouchCount => _touchVisible ? 1 : 0;

    /// <summary>The back key went down this frame (Escape, or a synthetic back press).</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>Key events of this frame, in order.</summary>
    public IReadOnlyList<KeyEvent> KeyEvents => _keysThisFrame;

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Wheel movement this frame, in notches (positive = away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Raw events wait for the next frame.</summary>
    public bool HasPendingEvents =>
        _pointerQueue.Count > 0 || _keyQueue.Count > 0 || _typedQueue.Length > 0 || _wheelQueue != 0 || _backQueued;

    /// <summary>The pointer is held down (a gesture is in progress).</summary>
    public bool IsPointerDown => _down;

    /// <summary>The first touch of this frame; check <see cref="TouchCount"/> first.</summary>
    public Touch GetTouch(int index = 0)
    {
        if (index != 0 || !_touchVisible) throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
        return _touch;
    }

    public bool TryGetTouch(out Touch touch)
    {
        touch = _touch;
        return _touchVisible;
    }

    /// <summary>The key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key)
    {
        foreach (var e in _keysThisFrame)
            if (e.Key == key && e.IsDown) return true;
        return false;
    }

    /// <summary>The key went up this frame.</summary>
    public bool GetKeyUp(Key key)
    {
        foreach (var e in _keysThisFrame)
            if (e.Key == key && !e.IsDown) return true;
        return false;
    }

    /// <summary>
    /// Takes this frame's first press of <paramref name="key"/> away from everyone who reads input
    /// later in the frame (the focus ring answering Enter before a scene does); false when there was none.
    /// </summary>
    public bool ConsumeKeyDown(Key key)
    {
        for (var i = 0; i < _keysThisFrame.Count; i++)
        {
            if (_keysThisFrame[i].Key != key || !_keysThisFrame[i].IsDown) continue;
            _keysThisFrame.RemoveAt(i);
            if (key == Key.Escape) BackKeyDown = false;
            return true;
        }
        return false;
    }

    /// <summary>Takes this frame's back press away from later readers; false when there was none.</summary>
    public bool ConsumeBack()
    {
        if (!BackKeyDown) return false;
        BackKeyDown = false;
        ConsumeKeyDown(Key.Escape);
        return true;
    }

    public bool IsControlHeld => _held.Contains(Key.LeftControl) || _held.Contains(Key.RightControl);

    public bool IsShiftHeld => _held.Contains(Key.LeftShift) || _held.Contains(Key.RightShift);

    // Raw events, from the window or a test.

    public void PointerDown(Vector2 screen) => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Down, screen));

    /// <summary>The pointer moved (pressed or not).</summary>
    public void PointerMove(Vector2 screen) => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Move, screen));

    public void PointerUp(Vector2 screen) => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Up, screen));

    /// <summary>The gesture was interrupted (the pointer left the window while pressed).</summary>
    public void PointerCancel() => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Cancel, PointerPosition));

    /// <summary>The pointer left the window; a held press is cancelled.</summary>
    public void PointerLeave() => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Leave, PointerPosition));

    public void KeyDown(Key key) => _keyQueue.Add(new KeyEvent(key, true, false, false));

    public void KeyUp(Key key) => _keyQueue.Add(new KeyEvent(key, false, false, false));

    public void TypeText(string text) => _typedQueue.Append(text);

    public void Wheel(float notches) => _wheelQueue += notches;

    /// <summary>A back press from somewhere other than the keyboard.</summary>
    public void PressBack() => _backQueued = true;

    /// <summary>Applies the queued events to make this frame's state.</summary>
    public void BeginFrame()
    {
        if (_touchVisible && _touch.Phase is PointerPhase.Ended or PointerPhase.Cancelled) _touchVisible = false;
        var startPosition = _lastFramePosition;
        var phaseChanged = false;
        var moved = false;

        while (_pointerQueue.Count > 0)
        {
            var e = _pointerQueue.Peek();
            var changesPhase = e.Kind is PointerEventKind.Down or PointerEventKind.Up or PointerEventKind.Cancel
                               || (e.Kind == PointerEventKind.Leave && _down);
            if (changesPhase && (phaseChanged || moved)) break;
            _pointerQueue.Dequeue();
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    PointerPosition = e.Position;
                    IsPointerInside = true;
                    if (_down) break;
                    _down = true;
                    _touchVisible = true;
                    _touch = new Touch(e.Position, PointerPhase.Began, Vector2.Zero);
                    startPosition = e.Position;
                    phaseChanged = true;
                    break;
                case PointerEventKind.Move:
                    PointerPosition = e.Position;
                    IsPointerInside = true;
                    if (_down) moved = true;
                    break;
                case PointerEventKind.Up:
                    PointerPosition = e.Position;
                    if (!_down) break;
                    _down = false;
                    _touch = new Touch(e.Position, PointerPhase.Ended, e.Position - startPosition);
                    phaseChanged = true;
                    break;
                case PointerEventKind.Cancel:
                case PointerEventKind.Leave:
                    if (e.Kind == PointerEventKind.Leave) IsPointerInside = false;
                    if (!_down) break;
                    _down = false;
                    _touch = new Touch(PointerPosition, PointerPhase.Cancelled, Vector2.Zero);
                    phaseChanged = true;
                    break;
            }
            if (phaseChanged) break;
        }

        if (_down && !phaseChanged)
        {
            var delta = PointerPosition - startPosition;
            _touch = new Touch(PointerPosition, moved && delta != Vector2.Zero ? PointerPhase.Moved : PointerPhase.Stationary, delta);
        }
        _lastFramePosition = _touchVisible ? _touch.Position : PointerPosition;

        _keysThisFrame.Clear();
        var ctrl = IsControlHeld;
        var shift = IsShiftHeld;
        foreach (var k in _keyQueue)
        {
            if (k.Key is Key.LeftControl or Key.RightControl) ctrl = k.IsDown || _held.Contains(k.Key == Key.LeftControl ? Key.RightControl : Key.LeftControl);
            if (k.Key is Key.LeftShift or Key.RightShift) shift = k.IsDown || _held.Contains(k.Key == Key.LeftShift ? Key.RightShift : Key.LeftShift);
            if (k.IsDown) _held.Add(k.Key);
            else _held.Remove(k.Key);
            _keysThisFrame.Add(k with { Control = ctrl, Shift = shift });
        }
        _keyQueue.Clear();
        BackKeyDown = _backQueued || GetKeyDown(Key.Escape);
        _backQueued = false;
        TypedText = _typedQueue.Length == 0 ? "" : _typedQueue.ToString();
        _typedQueue.Clear();
        WheelDelta = _wheelQueue;
        _wheelQueue = 0;
    }

    private enum PointerEventKind
    {
        Down,
        Move,
        Up,
        Cancel,
        Leave,
    }

    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
}
