using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Benchmarks.Rules;

/// <summary>
/// What asking for a hint costs at the window's default budget: copying the position and the expert's decision
/// on a worker thread, for the seat to play at the start of the third and the fifth trick.
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private GameDataOffline _data = null!;
    private readonly ExpertHint _hint = new(new SeededRandomSource(3));

    [Params(2, 4)]
    public int TricksBefore { get; set; }

    [GlobalSetup]
    public void Setup() => _data = ExpertBenchmarks.Position(seed: 21, TricksBefore);

    [Benchmark]
    public int Hint() => _hint.CardFor(_data, _data.nextPlayer).Result;

    [Benchmark]
    public GameDataOffline Snapshot() => _data.Snapshot();
}
