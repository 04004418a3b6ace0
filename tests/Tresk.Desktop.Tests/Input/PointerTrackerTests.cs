/*
 * Feeds PointerTracker one mouse sample per frame and checks the touch phases that come out. The
 * tracker carries the touch from sample to sample, so each result depends on the frames before it.
 */
using System.Numerics;
using Tresk.Desktop.Input;

namespace Tresk.Desktop.Tests.Input;

public sealed class PointerTrackerTests
{
    /// <summary>One frame of mouse state: p = pressed this frame, d = held, r = released this frame, o = outside the window.</summary>
    private static IEnumerable<PointerPhase> Run(params (string Flags, float X)[] frames)
    {
        // One tracker serves the whole sequence. As an iterator, this method runs only while the
        // assertion enumerates it.
        var tracker = new PointerTracker();
        foreach (var (flags, x) in frames)
        {
            foreach (var e in tracker.Sample(flags.Contains('p'), flags.Contains('d'), flags.Contains('r'), new Vector2(x, 0), !flags.Contains('o')))
                yield return e.Phase;
        }
    }

    [Fact]
    public void PressDragRelease_IsBeganMovedEnded()
    {
        // The second sample at 5 gives no Moved because the position is unchanged, and the hover
        // at 12 gives nothing.
        Assert.Equal(
            [PointerPhase.Began, PointerPhase.Moved, PointerPhase.Moved, PointerPhase.Ended],
            Run(("pd", 0), ("d", 5), ("d", 5), ("d", 9), ("r", 9), ("", 12)));
    }

    [Fact]
    public void PressAndReleaseWithinOneFrame_StillBeginsAndEnds()
    {
        Assert.Equal([PointerPhase.Began, PointerPhase.Ended], Run(("pr", 3)));
    }

    [Fact]
    public void LeavingTheWindowWhileHeld_Cancels_AndNothingFollowsUntilTheNextPress()
    {
        // The button is still down at 2 and 3, back inside, yet the cancelled touch does not
        // resume; only the press at 4 begins another.
        Assert.Equal(
            [PointerPhase.Began, PointerPhase.Cancelled, PointerPhase.Began, PointerPhase.Ended],
            Run(("pd", 0), ("do", 1), ("d", 2), ("d", 3), ("r", 3), ("pd", 4), ("r", 4)));
    }

    [Fact]
    public void HoverWithoutAButton_AndPressesOutsideTheWindow_GiveNoTouch()
    {
        Assert.Empty(Run(("", 0), ("", 10), ("pdo", 20), ("do", 25), ("r", 25)));
    }

    [Fact]
    public void CancelledTouch_ReportsWhereItWasLastSeen()
    {
        var tracker = new PointerTracker();
        tracker.Sample(true, true, false, new Vector2(1, 1), true);
        tracker.Sample(false, true, false, new Vector2(7, 2), true);
        // The outside position, -50, must not replace the last one seen inside, (7, 2).
        var cancel = Assert.Single(tracker.Sample(false, true, false, new Vector2(-50, 2), false));
        Assert.Equal(new PointerEvent(PointerPhase.Cancelled, new Vector2(7, 2)), cancel);
        Assert.False(tracker.IsTouching);
    }
}
