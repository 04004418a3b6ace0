/*
 * Feeds raw pointer and key events into `InputState` and checks what each frame reports. Events
 * gather between frames and become visible at the next `BeginFrame`, so a test sends its events
 * first, begins a frame and then reads. A touch shows one phase per frame, which spreads quick
 * changes over several frames.
 */
using System.Numerics;
using Tresk.Engine.Input;

namespace Tresk.Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// Begins the given number of frames and lists the phase seen in each, with null where there is
    /// no touch.
    /// </summary>
    private static List<PointerPhase?> Frames(InputState input, int frames)
    {
        var phases = new List<PointerPhase?>();
        for (var i = 0; i < frames; i++)
        {
            input.BeginFrame();
            phases.Add(input.TryGetTouch(out var t) ? t.Phase : null);
        }
        return phases;
    }

    [Fact]
    public void PressAndReleaseInOneFrame_AreSeenAsBeganThenEnded()
    {
        var input = new InputState();
        input.PointerDown(new Vector2(10, 10));
        input.PointerUp(new Vector2(10, 10));
        // Both events came before the first frame, yet the release waits for the second, so a
        // short tap is not lost.
        Assert.Equal([PointerPhase.Began, PointerPhase.Ended, null], Frames(input, 3));
    }

    [Fact]
    public void HeldPointer_IsStationaryUntilItMoves_AndMovesCoalescePerFrame()
    {
        var input = new InputState();
        input.PointerDown(new Vector2(0, 0));
        input.BeginFrame();
        input.BeginFrame();
        Assert.Equal(PointerPhase.Stationary, input.GetTouch().Phase);
        input.PointerMove(new Vector2(5, 0));
        input.PointerMove(new Vector2(9, 4));
        input.BeginFrame();
        var t = input.GetTouch();
        Assert.Equal(PointerPhase.Moved, t.Phase);
        Assert.Equal(new Vector2(9, 4), t.Position);
        // The delta covers the whole frame: (5, 0) and then (4, 4) add up to (9, 4).
        Assert.Equal(new Vector2(9, 4), t.DeltaPosition);
    }

    [Fact]
    public void LeavingTheWindowWhilePressed_CancelsTheTouch()
    {
        var input = new InputState();
        input.PointerDown(new Vector2(3, 3));
        input.PointerLeave();
        Assert.Equal([PointerPhase.Began, PointerPhase.Cancelled, null], Frames(input, 3));
        Assert.False(input.IsPointerInside);
        Assert.False(input.IsPointerDown);
    }

    [Fact]
    public void Keys_ReportDownUpAndHeld_AndEscapeIsTheBackKey()
    {
        var input = new InputState();
        input.KeyDown(Key.LeftControl);
        input.KeyDown(Key.N);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.N));
        // Control went down before N, so the event for N carries it.
        Assert.True(input.KeyEvents.Single(e => e.Key == Key.N).Control);
        Assert.False(input.BackKeyDown);
        input.KeyUp(Key.N);
        input.KeyDown(Key.Escape);
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.N));
        Assert.True(input.GetKeyUp(Key.N));
        Assert.True(input.GetKey(Key.LeftControl));
        Assert.True(input.BackKeyDown);
        // Escape is still held, but the back key counts only in the frame in which it went down.
        input.BeginFrame();
        Assert.False(input.BackKeyDown);
        // Raises the back signal without any key.
        input.PressBack();
        input.BeginFrame();
        Assert.True(input.BackKeyDown);
    }
}
