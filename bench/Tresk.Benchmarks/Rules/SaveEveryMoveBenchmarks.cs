using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Rules.Records;

namespace Tresk.Benchmarks.Rules;

/// <summary>
/// What saving after every card costs, and where. The frame pays for taking the texts (the match
/// record's JSON and the match record's lines, three games in) and handing them to the write queue;
/// the queue's thread pays for the two atomic, flushed writes. The last benchmark is the save the
/// frame used to make itself when the window lost focus or closed: texts and writes together.
/// </summary>
[MemoryDiagnoser]
public class SaveEveryMoveBenchmarks : IDisposable
{
    private const string SaveName = "treskTresk4";
    private const string RecordName = "match-20270103-120000.txt";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tresk-bench-" + Guid.NewGuid().ToString("N"));
    private FileStore _disk = null!;
    private WriteQueue _heldQueue = null!;
    private WriteQueue _diskQueue = null!;
    private GameDataOffline _data = null!;
    private MatchRecord _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        _disk = new FileStore(_folder);
        // Never written by itself: the frame's share alone, with nothing but the hand-over.
        _heldQueue = new WriteQueue(Timeout.InfiniteTimeSpan);
        _diskQueue = new WriteQueue(Timeout.InfiniteTimeSpan);
        _data = MidGame();
        _record = ThreeGamesAndATrick(new SeededRandomSource(2));
    }

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        _heldQueue?.Dispose();
        _diskQueue?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>On the frame, per card: both texts taken and handed to the queue.</summary>
    [Benchmark(Baseline = true)]
    public int FrameShare()
    {
        var record = MatchRecordWriter.Write(_record);
        var save = SaveAndLoad.ToText(_data);
        _heldQueue.Write(_disk, RecordName, record);
        _heldQueue.Write(_disk, SaveName, save);
        return record.Length + save.Length;
    }

    /// <summary>On the queue's thread, per batch: the record and the save written atomically and flushed to disk.</summary>
    [Benchmark]
    public bool QueueThreadShare()
    {
        _diskQueue.Write(_disk, RecordName, MatchRecordWriter.Write(_record));
        _diskQueue.Write(_disk, SaveName, SaveAndLoad.ToText(_data));
        return _diskQueue.Flush();
    }

    /// <summary>The save made whole on the caller's thread, as leaving the table does.</summary>
    [Benchmark]
    public bool SaveAtOnce() => SaveAndLoad.Save(_disk, SaveName, _data);

    private static GameDataOffline MidGame()
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.SetGameType(GameMode.Tresk4);
        data.ResetValueForNewMatch();
        data.ResetValueForNewGame();
        new CardShuffler(new SeededRandomSource(1)).ShuffleForDeal(data.deck.GetAllCards());
        for (var round = 0; round < 9; round++)
            for (var seat = 0; seat < 4; seat++) data.playerCards[seat].Add(data.deck.DealLastCard());
        data.trumpType = CardUtil.DIAMOND;
        data.SwapTrumpSuitEverywhere(data.trumpType);
        data.play = data.playerCards[1][0].rawValue;
        data.trickCompleteCount = 1;
        data.nextPlayer = 0;
        return data;
    }

    /// <summary>A record as it stands in the fourth game of a match: three whole games and a trick of the fourth.</summary>
    private static MatchRecord ThreeGamesAndATrick(SeededRandomSource random)
    {
        var record = new MatchRecord { Length = 51 };
        record.Notes.Add("started 2027-01-03T12:00:00Z");
        for (var g = 0; g < 4; g++)
        {
            var cards = Enumerable.Range(1, 54).Where(v => v % 13 is 0 or >= 5 || v > 52).Take(36).OrderBy(_ => random.Range(0, 1000)).ToArray();
            var game = new GameRecord { Dealer = g % 4, Trump = g % 4 };
            for (var seat = 0; seat < 4; seat++) game.Hands[seat] = cards.Skip(9 * seat).Take(9).ToArray();
            for (var seat = 0; seat < 4; seat++) game.Bids.Add((seat, seat == 1 ? 6 : GameController.BID_PASS));
            var tricks = g < 3 ? 9 : 1;
            for (var t = 0; t < tricks; t++)
            {
                var trick = new Tresk.Rules.Records.TrickRecord { Winner = g < 3 ? t % 4 : -1 };
                for (var seat = 0; seat < 4; seat++) trick.Cards.Add((seat, game.Hands[seat][t]));
                game.Tricks.Add(trick);
            }
            if (g < 3) game.Score = (6, 0, 6 * (g + 1), 0);
            record.Games.Add(game);
        }
        return record;
    }
}
