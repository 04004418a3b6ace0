using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace Tresk.Benchmarks.Rules;

/// <summary>
/// One expert card decision at a fixed sample count, at the first trick it solves (seven cards in hand) and later
/// ones, and one open-cards solution of a whole deal, which is why the first two tricks are not sampled. The memory column shows what a decision allocates: the
/// sampling loop itself allocates nothing, so the figure does not grow with the sample count.
/// </summary>
[MemoryDiagnoser]
public class ExpertBenchmarks
{
    private GameDataOffline _data = null!;
    private ExpertCardChoice _choice = null!;
    private readonly TrickSolver _solver = new();
    private readonly ulong[] _deal = new ulong[4];

    [Params(2, 4, 6)]
    public int TricksBefore { get; set; }

    [Params(8, 32)]
    public int Samples { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Position(seed: 21, TricksBefore);
        _choice = new ExpertCardChoice(ExpertBudget.FixedSamples(Samples), new SeededRandomSource(5), new TrickSolver());
        var random = new SeededRandomSource(9);
        var cards = new List<int>();
        for (var bits = CardMask.InPlay(CardUtil.SPADE); bits != 0; bits &= bits - 1) cards.Add(CardMask.Lowest(bits));
        for (var i = cards.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
        for (var i = 0; i < cards.Count; i++) _deal[i % 4] |= CardMask.Of(cards[i]);
    }

    [Benchmark]
    public int Decision() => _choice.Choose(_data, _data.nextPlayer);

    /// <summary>A whole deal solved cold: its transposition table is emptied first (about 0.5 ms of the figure).</summary>
    [Benchmark]
    public bool WholeDealMakeSix()
    {
        _solver.Forget();
        _solver.SetRules(6, -1);
        _solver.Load(_deal, 1, ReadOnlySpan<int>.Empty, 1, 0, 0, 6, 4);
        return _solver.Wins();
    }

    /// <summary>A seeded deal, bid 6 by seat 1, played by the game's computer seats up to a trick start.</summary>
    internal static GameDataOffline Position(int seed, int tricksBefore)
    {
        var random = new SeededRandomSource(seed);
        var player = new StandardComputerPlayer(random);
        var data = Tresk.Rules.Headless.HandDeal.NewDealtGame(random);
        data.bidWinner = 1;
        data.winningBid = 6;
        data.firstPlayingPlayer = 1;
        for (var trick = 0; trick < tricksBefore; trick++)
        {
            data.ResetValueForNewTrickRound();
            var seat = data.firstPlayingPlayer;
            for (var k = 0; k < 4; k++)
            {
                Tresk.Rules.Headless.HandDeal.PlayComputerCard(data, player, k, seat);
                data.trickCompleteCount++;
                seat = (seat + 1) % 4;
            }
            var winner = data.GetGainer();
            data.AddLeadGain(winner);
            data.deck.Add(data.middleCards);
            data.middleCards.Clear();
            data.firstPlayingPlayer = data.nextPlayer = winner;
        }
        data.ResetValueForNewTrickRound();
        return data;
    }
}
