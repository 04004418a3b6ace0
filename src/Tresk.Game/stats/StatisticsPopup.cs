using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;

namespace cardgames.stats;

/// <summary>
/// Builds the statistics popup: six figures in two columns, the last five results with a line about
/// them and one on the levels, and the buttons, each line with room of its own. It stands as far above
/// the middle as the lobby's settings, clear of the banner along the bottom edge.
/// </summary>
public static class StatisticsPopup
{
    public static readonly Vector2 PanelSize = new(1180, 900);

    /// <summary>The gap kept between the lowest line of text and the buttons' top, design units.</summary>
    public const float ButtonsClearance = 30;

    /// <summary>The popup (inactive) under <paramref name="parent"/>; its close button is left for the caller to wire.</summary>
    public static StatisticsView Build(Node parent, PlayerProfile profile)
    {
        var panel = ShellUi.Dialog(parent, "statView", PanelSize, "Statistics");
        panel.AnchoredPosition = new Vector2(0, LobbyScene.SettingsLift);
        var notes = new Dictionary<string, FigureNote>();
        TextNode Figure(string name, string label, int column, int row, bool withNote = false)
        {
            var x = column == 0 ? -290f : 290f;
            var y = 225f - row * 110f;
            var cell = panel.AddChild(new PanelNode(name + ".cell")
            {
                Color = Rgba.Black.WithAlpha(0.22f),
                Size = new Vector2(500, 100),
                CornerRadius = 18,
                AnchoredPosition = new Vector2(x, y),
            });
            var caption = ShellUi.Text(cell, name + ".label", label, 36, ShellUi.Cream.WithAlpha(0.85f), new Vector2(-20, 0), new Vector2(420, 60), TextAlign.Left);
            if (withNote)
            {
                var note = ShellUi.Text(cell, name + ".note", "", 22, ShellUi.Cream.WithAlpha(0.7f), new Vector2(-20, -28), new Vector2(420, 30), TextAlign.Left);
                notes[name] = new FigureNote(caption, note);
                notes[name].Show("");
            }
            return ShellUi.Text(cell, name, "0", 46, ShellUi.Gold, new Vector2(30, 0), new Vector2(400, 60), TextAlign.Right);
        }

        var played = Figure("matchPlayCount", "Matches played", 0, 0, withNote: true);
        var won = Figure("matchWinCount", "Matches won", 0, 1);
        var lost = Figure("matchLossCount", "Matches lost", 0, 2, withNote: true);
        var rate = Figure("matchWinRate", "Win rate", 1, 0);
        var streak = Figure("matchWinStreak", "Win streak", 1, 1);
        var best = Figure("bestMatchWinStreak", "Best streak", 1, 2);

        ShellUi.Text(panel, "last5.label", "Last five matches", 36, ShellUi.Cream.WithAlpha(0.85f), new Vector2(0, -85), new Vector2(1000, 50));
        var images = new List<ResultImage>(5);
        for (var i = 0; i < 5; i++)
        {
            var slot = panel.AddChild(new Node("slot" + i) { Size = new Vector2(96, 96), AnchoredPosition = new Vector2((i - 2) * 130f, -158) });
            images.Add(slot.AddChild(new ResultImage("result" + i, 88)));
        }

        // From the buttons up: the levels' line keeps its clearance above them, the form line sits right over it.
        var buttons = new Vector2(0, -PanelSize.Y / 2 + 72);
        const float buttonHeight = 86;
        var levelsY = buttons.Y + buttonHeight / 2 + ButtonsClearance + 20;
        var form = ShellUi.Text(panel, "recentForm", "", 32, ShellUi.Cream, new Vector2(0, levelsY + 44), new Vector2(1000, 46));
        var levels = ShellUi.Text(panel, "levelRecord", "", 28, ShellUi.Cream.WithAlpha(0.85f), new Vector2(0, levelsY), new Vector2(1000, 40));
        var close = ShellUi.Button(panel, "btnClose", "Close", buttons + new Vector2(190, 0), new Vector2(260, buttonHeight), ShellUi.Primary, 36);
        close.IsDefaultFocus = true;
        var reset = ShellUi.Button(panel, "btnReset", "Reset statistics", buttons - new Vector2(190, 0), new Vector2(360, buttonHeight), ShellUi.Muted, 34);
        return panel.AddComponent(new StatisticsView(profile)
        {
            statViewHolder = new StatisticsViewHolder
            {
                matchPlayCount = played,
                matchPlayNote = notes["matchPlayCount"],
                matchLossNote = notes["matchLossCount"],
                matchWinCount = won,
                matchLossCount = lost,
                matchWinRate = rate,
                matchWinStreak = streak,
                bestMatchWinStreak = best,
                last5MatchResult = images,
                levelRecord = levels,
                recentForm = form,
            },
            btnClose = close,
            btnReset = reset,
            animator = LobbyScene.Animator(panel),
        });
    }
}
