/*
 * Clicks a button and a toggle on a SoundRig's host and counts the one-shot plays. The controls
 * are built in the callback that the rig runs inside its constructor, so the variables are filled
 * by the time they are clicked.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Sound;

namespace Tresk.Game.Tests.App.Sound;

public sealed class ClickSoundTests
{
    [Fact]
    public void ButtonClick_PlaysItsSound_EveryTime()
    {
        ButtonNode button = null!;
        var rig = new SoundRig((s, _) =>
        {
            button = s.Root.AddChild(new ButtonNode("ok") { Size = new Vector2(100, 60) });
            OnClickPlaySound.On(button);
        });
        rig.Host.Click(button).Click(button);
        Assert.Equal(2, rig.OneShots("uiButtonClick"));
    }

    [Fact]
    public void Toggle_PlaysOnlyWhenTurningOn()
    {
        ToggleNode toggle = null!;
        var rig = new SoundRig((s, _) =>
        {
            toggle = s.Root.AddChild(new ToggleNode("t") { Size = new Vector2(100, 60) });
            OnTogglePlaySound.On(toggle, "takeChips");
        });
        // The first click turns it on and plays; the second turns it off and must leave the count
        // at 1.
        rig.Host.Click(toggle);
        Assert.True(toggle.IsOn);
        rig.Host.Click(toggle);
        Assert.False(toggle.IsOn);
        Assert.Equal(1, rig.OneShots("takeChips"));
    }
}
