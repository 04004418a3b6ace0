using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Settings;

/// <summary>
/// The one settings view, the same in the lobby and at the table: a dialog of captioned rows in two
/// columns (filled top to bottom, left column first) and a Close button. It is built from a list of
/// <see cref="SettingsRow"/>s, so a new setting is one more row; a row can be dropped later with
/// <see cref="SetRowShown"/> and the others close up.
/// </summary>
public static class SettingsView
{
    public const string VIEW_NAME = "settingsView";
    public const string CLOSE_NAME = "btnClose";
    public const string ROW_PREFIX = "row.";

    /// <summary>How much smaller than its own units the view is shown, so it fits the window with a banner.</summary>
    public const float Scale = 0.78f;

    /// <summary>Size of the row captions, in the view's own units.</summary>
    public const float CaptionFontSize = 40f;

    public static readonly Vector2 CellSize = new(900, 100);
    private const float ColumnGap = 60;
    private const float RowStep = 100;
    private const float HeadRoom = 160;
    private const float FootRoom = 140;

    /// <summary>Room above the Close button for the lines that explain settings (<see cref="NoteLines"/> of them).</summary>
    private const float NoteRoom = 84;

    /// <summary>How many explaining lines the view has room for under its rows.</summary>
    public const int NoteLines = 2;

    private const float NoteFontSize = 30;
    private const float RowNoteFontSize = 26;
    private const float Margin = 40;

    /// <summary>The control's centre from the row's centre; the caption fills the row's left part.</summary>
    public static readonly Vector2 ControlOffset = new(175, 0);

    // Beyond this many rows a column keeps its height and its rows close up, so the view still fits a small window.
    private const int RoomyRowsPerColumn = 6;

    /// <summary>Size of a view holding <paramref name="rows"/> visible rows.</summary>
    public static Vector2 SizeFor(int rows)
    {
        var perColumn = Math.Max(1, (rows + 1) / 2);
        // Rows closed up overlap their neighbours, never what is under the last one: it keeps its whole height.
        var rowsHeight = (perColumn - 1) * StepFor(perColumn) + MathF.Max(CellSize.Y, RowStep);
        return new Vector2(2 * CellSize.X + ColumnGap + 2 * Margin, HeadRoom + rowsHeight + NoteRoom + FootRoom);
    }

    private static float StepFor(int perColumn) => MathF.Min(RowStep, RowStep * RoomyRowsPerColumn / perColumn);

    /// <summary>
    /// Builds the view (hidden) under <paramref name="parent"/>; <paramref name="close"/> is what its Close button does,
    /// <paramref name="notes"/> (up to <see cref="NoteLines"/>, one line each) say in plain words what settings mean, and
    /// with <paramref name="withAccessibility"/> the footer also opens the accessibility page.
    /// </summary>
    public static PanelNode Build(Node parent, IReadOnlyList<SettingsRow> rows, Action close, IReadOnlyList<string>? notes = null, bool withAccessibility = true)
    {
        var view = ShellUi.Dialog(parent, VIEW_NAME, SizeFor(rows.Count), "Settings");
        foreach (var row in rows)
        {
            var node = view.AddChild(new Node(ROW_PREFIX + row.Name) { Anchor = new Vector2(0.5f, 1), Size = CellSize });
            ShellUi.Text(node, "label", row.Label, CaptionFontSize, ShellUi.Cream, new Vector2(-CellSize.X / 2 + 200, 0), new Vector2(390, 80), TextAlign.Left);
            row.BuildControl(node, ControlOffset);
            AddClickSounds(node);
        }
        var lines = notes ?? [];
        for (var i = 0; i < Math.Min(lines.Count, NoteLines); i++)
        {
            var note = ShellUi.Text(view, "note" + i, lines[i], NoteFontSize, ShellUi.Cream.WithAlpha(0.8f),
                new Vector2(0, FootRoom + NoteRoom - 22 - i * 38), new Vector2(2 * CellSize.X + ColumnGap, 38));
            note.Anchor = new Vector2(0.5f, 0);
        }
        var button = ShellUi.Button(view, CLOSE_NAME, "Close", new Vector2(0, 85), new Vector2(260, 86), ShellUi.Primary, 36);
        button.Anchor = new Vector2(0.5f, 0);
        button.IsDefaultFocus = true;
        button.OnClick.AddListener(close);
        // The accessibility page opens from the footer: its settings would not fit as more rows.
        if (withAccessibility) AccessibilityRows.AddButton(view);
        Layout(view);
        return view;
    }

    /// <summary>Every switch and tab clicks as the other buttons do; the sound plays before the control acts, so turning the effects off is heard too.</summary>
    private static void AddClickSounds(Node node)
    {
        if (node is ButtonNode button && button.GetComponent<OnClickPlaySound>() is null) OnClickPlaySound.On(button);
        foreach (var child in node.Children) AddClickSounds(child);
    }

    /// <summary>
    /// A short line under <paramref name="row"/>'s caption ("No sound device found"), the caption lifted to make room;
    /// an empty text takes it away again.
    /// </summary>
    public static void SetRowNote(Node row, string text)
    {
        if (row.Find("label") is not TextNode caption) return;
        var note = row.Find("note") as TextNode;
        if (note is null)
        {
            if (text.Length == 0) return;
            note = ShellUi.Text(row, "note", "", RowNoteFontSize, ShellUi.Cream.WithAlpha(0.75f),
                caption.AnchoredPosition + new Vector2(0, -32), new Vector2(caption.Size.X, 30), TextAlign.Left);
        }
        note.Text = text;
        note.SetActive(text.Length > 0);
        caption.AnchoredPosition = caption.AnchoredPosition with { Y = text.Length > 0 ? 14 : 0 };
    }

    /// <summary>The row named <paramref name="name"/> in <paramref name="view"/>, or null.</summary>
    public static Node? Row(Node view, string name) => view.Find(ROW_PREFIX + name);

    /// <summary>Shows or drops a row; the visible rows close up and the view fits them.</summary>
    public static void SetRowShown(Node view, string name, bool shown)
    {
        if (Row(view, name) is not { } row) return;
        row.SetActive(shown);
        Layout(view);
    }

    private static void Layout(Node view)
    {
        var rows = view.Children.Where(n => n.Name.StartsWith(ROW_PREFIX, StringComparison.Ordinal) && n.ActiveSelf).ToList();
        view.Size = SizeFor(rows.Count);
        var perColumn = Math.Max(1, (rows.Count + 1) / 2);
        for (var i = 0; i < rows.Count; i++)
        {
            var column = i / perColumn;
            var x = (column == 0 ? -1 : 1) * (CellSize.X + ColumnGap) / 2;
            rows[i].AnchoredPosition = new Vector2(x, -HeadRoom - StepFor(perColumn) * (i % perColumn) - CellSize.Y / 2);
        }
        // The heading's rule spans the view's width.
        if (view.Find(VIEW_NAME + ".rule") is { } rule) rule.Size = new Vector2(view.Size.X - 160, rule.Size.Y);
        else if (view.Children.FirstOrDefault(n => n.Name.EndsWith(".rule", StringComparison.Ordinal)) is { } any) any.Size = new Vector2(view.Size.X - 160, any.Size.Y);
    }
}
