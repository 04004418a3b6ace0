using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// Builds the Records view: a page of record rows, each with Replay on its right, the page's place
/// in the list, and Previous, Next and Close. The size and lift of the statistics popup, clear of
/// the banner along the bottom edge.
/// </summary>
public static class RecordsPopup
{
    public static readonly Vector2 PanelSize = new(1180, 900);

    public const int RowsPerPage = 6;

    public const float RowHeight = 84;

    public const float RowStep = 94;

    public const float LineSize = 32;

    /// <summary>A damaged file's reason is a longer line and wraps, so it is set smaller.</summary>
    public const float DamagedLineSize = 28;

    public static (Node View, RecordsView Records) Build(Node parent)
    {
        var panel = ShellUi.Dialog(parent, "recordsView", PanelSize, "Records");
        panel.AnchoredPosition = new Vector2(0, LobbyScene.SettingsLift);
        var rows = new List<RecordRowNodes>(RowsPerPage);
        for (var i = 0; i < RowsPerPage; i++)
        {
            var cell = panel.AddChild(new PanelNode("record" + i)
            {
                Color = Rgba.Black.WithAlpha(0.22f),
                Size = new Vector2(1060, RowHeight),
                CornerRadius = 18,
                AnchoredPosition = new Vector2(0, 240 - i * RowStep),
            });
            var text = ShellUi.Text(cell, "record" + i + ".line", "", LineSize, ShellUi.Cream, new Vector2(-115, 0), new Vector2(800, RowHeight - 8),
                TextAlign.Left, wrap: true);
            var replay = ShellUi.Button(cell, "record" + i + ".replay", "Replay", new Vector2(420, 0), new Vector2(190, 68), ShellUi.Secondary, 32);
            rows.Add(new RecordRowNodes(cell, text, replay));
        }

        var buttons = new Vector2(0, -PanelSize.Y / 2 + 72);
        var pageLine = ShellUi.Text(panel, "recordsPage", "", 30, ShellUi.Cream.WithAlpha(0.85f), new Vector2(0, buttons.Y + 84), new Vector2(1000, 44));
        var previous = ShellUi.Button(panel, "btnPrevious", "Previous", buttons + new Vector2(-360, 0), new Vector2(260, 86), ShellUi.Muted, 34);
        var next = ShellUi.Button(panel, "btnNext", "Next", buttons + new Vector2(-80, 0), new Vector2(260, 86), ShellUi.Muted, 34);
        var close = ShellUi.Button(panel, "btnClose", "Close", buttons + new Vector2(360, 0), new Vector2(260, 86), ShellUi.Primary, 36);
        close.IsDefaultFocus = true;
        return (panel, panel.AddComponent(new RecordsView(rows, pageLine, previous, next, close)));
    }
}
