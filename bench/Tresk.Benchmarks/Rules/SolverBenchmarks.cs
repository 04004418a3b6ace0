using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace Tresk.Benchmarks.Rules;

/// <summary>
/// The exact solver on whole nine-card deals, each solved cold (its transposition table emptied first), as a
/// sampled first-trick decision needs them: sixteen fixed deals, each for the bidding team at bids 6 and 8, led
/// by the seat after the bidder. The figure is for all 32 searches.
/// </summary>
public class SolverBenchmarks
{
    private readonly TrickSolver _solver = new();
    private readonly List<ulong[]> _deals = new();

    [GlobalSetup]
    public void Setup()
    {
        var random = new SeededRandomSource(2027);
        for (var d = 0; d < 16; d++)
        {
            var cards = new List<int>();
            for (var bits = CardMask.InPlay(CardUtil.SPADE); bits != 0; bits &= bits - 1) cards.Add(CardMask.Lowest(bits));
            for (var i = cards.Count - 1; i > 0; i--)
            {
                var j = random.Range(0, i + 1);
                (cards[i], cards[j]) = (cards[j], cards[i]);
            }
            var deal = new ulong[4];
            for (var i = 0; i < cards.Count; i++) deal[i % 4] |= CardMask.Of(cards[i]);
            _deals.Add(deal);
        }
    }

    [Benchmark]
    public int WholeDeals()
    {
        var made = 0;
        foreach (var deal in _deals)
            foreach (var bid in (ReadOnlySpan<int>)[6, 8])
            {
                _solver.Forget();
                _solver.SetRules(bid, -1);
                _solver.Load(deal, 1, ReadOnlySpan<int>.Empty, 0, 0, 0, bid, 10 - bid);
                if (_solver.Wins()) made++;
            }
        return made;
    }
}
