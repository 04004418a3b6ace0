namespace Tresk.Engine.Time;

/// <summary>A clock moved by hand: the frame loop advances it by the frame time, tests by whatever they need.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    /// <summary>Moves time forward by <paramref name="seconds"/>; negative values are ignored.</summary>
    public void Advance(double seconds)
    {
        if (seconds > 0) Now += seconds;
    }

    /// <summary>Jumps to <paramref name="time"/> seconds; never moves backwards.</summary>
    public void AdvanceTo(double time)
    {
        if (time > Now) Now = time;
    }
}
