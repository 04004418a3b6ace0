/*
 * Walks one table through its menu into the settings and out again, all by pointer. On the way it
 * checks that the match stands still while covered, that each style tab changes both the live
 * touch control and the stored setting, and that the match resumes once the settings are closed.
 * The steps build on each other, so their order matters.
 */
using com.kelm.cardgames.core;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

/// <summary>The table's menu and settings, used with the pointer.</summary>
public sealed class MenuTests
{
    [Fact]
    public void MenuThenSettings_ShowsSettingsOverTheDimmedTable_AndTheStyleTabsSetTheStoredStyle()
    {
        var rig = new TableRig(seed: 51);
        rig.Host.Advance(0.5);
        rig.Host.Click(rig.Table.MenuButton).Advance(0.5);
        Assert.True(rig.View.IsMenuShowing);
        rig.Host.Click(rig.Table.Dialogs.MenuSettings).Advance(1);

        Assert.False(rig.View.IsMenuShowing);
        Assert.True(rig.View.IsSettingsShowing);
        Assert.Equal(1f, rig.Table.Dialogs.Settings.Node.WorldAlpha, 3);
        Assert.True(rig.Table.GlassPanel.ActiveSelf);
        // Compared to three decimals after a full second, so the fade must have reached its end
        // value by then. The same check is made again after ten seconds, to show that the dimming
        // lasts.
        Assert.Equal(rig.View.glassPanelColor.A, rig.Table.GlassPanel.Color.A, 3);

        // The match waits underneath: ten seconds later the deal has not reached the bidding.
        var state = rig.Controller.GetGameState();
        rig.Host.Advance(10);
        Assert.Equal(state, rig.Controller.GetGameState());
        Assert.True(rig.Table.Pause.IsPaused);
        Assert.True(rig.View.IsSettingsShowing);
        Assert.Equal(1f, rig.Table.Dialogs.Settings.Node.WorldAlpha, 3);
        Assert.Equal(rig.View.glassPanelColor.A, rig.Table.GlassPanel.Color.A, 3);

        var style = rig.Table.Dialogs.SettingsView.FindInChildren("controlStyleSwitch")!.GetComponent<ControlStyleSwitch>()!;
        Assert.Equal(["Click", "Drag", "Both"], style.tabs.Select(t => t!.Label!.Text));
        Assert.Equal(0, style.selectedIndex);
        // singleClick comes last because it is the style already selected at the start; only after
        // another choice does clicking it prove anything.
        foreach (var choice in new[] { CardControlOption.drag, CardControlOption.both, CardControlOption.singleClick })
        {
            // The number of the option serves as tab index and as stored value alike, so the tabs
            // must keep the order of the enum. The fallback of -1 below matches no option and
            // would expose a setting that was never written.
            rig.Host.Click(style.tabs[(int)choice]!).Advance(0.1);
            Assert.Equal(choice, rig.Table.Touch.touchControlStyle);
            Assert.Equal((int)choice, rig.Settings.GetInt(TableScene.KEY_CARD_CONTROL, -1));
        }

        // A press on the table's far lower left, away from the panel, is what closes the settings.
        rig.Host.Press(new System.Numerics.Vector2(-900, -480)).Release().Advance(1);
        Assert.False(rig.View.IsSettingsShowing);
        Assert.False(rig.Table.GlassPanel.ActiveSelf);
        // Uncovered, the match goes on to the user's bid.
        rig.RunUntil(() => rig.NextUserStep() == UserStep.Bid, 10, "the user's bid");
    }
}
