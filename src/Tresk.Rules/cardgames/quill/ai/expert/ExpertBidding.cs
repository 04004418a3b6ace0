using System.Diagnostics;
using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// The expert's bid and trump: over sampled deals of the 27 cards it cannot see, how often would its team make
/// each bid with each suit as trump, leading the first trick itself as the bid winner does? It bids the value and
/// suit with the best expected score for the game (a made bid scores the bid, a made 9 scores 36 or 18, a failed
/// bid gives the other side twice the bid) when that is better than nothing, and only above the bid standing.
/// When it passes it still names the suit most likely to make 5, which the table uses if the bid is forced.
/// Solving with every hand in view makes bids look easier than they are (every finesse works), so the chance of
/// making a bid is shaded down, and the bid never goes more than one above what the game's own valuation of the
/// hand supports.
/// </summary>
public sealed class ExpertBidding
{
    private const int Seats = 4;
    private const int Suits = 4;
    private const int Bids = AbstractGameData.BID_MAX + 1;
    private const int Pass = AbstractGameData.BID_DEFAULT - 1;

    /// <summary>How much the open-cards chance of making a bid is taken down.</summary>
    private const double OpenCardsOptimism = 0.15;

    private readonly ExpertBudget _budget;
    private readonly BiddingLogic _valuation;
    private readonly IRandomSource _random;
    private readonly TrickSolver _solver;
    private readonly SeatKnowledge _known = new();
    private readonly DealSampler _sampler = new();
    private readonly ulong[] _hands = new ulong[Seats];
    private readonly ulong[] _swapped = new ulong[Seats];
    private readonly int[,] _made = new int[Suits, Bids];

    public ExpertBidding(ExpertBudget budget, IRandomSource random, TrickSolver solver)
    {
        _budget = budget;
        _random = random;
        _solver = solver;
        _valuation = new BiddingLogic(random);
    }

    /// <summary>Deals sampled by the last bid.</summary>
    public int LastSamples { get; private set; }

    public (int bid, int trump) Bid(AbstractGameData data, int seat)
    {
        _known.Read(data, seat);
        Array.Clear(_made);
        LastSamples = 0;
        var team = seat & 1;

        var start = Stopwatch.GetTimestamp();
        var limit = _budget.Samples > 0 ? Math.Max(2, _budget.Samples / 2) : _budget.MaxSamples;
        var ticks = _budget.Milliseconds * Stopwatch.Frequency / 1000;
        Span<int> noTrick = [];
        for (var sample = 0; sample < limit; sample++)
        {
            _sampler.Deal(_known, _random, _hands);
            for (var suit = 0; suit < Suits; suit++)
            {
                for (var s = 0; s < Seats; s++) _swapped[s] = CardMask.WithTrump(_hands[s], suit);
                for (var bid = AbstractGameData.BID_DEFAULT; bid <= AbstractGameData.BID_MAX; bid++)
                {
                    _solver.SetRules(bid, _budget.ManualSeat);
                    _solver.Load(_swapped, seat, noTrick, team, 0, 0, bid, 10 - bid);
                    if (!_solver.Wins()) break;
                    _made[suit, bid]++;
                }
            }
            LastSamples++;
            if (_budget.Samples <= 0 && sample >= 1 && Stopwatch.GetTimestamp() - start >= ticks) break;
        }

        var lowest = Math.Max(AbstractGameData.BID_DEFAULT, data.winningBid + 1);
        var highest = Math.Min(AbstractGameData.BID_MAX, _valuation.Bid(data, seat).bid + 1);
        var bestBid = Pass;
        var bestSuit = CardUtil.SPADE;
        var bestValue = 0.0;
        var forcedSuit = CardUtil.SPADE;
        for (var suit = 0; suit < Suits; suit++)
        {
            if (_made[suit, AbstractGameData.BID_DEFAULT] > _made[forcedSuit, AbstractGameData.BID_DEFAULT]) forcedSuit = suit;
            for (var bid = lowest; bid <= highest; bid++)
            {
                var p = Math.Max(0, (double)_made[suit, bid] / LastSamples - OpenCardsOptimism);
                var value = p * MadeScore(data, team, bid) - (1 - p) * 2 * bid;
                if (value > bestValue)
                {
                    bestValue = value;
                    bestBid = bid;
                    bestSuit = suit;
                }
            }
        }
        return bestBid == Pass ? (Pass, forcedSuit) : (bestBid, bestSuit);
    }

    private static int MadeScore(AbstractGameData data, int team, int bid)
    {
        if (bid < AbstractGameData.BID_MAX) return bid;
        return team == 1 && data.scoreLength == 26 ? 18 : 36;
    }
}
