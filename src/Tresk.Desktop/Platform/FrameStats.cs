using System.Diagnostics;
using System.Globalization;
using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Platform;

/// <summary>Frame counts and costs of one run, for --stats and the log.</summary>
internal sealed class FrameStats
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly List<(string Scene, double Seconds)> _firstShown = new();

    public long FramesDrawn { get; private set; }

    public long IdleTurns { get; private set; }

    /// <summary>Frames that reused the retained layer instead of drawing everything.</summary>
    public long LayerReuses { get; private set; }

    /// <summary>Frames that changed the kept picture only where its items changed.</summary>
    public long KeptMends { get; private set; }

    /// <summary>Frames that painted the kept picture whole.</summary>
    public long KeptRepaints { get; private set; }

    /// <summary>Frames shown by copying only the box that changed to the window.</summary>
    public long PartialFrames { get; private set; }

    /// <summary>Seconds from process start to the end of the first drawn frame.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Seconds from process start to the end of the first frame that lacked none of the painted art it drew.</summary>
    public double? CompleteFrameSeconds { get; private set; }

    public TimeSpan Wall { get; private set; }

    public TimeSpan Cpu { get; private set; }

    public double CpuMsPerFrame => FramesDrawn == 0 ? 0 : Cpu.TotalMilliseconds / FramesDrawn;

    /// <summary>Seconds since the process started.</summary>
    public double SinceProcessStart => (DateTime.Now - _processStart).TotalSeconds;

    /// <summary>Seconds from process start to the first frame drawn with <paramref name="scene"/> active; null before.</summary>
    public double? FirstShown(string scene) =>
        _firstShown.FindIndex(s => s.Scene == scene) is var i and >= 0 ? _firstShown[i].Seconds : null;

    public void FrameDrawn(string? scene, bool reusedLayer, bool artComplete, bool partial = false, KeptUpdate kept = KeptUpdate.None)
    {
        FramesDrawn++;
        if (kept == KeptUpdate.Mended) KeptMends++;
        if (kept == KeptUpdate.Repainted) KeptRepaints++;
        if (partial) PartialFrames++;
        if (reusedLayer) LayerReuses++;
        var now = SinceProcessStart;
        FirstFrameSeconds ??= now;
        if (artComplete) CompleteFrameSeconds ??= now;
        if (scene is not null && FirstShown(scene) is null) _firstShown.Add((scene, now));
    }

    public void IdleTurn() => IdleTurns++;

    public void Finish(TimeSpan wall, TimeSpan cpu)
    {
        Wall = wall;
        Cpu = cpu;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames {FramesDrawn}  idle turns {IdleTurns}  layer reuses {LayerReuses}  kept picture mended {KeptMends} repainted {KeptRepaints}  partial {PartialFrames}  wall {Wall.TotalSeconds:F2} s  cpu/frame {CpuMsPerFrame:F3} ms  cpu {Cpu.TotalMilliseconds / Math.Max(1, Wall.TotalMilliseconds) * 100:F1} % of a core  first frame {FirstFrameSeconds:F3} s  complete {CompleteFrameSeconds:F3} s  shown{string.Concat(_firstShown.Select(s => string.Create(CultureInfo.InvariantCulture, $" {s.Scene} {s.Seconds:F3} s")))}");
}
