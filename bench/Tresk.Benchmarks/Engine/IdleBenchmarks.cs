using BenchmarkDotNet.Attributes;
using Tresk.Engine.Hosting;
using Tresk.Game.App.Demo;

namespace Tresk.Benchmarks.Engine;

/// <summary>What the window pays per poll while the kit scene is at rest: the wake-up check and a frame with nothing to do.</summary>
[MemoryDiagnoser]
public class IdleBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Load(new KitDemoScene());
        _host.RunUntilIdle(10);
        _host.Context.Redraw.MarkDrawn();
    }

    [Benchmark(Description = "next wake time at rest")]
    public double NextWake() => _host.NextWakeTime();

    [Benchmark(Description = "empty frame at rest")]
    public void EmptyFrame() => _host.Frame(0.25);
}
