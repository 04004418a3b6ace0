/*
 * Checks the settings view both in the lobby and at the table, through the full game rigs. Clicks
 * go through the host or the buttons themselves, and the results are read from the stored
 * settings, the running match and the table's own state. The table tests open the view through the
 * menu first, with time advanced between clicks, because the view is reached through dialogs. Row
 * names come from node names with the shared prefix removed.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Table;
using Tresk.Game.Tests.App.Table;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Settings;

/// <summary>The one settings view: the same rows in the lobby and at the table, each reaching what it sets.</summary>
public sealed class SettingsViewTests
{
    private static (string Name, string Label, bool Shown)[] Rows(Node view) =>
        view.Children.Where(n => n.Name.StartsWith(SettingsView.ROW_PREFIX, StringComparison.Ordinal))
            .Select(n => (n.Name[SettingsView.ROW_PREFIX.Length..], ((TextNode)n.Find("label")!).Text, n.ActiveSelf)).ToArray();

    /// <summary>
    /// Waits after each click so that the next control is ready, and asserts that the view is
    /// showing, so a failed opening is reported here and not as a puzzling failure in a later test.
    /// </summary>
    private static TableRig TableWithSettingsOpen(Tresk.Engine.Storage.MemorySettingsStore? settings = null)
    {
        var rig = new TableRig(seed: 12, settings: settings);
        rig.Host.Advance(0.5);
        rig.Host.Click(rig.Table.MenuButton).Advance(0.5);
        rig.Host.Click(rig.Table.Dialogs.MenuSettings).Advance(1);
        Assert.True(rig.View.IsSettingsShowing);
        return rig;
    }

    [Fact]
    public void LobbyAndTable_ShowOneSettingsView_WithEverySwitch()
    {
        var shell = new ShellRig();
        shell.OpenLobby();
        var lobby = Rows(shell.LobbyController.settingsView!);
        var tableView = TableWithSettingsOpen().Table.Dialogs.SettingsView;
        var table = Rows(tableView);
        // Nothing but the rows, the Close button and the accessibility page's button: no control of its own beside them.
        Assert.All(tableView.Children, n => Assert.True(n.Name.StartsWith(SettingsView.ROW_PREFIX, StringComparison.Ordinal)
            || n.Name == SettingsView.CLOSE_NAME || n.Name == AccessibilityRows.OPEN_BUTTON || n is TextNode || n.Name.EndsWith(".rule", StringComparison.Ordinal), $"{n.Name} stands outside the rows"));

        string[] every = ["sfx", "music", "length", "frameRate", "controlStyle", "fourColour", "shake", "pace",
            SettingsRows.PRIVACY_POLICY, SettingsRows.AD_CONSENT];
        // The lobby must contain these rows but may have others, so adding a row does not break
        // this line. The next one compares the two views in order, names and labels both.
        Assert.Subset(lobby.Select(r => r.Name).ToHashSet(), every.ToHashSet());
        Assert.Equal(lobby.Select(r => (r.Name, r.Label)), table.Select(r => (r.Name, r.Label)));
        // The consent row shows where the consent step offers the form again: in this lobby, not at a table opened on its own.
        Assert.All(lobby, r => Assert.True(r.Shown, r.Name));
        Assert.All(table, r => Assert.Equal(r.Name != SettingsRows.AD_CONSENT, r.Shown));
    }

    /// <summary>
    /// A caption's height in pixels is its font size times the frame's scale times the viewport's
    /// scale. The lobby and table views are both measured at each window size, since each sits in
    /// its own host.
    /// </summary>
    [Theory]
    [InlineData(800, 450, 15.5f)]
    [InlineData(1024, 576, 16f)]
    [InlineData(1280, 720, 20f)]
    [InlineData(2560, 1080, 24f)]
    public void Captions_StayLegibleAtEveryWindowSize_AndTheViewStaysInsideTheWindow(int width, int height, float minPixels)
    {
        var shell = new ShellRig();
        shell.OpenLobby();
        var table = TableWithSettingsOpen();
        foreach (var (host, view) in new[] { (shell.Host, (Node)shell.LobbyController.settingsView!), (table.Host, table.Table.Dialogs.SettingsView) })
        {
            host.Viewport.Resize(width, height);
            // The step lets the view lay itself out for the new window size before anything is
            // measured.
            host.Step();
            var frame = view.Parent!;
            var caption = (TextNode)SettingsView.Row(view, "fourColour")!.Find("label")!;
            Assert.True(caption.FontSize * frame.LocalScale.Y * host.Viewport.Scale >= minPixels,
                $"captions {caption.FontSize * frame.LocalScale.Y * host.Viewport.Scale:F1} px at {width}x{height}");
            Assert.True(frame.LocalScale.X >= SettingsView.Scale);
            var world = host.Viewport.VisibleWorldSize;
            // Inside the window, and a banner's height (75 units) free above and below its middle.
            var half = view.Size * frame.LocalScale.X / 2;
            Assert.True(half.X <= world.X / 2 && MathF.Abs(frame.AnchoredPosition.Y) + half.Y <= world.Y / 2 && half.Y <= world.Y / 2 - 75,
                $"the view leaves the window (or the banner's room) at {width}x{height}");
        }
    }

    [Fact]
    public void AtTheTable_TheMatchLengthTab_ChangesTheRunningMatch()
    {
        var rig = TableWithSettingsOpen();
        Assert.NotNull(rig.Table.Find<IGameControllerSource>(includeInactive: true)?.GameController);
        var tabs = rig.Table.Dialogs.SettingsView.FindInChildren("lengthSwitch")!.GetComponent<GameLengthSwitch>()!;
        // The switch must hold the very controller that runs this table, or a click would change
        // the stored length but not the match being played.
        Assert.Same(rig.Controller, tabs.gameController);
        // The first and last tabs are pressed in turn, so the second pass also proves that a
        // length can be changed again after a first change.
        foreach (var (tab, length) in new[] { (0, 26), (2, 101) })
        {
            rig.Host.Click(tabs.tabs[tab]!).Advance(0.1);
            Assert.Equal(length, rig.Data.GetScoreLength());
            Assert.Equal(length, rig.Settings.GetInt(GameSettings.KEY_SCORE_LENGTH, 0));
            // The small scoreboard shows the new target at once, not at its next refresh.
            Assert.Equal([$"0/{length}", $"0/{length}"], new[] { rig.View.yourTotalScoreSmallSoreText!.Text, rig.View.opponentTotalScoreSmallScoreText!.Text });
        }
    }

    [Theory]
    [InlineData("fourColourSwitch", SettingsRows.KEY_FOUR_COLOUR_CARDS)]
    [InlineData("shakeSwitch", SettingsRows.KEY_TABLE_SHAKE)]
    public void StoredSwitches_StartOff_AndStoreEachPress(string name, string key)
    {
        var rig = TableWithSettingsOpen();
        var sw = rig.Table.Dialogs.SettingsView.FindInChildren(name)!.GetComponent<SwitchButtonView>()!;
        Assert.False(sw.IsActive());
        rig.Host.Click(sw.button!).Advance(0.1);
        // The fallback of -1 tells a stored 0 from a setting that was never written, which matters
        // most after the second press.
        Assert.Equal(1, rig.Settings.GetInt(key, -1));
        rig.Host.Click(sw.button!).Advance(0.1);
        Assert.Equal(0, rig.Settings.GetInt(key, -1));

        rig.Host.Click(rig.Table.Dialogs.SettingsView.Find(SettingsView.CLOSE_NAME)!).Advance(1);
        Assert.False(rig.View.IsSettingsShowing);
    }

    [Fact]
    public void TableShake_SwitchedOnAtTheTable_ShakesTheNextDeal()
    {
        var rig = TableWithSettingsOpen();
        rig.Host.Click(rig.Table.Dialogs.SettingsView.FindInChildren("shakeSwitch")!.GetComponent<SwitchButtonView>()!.button!);
        rig.View.HideSettingsView();
        // The count is taken before the new deal, so the final assert measures that deal's shake
        // alone, whatever the table did earlier.
        var before = rig.Table.Shakes;
        // Ctrl+N brings up the new-game dialog, whose positive button starts the deal. The run
        // then goes on until bidding begins, with a limit of 5 passed in, and the shake must have
        // happened by then.
        rig.CtrlKey(Tresk.Engine.Input.Key.N);
        rig.View.newGameDilog!.btnPositive!.Click();
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL, 5, "the new deal's end");
        Assert.Equal(before + 1, rig.Table.Shakes);
    }
}
