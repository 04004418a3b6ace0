/*
 * Times a complete computer-played match for each of two seeds. Both benchmarks run the same
 * setup; the second works on a copy with Check turned on, so the gap between their figures is the
 * cost of checking.
 */
using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.quill.ai;
using Tresk.Rules.Simulation;

namespace Tresk.Benchmarks;

/// <summary>One whole match to 51 on the real controller and headless views, every pause jumped over.</summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    [Params(1, 2)]
    public int Seed { get; set; }

    private MatchSetup _setup = null!;

    [GlobalSetup]
    public void Setup() => _setup = new MatchSetup
    {
        Seed = Seed,
        MatchIndex = 0,
        Length = 51,
        PlayerForSeat = (random, _) => new StandardComputerPlayer(random),
        HandEvaluator = random => new StandardComputerPlayer(random),
    };

    [Benchmark]
    public int FullMatchTo51() => MatchRunner.Run(_setup).Games;

    [Benchmark]
    public int FullMatchTo51Checked() => MatchRunner.Run(_setup with { Check = true }).Games;
}
