/*
 * Times saving, loading, shuffling and testing which cards of a hand may be played, all on one
 * game state. Setup deals nine cards to each seat, fixes diamonds as trump and marks one card as
 * already played. The store is in memory, so the save and load figures contain no disk work.
 */
using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;

namespace Tresk.Benchmarks.Rules;

/// <summary>The match record's hot spots: the save written on every pause, the pre-deal shuffle, the user's turn marking.</summary>
[MemoryDiagnoser]
public class MatchRecordBenchmarks
{
    private const string Name = "treskTresk4";
    private readonly MemoryFileStore _store = new();
    private GameDataOffline _data = null!;
    private CardShuffler _shuffler = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = new GameDataOffline(4);
        _data.Init();
        _data.SetGameType(GameMode.Tresk4);
        _data.ResetValueForNewMatch();
        _data.ResetValueForNewGame();
        _shuffler = new CardShuffler(new SeededRandomSource(1));
        _shuffler.ShuffleForDeal(_data.deck.GetAllCards());
        for (var round = 0; round < 9; round++)
            for (var seat = 0; seat < 4; seat++) _data.playerCards[seat].Add(_data.deck.DealLastCard());
        _data.trumpType = CardUtil.DIAMOND;
        _data.SwapTrumpSuitEverywhere(_data.trumpType);
        // Read after the trump swap, so the card in play has the value that the hand holds from
        // then on.
        _data.play = _data.playerCards[1][0].rawValue;
        _data.trickCompleteCount = 1;
        _data.nextPlayer = 0;
        // Load needs a stored save, even when it is run without the Save benchmark.
        SaveAndLoad.Save(_store, Name, _data);
    }

    [Benchmark]
    public bool Save() => SaveAndLoad.Save(_store, Name, _data);

    [Benchmark]
    public GameDataOffline? Load() => SaveAndLoad.Load(_store, Name);

    [Benchmark]
    public void ShuffleForDeal() => _shuffler.ShuffleForDeal(_data.deck.GetAllCards());

    [Benchmark]
    public int MarkUserHand()
    {
        var playable = 0;
        foreach (var card in _data.playerCards[0])
        {
            // IsPlayable takes no argument, so the candidate goes into play1 first. The field
            // keeps the last card tried, and each call overwrites it again.
            _data.play1 = card.rawValue;
            if (_data.IsPlayable()) playable++;
        }
        return playable;
    }
}
