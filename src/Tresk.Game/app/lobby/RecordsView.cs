using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// The lobby's Records view: the records folder, read afresh each time it opens, newest first,
/// a page of rows at a time. A damaged file has its row with the reason and no Replay.
/// </summary>
public sealed class RecordsView : Component
{
    public const string EMPTY = "No matches recorded yet: every match you play is kept here.";

    private readonly IReadOnlyList<RecordRowNodes> _rows;
    private readonly TextNode _pageLine;
    private readonly ButtonNode _previous;
    private readonly ButtonNode _next;
    private IReadOnlyList<RecordSummary> _summaries = [];

    public RecordsView(IReadOnlyList<RecordRowNodes> rows, TextNode pageLine, ButtonNode previous, ButtonNode next, ButtonNode close)
    {
        _rows = rows;
        _pageLine = pageLine;
        _previous = previous;
        _next = next;
        Close = close;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = i;
            rows[i].Replay.OnClick.AddListener(() => ReplayRow(row));
        }
        previous.OnClick.AddListener(() => ShowPage(First - _rows.Count));
        next.OnClick.AddListener(() => ShowPage(First + _rows.Count));
    }

    public ButtonNode Close { get; }

    /// <summary>Told the record to play back when a row's Replay is pressed.</summary>
    public Action<MatchRecord>? Replay { get; set; }

    /// <summary>Where the start times are shown; the system's own zone unless a test gives one.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public IReadOnlyList<RecordSummary> Summaries => _summaries;

    /// <summary>The index of the first summary shown.</summary>
    public int First { get; private set; }

    public IReadOnlyList<RecordRowNodes> Rows => _rows;

    /// <summary>Lists <paramref name="folder"/> (nothing without one) from its newest record.</summary>
    public void Fill(IFileStore? folder)
    {
        _summaries = folder is null ? [] : RecordShelf.List(folder);
        ShowPage(0);
    }

    public void ShowPage(int first)
    {
        First = Math.Clamp(first, 0, Math.Max(0, _summaries.Count - 1) / _rows.Count * _rows.Count);
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            var index = First + i;
            var shown = index < _summaries.Count || (i == 0 && _summaries.Count == 0);
            row.Cell.SetActive(shown);
            if (!shown) continue;
            if (index >= _summaries.Count)
            {
                row.Text.Text = EMPTY;
                row.Text.FontSize = RecordsPopup.LineSize;
                row.Replay.SetActive(false);
                continue;
            }
            var summary = _summaries[index];
            row.Text.Text = RecordLine.Of(summary, Zone);
            row.Text.FontSize = summary.Record is null ? RecordsPopup.DamagedLineSize : RecordsPopup.LineSize;
            row.Replay.SetActive(summary.Record is not null);
        }
        var last = Math.Min(First + _rows.Count, _summaries.Count);
        _pageLine.Text = _summaries.Count == 0 ? "" : $"Matches {First + 1}–{last} of {_summaries.Count}";
        _previous.Interactable = First > 0;
        _next.Interactable = last < _summaries.Count;
    }

    private void ReplayRow(int row)
    {
        var index = First + row;
        if (index < _summaries.Count && _summaries[index].Record is { } record) Replay?.Invoke(record);
    }
}
