/*
 * Checks when RaylibRenderer.CoversWindow lets a panel stand in for clearing the window: it
 * returns the panel's colour if a plain fill would look the same, and null if the panel must be
 * drawn.
 */
using System.Numerics;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Tests.Platform;

public sealed class BackdropTests
{
    /// <summary>
    /// Builds a draw list from a tree that holds only this panel, so the first entry is the
    /// panel's.
    /// </summary>
    private static Raylib_cs.Color? Backdrop(PanelNode panel, float width = 1280, float height = 720)
    {
        var root = new Node("root");
        root.AddChild(panel);
        var list = new DrawList();
        list.Build(root);
        var viewport = new Viewport(width, height);
        return RaylibRenderer.CoversWindow(list[0], RaylibRenderer.ToScreen(viewport), viewport);
    }

    private static PanelNode Felt() => new("felt") { Size = new Vector2(4000, 3000), Color = Rgba.FromBytes(17, 84, 52) };

    [Fact]
    public void OpaquePanelFillingTheWindow_BecomesTheClearColour()
    {
        var colour = Backdrop(Felt());
        Assert.NotNull(colour);
        Assert.Equal((17, 84, 52, 255), (colour.Value.R, colour.Value.G, colour.Value.B, colour.Value.A));
    }

    public static TheoryData<string> Exceptions => new() { "translucent", "turned", "small", "bordered", "textured", "rounded into view", "wide window" };

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void PanelsThatWouldLookDifferent_AreDrawnAsPanels(string kind)
    {
        var panel = Felt();
        var width = 1280f;
        // Each case spoils the covering felt in one way. The rounded panel overhangs 1920 by 1080
        // by only 2.5 units a side, so its corners of radius 60 cut into view. The wide window is
        // 2560 by 720, broader than the panel's 16:9 shape, so its sides stay bare.
        switch (kind)
        {
            case "translucent": panel.Color = panel.Color.WithAlpha(0.9f); break;
            case "turned": panel.Rotation = 2; break;
            case "small": panel.Size = new Vector2(1900, 1000); break;
            case "bordered": panel.BorderWidth = 4; panel.BorderColor = Rgba.White; break;
            case "textured": panel.TextureId = "white"; break;
            case "rounded into view": panel.Size = new Vector2(1925, 1085); panel.CornerRadius = 60; break;
            case "wide window": panel.Size = new Vector2(1920, 1080); width = 2560; break;
        }

        Assert.Null(Backdrop(panel, width));
    }
}
