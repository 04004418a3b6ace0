using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Records;

/// <summary>
/// Listens to a match and keeps its record: written whole (atomically, with its closing line)
/// after every scored game, whenever the match is saved, and when it ends or is abandoned. A
/// resumed match goes on in the record it began, found through the settings key
/// <see cref="CurrentRecordKey"/> (or by its deal and moves, when the settings lost it) and cut back
/// to the save's moves when it got ahead of them; a record behind the save, or closed, is left as it was.
/// </summary>
public sealed class MatchRecorder : IMatchObserver
{
    public const string CurrentRecordKey = "records.current";

    private readonly IFileStore _store;
    private readonly Func<string> _newName;
    private readonly bool _userSeatIsPerson;
    private readonly ISettingsStore? _settings;
    private readonly Func<IEnumerable<string>>? _notes;
    private readonly bool _writeAfterEachGame;
    private readonly WriteQueue? _queue;

    private MatchRecord? _record;
    private string _name = "";
    private GameRecord? _game;
    private TrickRecord? _trick;

    /// <param name="store">The records folder.</param>
    /// <param name="newName">A file name for each new match's record.</param>
    /// <param name="userSeatIsPerson">Whether a person plays seat 0.</param>
    /// <param name="settings">Where the name of the running match's record is kept for a resume; none in simulations.</param>
    /// <param name="notes">Header lines of a new record (its start time, its seed).</param>
    /// <param name="writeAfterEachGame">Keep the file up to date after every game, so a crash loses at most the game
    /// under way; a simulation, which cannot be resumed, writes each record once at its end.</param>
    /// <param name="queue">Writes the record behind the caller, in order with the saved match; null writes at once.</param>
    public MatchRecorder(IFileStore store, Func<string> newName, bool userSeatIsPerson, ISettingsStore? settings = null,
        Func<IEnumerable<string>>? notes = null, bool writeAfterEachGame = true, WriteQueue? queue = null)
    {
        _queue = queue;
        _writeAfterEachGame = writeAfterEachGame;
        _store = store;
        _newName = newName;
        _userSeatIsPerson = userSeatIsPerson;
        _settings = settings;
        _notes = notes;
    }

    /// <summary>The record being kept; null when this match is not recorded.</summary>
    public MatchRecord? Current => _record;

    /// <summary>File name of the record being kept.</summary>
    public string CurrentName => _name;

    public void MatchStarted(AbstractGameData data)
    {
        _record = new MatchRecord { Length = data.scoreLength, UserSeatIsPerson = _userSeatIsPerson };
        if (_notes is not null) _record.Notes.AddRange(_notes());
        _name = _newName();
        _game = null;
        _trick = null;
        _settings?.SetString(CurrentRecordKey, _name);
    }

    /// <summary>
    /// Finds the record the resumed match began: the one the settings name, or, when the settings
    /// lost that name (or name one that does not fit), the newest unfinished record of the folder
    /// that fits the save.
    /// </summary>
    public void MatchResumed(AbstractGameData data)
    {
        _record = null;
        _game = null;
        _trick = null;
        var named = _settings?.GetString(CurrentRecordKey, "") ?? "";
        if (named.Length > 0)
        {
            var problem = TryGoOnIn(named, data);
            if (problem is null) return;
            Log.Warn($"The record {named} does not fit the resumed match ({problem}); looking for the one that does");
        }
        foreach (var name in _store.Names.Where(n => IsRecordName(n) && n != named).OrderDescending(StringComparer.Ordinal).Take(RecordsLookedAt))
        {
            if (TryGoOnIn(name, data) is not null) continue;
            Log.Write($"The resumed match goes on in the record {name}");
            _settings?.SetString(CurrentRecordKey, name);
            return;
        }
        Log.Warn("No record fits the resumed match; this match is not recorded");
    }

    /// <summary>How many of the newest records are read to find a resumed match's own.</summary>
    private const int RecordsLookedAt = 8;

    private static bool IsRecordName(string name) =>
        name.StartsWith(RecordNames.Prefix, StringComparison.Ordinal) && name.EndsWith(RecordNames.Extension, StringComparison.Ordinal);

    /// <summary>Takes up <paramref name="name"/> as this match's record when it fits the save; why not, otherwise.</summary>
    private string? TryGoOnIn(string name, AbstractGameData data)
    {
        if (_store.ReadText(name) is not { } text) return "it cannot be read";
        var (record, problem) = MatchRecordReader.Read(text);
        if (record is null) return problem;
        if (record.Ending != MatchEnding.Left) return "it is closed";
        if (RecordAtSave.Trim(record, data) is { } behind) return behind;
        _record = record;
        _name = name;
        if (record.Games.Count > 0 && record.Games[^1].Score is null)
        {
            _game = record.Games[^1];
            if (_game.Tricks.Count > 0 && _game.Tricks[^1].Winner < 0) _trick = _game.Tricks[^1];
        }
        return null;
    }

    public void GameDealt(AbstractGameData data)
    {
        if (_record is null) return;
        _game = new GameRecord { Dealer = data.dealer };
        for (var seat = 0; seat < 4 && seat < data.playerCards.Length; seat++)
            _game.Hands[seat] = data.playerCards[seat].Select(static c => c.rawValue).ToArray();
        _trick = null;
        _record.Games.Add(_game);
    }

    public void BidTaken(int seat, int bid) => _game?.Bids.Add((seat, bid));

    public void TrumpNamed(int seat, int suit)
    {
        if (_game is not null) _game.Trump = suit;
    }

    public void CardPlayed(int seat, int trueValue)
    {
        if (_game is null) return;
        if (_trick is null)
        {
            _trick = new TrickRecord();
            _game.Tricks.Add(_trick);
        }
        _trick.Cards.Add((seat, trueValue));
    }

    public void TrickWon(int seat)
    {
        if (_trick is not null) _trick.Winner = seat;
        _trick = null;
    }

    public void GameScored(AbstractGameData data)
    {
        if (_game is null) return;
        _game.Score = (data.lastScore.team0, data.lastScore.team1, data.finalScore.team0, data.finalScore.team1);
        _game = null;
        if (_writeAfterEachGame) Write();
    }

    public void MatchSaved(AbstractGameData data) => Write();

    public void MatchEnded(AbstractGameData data, int winner)
    {
        if (_record is null) return;
        _record.Ending = MatchEnding.Finished;
        _record.Winner = winner;
        Close();
    }

    public void MatchAbandoned(AbstractGameData data)
    {
        if (_record is null) return;
        _record.Ending = MatchEnding.Abandoned;
        Close();
    }

    private void Close()
    {
        Write();
        _record = null;
        _game = null;
        _trick = null;
        if (_settings?.GetString(CurrentRecordKey, "") == _name) _settings.SetString(CurrentRecordKey, "");
    }

    private void Write()
    {
        if (_record is null) return;
        var text = MatchRecordWriter.Write(_record);
        if (_queue is not null) _queue.Write(_store, _name, text);
        else if (!_store.WriteText(_name, text)) Log.Warn($"The match record {_name} could not be written");
    }
}
