using System.Diagnostics;
using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// The expert's card: deals the unseen cards many times consistently with what the seat knows, solves each deal
/// exactly, and plays the card that reaches the team's goal for this game (make the bid, or defeat it) in the most
/// deals. Ties go to the cheapest card. Reads only what <see cref="SeatKnowledge"/> reads.
/// </summary>
public sealed class ExpertCardChoice
{
    private const int Seats = 4;
    private const int MaxMoves = AbstractGameData.CARDS_PER_HAND * 2;

    private readonly ExpertBudget _budget;
    private readonly IRandomSource _random;
    private readonly SeatKnowledge _known = new();
    private readonly DealSampler _sampler = new();
    private readonly TrickSolver _solver;
    private readonly ulong[] _hands = new ulong[Seats];
    private readonly int[] _moves = new int[MaxMoves];
    private readonly int[] _wins = new int[MaxMoves];

    public ExpertCardChoice(ExpertBudget budget, IRandomSource random, TrickSolver solver)
    {
        _budget = budget;
        _random = random;
        _solver = solver;
    }

    /// <summary>Called once the seat's knowledge has been read and before the first deal is sampled (tests use it).</summary>
    public Action? SamplingStarted { get; set; }

    /// <summary>Deals sampled by the last decision.</summary>
    public int LastSamples { get; private set; }

    /// <summary>The card <paramref name="seat"/> should play now; changes nothing in <paramref name="data"/>.</summary>
    public int Choose(AbstractGameData data, int seat)
    {
        LastSamples = 0;
        var hand = data.GetParticipantCardsInSeat(seat);
        ulong legal = 0;
        foreach (var card in hand)
            if (Computer.IsLegalCard(data, seat, card.rawValue)) legal |= CardMask.Of(card.rawValue);
        if (legal == 0) return hand.Count > 0 ? hand[0].rawValue : -1;

        _known.Read(data, seat);
        var n = Candidates(legal, _known.Unseen | CardMask.FromTrick(_known.Trick), _moves);
        // Nothing to weigh, or a table whose turn order does not add up (a hand-made position): take the first.
        if (n == 1 || data.winningBid is < AbstractGameData.BID_DEFAULT or > AbstractGameData.BID_MAX
            || (_known.Leader + _known.TrickCount) % Seats != seat) return _moves[0];

        SamplingStarted?.Invoke();
        var team = seat & 1;
        var us = team == _known.BiddingTeam ? _known.BiddingTeam : 1 - _known.BiddingTeam;
        _solver.SetRules(_known.WinningBid, _budget.ManualSeat);
        var need = _known.Need(us);
        var cushion = need + 1 - _known.TeamTricks[us] <= _known.HandCounts[seat];
        Array.Clear(_wins);

        var start = Stopwatch.GetTimestamp();
        var limit = _budget.Samples > 0 ? _budget.Samples : _budget.MaxSamples;
        var ticks = _budget.Milliseconds * Stopwatch.Frequency / 1000;
        for (var sample = 0; sample < limit; sample++)
        {
            _sampler.Deal(_known, _random, _hands);
            _solver.Load(_hands, _known.Leader, _known.Trick, us, _known.TeamTricks[us], _known.TeamTricks[1 - us],
                need, _known.Need(1 - us));
            for (var i = 0; i < n; i++)
            {
                if (!_solver.WinsAfter(_moves[i])) continue;
                _wins[i] += 2;
                // A trick to spare counts a little: it is what survives a wrong guess later on, which
                // open-cards play never has to make.
                if (!cushion) continue;
                _solver.SetGoal(need + 1, _known.Need(1 - us) - 1);
                if (_solver.WinsAfter(_moves[i])) _wins[i]++;
                _solver.SetGoal(need, _known.Need(1 - us));
            }
            LastSamples++;
            if (_budget.Samples <= 0 && Stopwatch.GetTimestamp() - start >= ticks) break;
        }

        var best = 0;
        for (var i = 1; i < n; i++)
        {
            if (_wins[i] > _wins[best] || (_wins[i] == _wins[best] && CardMask.Cost(_moves[i]) < CardMask.Cost(_moves[best]))) best = i;
        }
        return _moves[best];
    }

    /// <summary>One legal card per group that no card still out separates; from the seat's own view.</summary>
    internal static int Candidates(ulong legal, ulong outside, Span<int> moves)
    {
        var n = 0;
        for (var suit = 0; suit < 4; suit++)
        {
            var own = legal & CardMask.Suit(suit);
            var rest = outside & CardMask.Suit(suit);
            var previous = -1;
            for (var bits = own; bits != 0; bits &= bits - 1)
            {
                var card = CardMask.Lowest(bits);
                var between = ((1UL << card) - 1) & ~((1UL << (previous + 1)) - 1);
                // In trick order the black joker sits between the king and the ace of trumps.
                var split = card == QuillDeck.TRUMP_A && (outside & CardMask.Of(QuillDeck.BLACK_JOKER)) != 0;
                if (previous < 0 || split || (rest & between) != 0) moves[n++] = card;
                previous = card;
            }
        }
        for (var bits = legal & CardMask.Jokers; bits != 0; bits &= bits - 1) moves[n++] = CardMask.Lowest(bits);
        return n;
    }
}
