using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// While the pointer or the focus ring rests on a game's row of the scoreboard, the line under the title reads that
/// row as a sentence ("You bid 6 and took 7: +6") in place of the note on how the game ended, which comes back after.
/// </summary>
public sealed class ScoreRowReader : Component
{
    private readonly ScoreView _scores;
    private readonly TextNode _line;
    private readonly TextNode? _endNote;

    public ScoreRowReader(ScoreView scores, TextNode line, TextNode? endNote)
    {
        _scores = scores;
        _line = line;
        _endNote = endNote;
    }

    /// <summary>The sentence on show, or "" while no row is pointed at or focused.</summary>
    public string Shown => _line.ActiveSelf ? _line.Text : "";

    protected override void OnUpdate(double deltaSeconds)
    {
        var focused = Context?.Focus.Focused;
        var row = _scores.rvScoreRows.Find(r => r.Reader is { } reader && reader.ActiveInHierarchy && (reader.IsHovered || reader == focused));
        var sentence = row?.Sentence ?? "";
        if (sentence == Shown) return;
        _line.Text = sentence;
        _line.SetActive(sentence.Length > 0);
        _endNote?.SetActive(sentence.Length == 0);
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;
}
