using System.Globalization;
using System.Numerics;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// One line of the scoreboard: a head cell and one value cell per team. Values are written with
/// <see cref="format"/> (at least two integer digits, up to two decimals) after multiplying by
/// <see cref="scoreMultiplier"/>; a zero shows <see cref="replaceZerWith"/> when <see cref="isReplaceZero"/>, else "00".
/// </summary>
public sealed class RowView : Component
{
    public List<TextNode> txtColumns = new();

    /// <summary>The head cell's further columns when the layout splits it (the first part is cell 0).</summary>
    public List<TextNode> txtHeadParts = new();
    public string format = "00.##";
    public float scoreMultiplier = 1f;
    public bool isReplaceZero;
    public string replaceZerWith = "-";

    /// <summary>The layout the row was built with; a copy of this row is built the same way.</summary>
    public RowLayout layout = RowLayout.ThreeColumns;

    public int ColumnCount => txtColumns.Count;

    /// <summary>Builds a row at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static RowView Build(Node parent, string name, Vector2 position, RowLayout layout, bool isReplaceZero = false)
    {
        var row = parent.AddChild(new PanelNode(name)
        {
            Size = layout.Size,
            AnchoredPosition = position,
            Color = layout.Background ?? Rgba.Clear,
            CornerRadius = 8,
        });
        var view = row.AddComponent(new RowView { layout = layout, isReplaceZero = isReplaceZero });
        var x = -layout.Width / 2;
        for (var i = 0; i < layout.CellWidths.Count; i++)
        {
            var w = layout.CellWidths[i];
            view.txtColumns.Add(row.AddChild(new TextNode($"{name}.cell{i}")
            {
                Size = new Vector2(w, layout.Height),
                AnchoredPosition = new Vector2(x + w / 2, 0),
                FontSize = layout.FontSize,
                Color = layout.TextColor ?? Rgba.White,
            }));
            x += w;
        }
        if (layout.HeadParts is { Count: > 0 } parts) SplitHead(view, row, name, layout, parts);
        return view;
    }

    private static void SplitHead(RowView view, Node row, string name, RowLayout layout, IReadOnlyList<float> parts)
    {
        var left = -layout.Width / 2 + layout.HeadIndent;
        for (var i = 0; i < parts.Count; i++)
        {
            var text = i == 0 ? view.txtColumns[0] : row.AddChild(new TextNode($"{name}.head{i}")
            {
                FontSize = layout.FontSize,
                Color = layout.TextColor ?? Rgba.White,
            });
            text.Size = new Vector2(parts[i], layout.Height);
            text.AnchoredPosition = new Vector2(left + parts[i] / 2, 0);
            text.Alignment = TextAlign.Left;
            if (i > 0) view.txtHeadParts.Add(text);
            left += parts[i];
        }
    }

    /// <summary>A new row laid out like this one, with the same number formats, under <paramref name="parent"/>.</summary>
    public RowView CopyInto(Node parent, string name, Vector2 position)
    {
        var copy = Build(parent, name, position, layout, isReplaceZero);
        copy.format = format;
        copy.scoreMultiplier = scoreMultiplier;
        copy.replaceZerWith = replaceZerWith;
        for (var i = 0; i < copy.txtColumns.Count && i < txtColumns.Count; i++) copy.txtColumns[i].Text = txtColumns[i].Text;
        for (var i = 0; i < copy.txtHeadParts.Count && i < txtHeadParts.Count; i++) copy.txtHeadParts[i].Text = txtHeadParts[i].Text;
        return copy;
    }

    /// <summary>The whole head in the first (or only) head column; further columns are emptied.</summary>
    public void SetHead(string head) => SetHead([head]);

    /// <summary>One part per head column; parts beyond the columns join the last one, missing ones are empty.</summary>
    public void SetHead(IReadOnlyList<string> parts)
    {
        if (txtColumns.Count == 0) return;
        var columns = txtHeadParts.Count + 1;
        for (var i = 0; i < columns; i++)
        {
            var text = i < parts.Count ? (i == columns - 1 ? string.Join(" ", parts.Skip(i)) : parts[i]) : "";
            (i == 0 ? txtColumns[0] : txtHeadParts[i - 1]).Text = text;
        }
    }

    /// <summary>The head as read: its parts in order, the first set apart by two spaces ("03  Right 6 ♥").</summary>
    public string HeadText
    {
        get
        {
            if (txtColumns.Count == 0) return "";
            var rest = string.Join(" ", txtHeadParts.Select(t => t.Text).Where(t => t.Length > 0));
            return rest.Length == 0 ? txtColumns[0].Text : txtColumns[0].Text + "  " + rest;
        }
    }

    public void SetValue(int column, string value)
    {
        if (column < 0 || column >= txtColumns.Count)
        {
            Log.Write("Column index out of bound: " + column);
            return;
        }
        txtColumns[column].Text = value;
    }

    /// <summary>
    /// Value i goes to cell i + 1; when there are fewer values than value cells the last value fills
    /// the rest. An empty list changes nothing.
    /// </summary>
    public void SetValues(IReadOnlyList<float> values)
    {
        if (values.Count == 0) return;
        for (var cell = 1; cell < txtColumns.Count; cell++)
            txtColumns[cell].Text = Format(values[Math.Min(cell - 1, values.Count - 1)]);
    }

    public void SetValues(params float[] values) => SetValues((IReadOnlyList<float>)values);

    /// <summary>The text a value cell shows for <paramref name="value"/>.</summary>
    public string Format(float value)
    {
        if (MathF.Abs(value) < float.Epsilon) return isReplaceZero ? replaceZerWith : "00";
        return (value * scoreMultiplier).ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>The texts of the cells, the whole head first.</summary>
    public IReadOnlyList<string> Texts => txtColumns.Select((t, i) => i == 0 ? HeadText : t.Text).ToArray();

    /// <summary>Height the note line adds under the cells.</summary>
    public const float NoteHeight = 30;

    private TextNode? _note;

    /// <summary>The small line under the cells (a game's bids), or "" when the row has none.</summary>
    public string Note => _note?.Text ?? "";

    /// <summary>The row's height with its note line.</summary>
    public float Height => layout.Height + (_note is null ? 0 : NoteHeight);

    /// <summary>
    /// Writes a small line across the row under its cells, which move up to make room; the row grows by
    /// <see cref="NoteHeight"/> the first time. An empty note changes nothing.
    /// </summary>
    public void SetNote(string note)
    {
        if (note.Length == 0) return;
        if (_note is null)
        {
            Node.Size = new Vector2(layout.Width, layout.Height + NoteHeight);
            foreach (var cell in txtColumns.Concat(txtHeadParts)) cell.AnchoredPosition += new Vector2(0, NoteHeight / 2);
            _note = Node.AddChild(new TextNode(Node.Name + ".note")
            {
                Size = new Vector2(layout.Width - 40, NoteHeight),
                AnchoredPosition = new Vector2(0, -layout.Height / 2),
                FontSize = NoteHeight * 0.75f,
                Color = new Rgba(0.85f, 0.9f, 0.85f),
                Alignment = TextAlign.Left,
            });
        }
        _note.Text = note;
    }

    /// <summary>The row said as a sentence ("You bid 6 and took 7: +6"); empty when it has none.</summary>
    public string Sentence { get; private set; } = "";

    /// <summary>A clear button over the row, so the pointer and the focus ring can rest on it; null until it has a sentence.</summary>
    public ButtonNode? Reader { get; private set; }

    /// <summary>Gives the row its sentence and makes it a place the pointer and the keyboard's focus can rest on.</summary>
    public void SetSentence(string sentence)
    {
        Sentence = sentence;
        if (sentence.Length == 0 || Reader is not null) return;
        Reader = Node.AddChild(new ButtonNode(Node.Name + ".reader")
        {
            Size = Node.Size,
            Color = Rgba.Clear,
            HoverColor = new Rgba(1, 1, 1, 0.08f),
            PressedColor = new Rgba(1, 1, 1, 0.08f),
        });
    }
}
