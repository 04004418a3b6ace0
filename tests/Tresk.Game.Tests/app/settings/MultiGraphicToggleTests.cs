/*
 * Checks that a toggle's tint component colours its main graphic and its additional ones together.
 * The rig supplies a scene and a simulated pointer and clock, and the test walks one toggle
 * through the normal, highlighted and disabled states, letting time pass for each fade. The target
 * is the state colour times the multiplier, alpha included.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;
using Tresk.Game.Tests.App.Sound;

namespace Tresk.Game.Tests.App.Settings;

public sealed class MultiGraphicToggleTests
{
    private static void Near(Rgba expected, Rgba actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    [Fact]
    public void EveryGraphic_FadesToTheStateColourTimesTheMultiplier()
    {
        ToggleNode toggle = null!;
        MutiTargetGraphicToggle tint = null!;
        PanelNode a = null!, b = null!;
        var rig = new SoundRig((s, _) =>
        {
            toggle = s.Root.AddChild(new ToggleNode("t") { Size = new Vector2(200, 80) });
            a = toggle.AddChild(new PanelNode("a"));
            b = toggle.AddChild(new PanelNode("b"));
            tint = toggle.AddComponent(new MutiTargetGraphicToggle
            {
                targetGraphic = a,
                additionalTargetGraphics = [b, null],
                highlightedColor = new Rgba(0.5f, 0.5f, 0.5f),
                disabledColor = new Rgba(0.2f, 0.4f, 0.6f, 0.5f),
                colorMultiplier = 2f,
                fadeDuration = 0.1f,
            });
        }, withController: false);
        Assert.Equal(new Rgba(2, 2, 2, 2), a.Color);

        rig.Host.MoveTo(toggle);
        rig.Host.Advance(0.05);
        // Halfway through the 0.1 second fade from 2 to 1, red is somewhere between; the wide
        // range leaves the exact curve open.
        Assert.InRange(a.Color.R, 1.1f, 1.9f);
        rig.Host.Advance(0.06);
        Assert.All([a, b], g => Near(new Rgba(1, 1, 1, 2), g.Color));

        toggle.Interactable = false;
        rig.Host.Advance(0.2);
        Assert.All([a, b], g => Near(new Rgba(0.4f, 0.8f, 1.2f, 1f), g.Color));

        // With tinting off, enabling the toggle must leave the disabled colour in place.
        tint.isColorTintTransition = false;
        toggle.Interactable = true;
        rig.Host.Advance(0.2);
        Near(new Rgba(0.4f, 0.8f, 1.2f, 1f), b.Color);
    }
}
