using System.Diagnostics;
using System.Globalization;

namespace Tresk.Desktop.Platform;

/// <summary>Frame counts and costs of one run, for --stats and the log.</summary>
internal sealed class FrameStats
{
    public long FramesDrawn { get; private set; }

    public long IdleTurns { get; private set; }

    /// <summary>Seconds from process start to the end of the first drawn frame.</summary>
    public double? FirstFrameSeconds { get; private set; }

    public TimeSpan Wall { get; private set; }

    public TimeSpan Cpu { get; private set; }

    public double CpuMsPerFrame => FramesDrawn == 0 ? 0 : Cpu.TotalMilliseconds / FramesDrawn;

    public void FrameDrawn()
    {
        FramesDrawn++;
        FirstFrameSeconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    public void IdleTurn() => IdleTurns++;

    public void Finish(TimeSpan wall, TimeSpan cpu)
    {
        Wall = wall;
        Cpu = cpu;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames {FramesDrawn}  idle turns {IdleTurns}  wall {Wall.TotalSeconds:F2} s  cpu/frame {CpuMsPerFrame:F3} ms  cpu {Cpu.TotalMilliseconds / Math.Max(1, Wall.TotalMilliseconds) * 100:F1} % of a core  first frame {FirstFrameSeconds:F3} s");
}
