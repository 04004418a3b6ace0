/*
 * Times how the bidding logic values dealt hands. Setup builds 64 four-seat deals from one fixed
 * seed, so runs compare the same cards, and each benchmark call bids for all four seats of the
 * next deal. Dealing stays outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Benchmarks;

/// <summary>The bidding valuation of one freshly dealt four-seat hand (all four seats per call).</summary>
[MemoryDiagnoser]
public class BiddingBenchmarks
{
    private readonly List<GameDataOffline> _deals = new();
    private BiddingLogic _bidding = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new SeededRandomSource(3);
        var shuffler = new CardShuffler(random);
        for (var i = 0; i < 64; i++)
        {
            var data = new GameDataOffline(4);
            data.Init();
            data.SetGameType(GameMode.Tresk4);
            data.ResetValueForNewGame();
            var cards = data.deck.GetAllCards();
            shuffler.ShuffleForDeal(cards);
            cards.RemoveAll(c => GameController.IsLeftOutOfFourSeatDeal(c.rawValue));
            for (var round = 0; round < 9; round++)
                for (var seat = 0; seat < 4; seat++) data.playerCards[seat].Add(data.deck.DealLastCard());
            _deals.Add(data);
        }
        _bidding = new BiddingLogic(random);
    }

    [Benchmark(OperationsPerInvoke = 4)]
    public int BidOnADealtHand()
    {
        // The mask wraps the index over the 64 deals from Setup (64 & 63 is 0) and stays within 0
        // to 63 even when the counter overflows, so it must change with the deal count.
        var data = _deals[_next++ & 63];
        var sum = 0;
        for (var seat = 0; seat < 4; seat++) sum += _bidding.Bid(data, seat).bid;
        return sum;
    }
}
