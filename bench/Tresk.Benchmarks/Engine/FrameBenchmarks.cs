using BenchmarkDotNet.Attributes;
using Tresk.Engine.Hosting;
using Tresk.Engine.Rendering;
using Tresk.Game.App.Demo;

namespace Tresk.Benchmarks.Engine;

/// <summary>
/// The engine's share of one frame of the kit scene with all 54 faces and the back swaying:
/// advancing the frame (tweens, components, input routing) and building the sorted draw list.
/// Neither should allocate once warmed up.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private KitDemoScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _scene = new KitDemoScene();
        _host.Load(_scene);
        _scene.SetCardsAnimating(true);
        for (var i = 0; i < 120; i++)
        {
            _host.Frame(1.0 / 60);
            _host.BuildDrawList();
        }
    }

    [Benchmark(Description = "frame update, 110 tweens")]
    public void FrameUpdate() => _host.Frame(1.0 / 60);

    [Benchmark(Description = "draw list build and sort")]
    public DrawList DrawList() => _host.BuildDrawList();
}
