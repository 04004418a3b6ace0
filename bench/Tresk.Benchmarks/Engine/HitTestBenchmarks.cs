using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tresk.Engine.Hosting;
using Tresk.Game.App.Demo;

namespace Tresk.Benchmarks.Engine;

/// <summary>Point tests on the kit scene: the topmost card collider and the widget check the table runs per touch.</summary>
[MemoryDiagnoser]
public class HitTestBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var scene = new KitDemoScene();
        _host.Load(scene);
        foreach (var card in scene.Cards) card.ColliderEnabled = true;
    }

    [Benchmark(Description = "card under the pointer")]
    public object? CardUnderPointer() => _host.Context.Hits.OverlapPoint(new Vector2(120, -160));

    [Benchmark(Description = "pointer over a widget")]
    public bool OverWidget() => _host.Context.Hits.IsOverWidget(new Vector2(-700, 300));
}
