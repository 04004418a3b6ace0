using Tresk.Engine.Hosting;

namespace Tresk.Desktop.Platform;

/// <summary>What one turn of the window loop does.</summary>
/// <param name="RanFrame">The engine ran a frame this turn.</param>
/// <param name="Draw">The picture must be redrawn.</param>
/// <param name="SleepSeconds">When no frame ran: how long the window may sleep before polling again.</param>
internal readonly record struct LoopTurn(bool RanFrame, bool Draw, double SleepSeconds);

/// <summary>
/// The idle rule of the window loop, apart from the window: each turn either runs an engine frame
/// (input arrived, something moves, or a step or tween start is due) or sleeps until the next due
/// time, at most <paramref name="longestSleepSeconds"/>. Game time follows real time: after an idle stretch the whole gap is
/// one step (nothing was due inside it), while animating a step is capped so a stalled window does
/// not skip animations. Game time may run <paramref name="timeScale"/> times as fast as real time (a debug
/// speed-up); sleeps stay in real seconds, so a wait of the game is as long in game time at any speed.
/// </summary>
internal sealed class FramePlanner(EngineHost host, double longestSleepSeconds = FramePlanner.IdlePollSeconds, double timeScale = 1)
{
    /// <summary>
    /// Longest sleep between input polls while idle when the sleep cannot be ended by input, seconds.
    /// Short enough that a quick click's press and release rarely fall into one poll (Raylib keeps
    /// button state, so such a click would vanish) and input answers within a display frame.
    /// </summary>
    public const double IdlePollSeconds = 1.0 / 60;

    /// <summary>
    /// Longest sleep while idle when input and work from other threads end the sleep at once
    /// (<see cref="WindowEventWait"/>), seconds: the loop still looks round this often for what
    /// nothing announces (a quit signal, a second start asking to be raised, the exit time).
    /// </summary>
    public const double WakeableSleepSeconds = 0.25;

    /// <summary>While animating, game time moves at most this much per frame, seconds.</summary>
    public const double MaxStepSeconds = 0.25;

    private double _lastFrame;
    private bool _ranLastTurn;

    public EngineHost Host => host;

    /// <summary>Plans (and, when due, runs) the turn at real time <paramref name="realNow"/> seconds.</summary>
    public LoopTurn Turn(double realNow, bool hadInput, bool forceDraw)
    {
        var now = realNow * timeScale;
        var pending = Math.Max(0, now - _lastFrame);
        var wakeIn = host.NextWakeTime() - (host.Clock.Now + pending);
        if (!hadInput && !forceDraw && wakeIn > 0)
        {
            _ranLastTurn = false;
            return new LoopTurn(false, false, Math.Min(longestSleepSeconds, wakeIn / timeScale));
        }

        // Frames back to back: a long gap is a stall, capped. After sleeping: the gap was idle time.
        host.Frame(_ranLastTurn ? Math.Min(pending, MaxStepSeconds) : pending);
        _lastFrame = now;
        _ranLastTurn = true;
        return new LoopTurn(true, host.NeedsRedraw || forceDraw, 0);
    }
}
