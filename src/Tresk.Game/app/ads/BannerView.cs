using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Ads;

/// <summary>The banner strip as drawn by the game, across the top or bottom edge of its parent.</summary>
public static class BannerView
{
    public const string ROOT_NAME = "banner";

    /// <summary>Builds the strip <paramref name="height"/> world units tall, anchored to the banner's edge; hidden when the banner is.</summary>
    public static Node Build(HouseBanner banner, float width, float height)
    {
        var top = banner.Position == AdPosition.Top;
        var strip = new PanelNode(ROOT_NAME)
        {
            Color = ShellUi.Ink.WithAlpha(0.92f),
            BorderColor = ShellUi.PanelEdge.WithAlpha(0.6f),
            BorderWidth = 2,
            Size = new Vector2(width, height),
            Anchor = new Vector2(0.5f, top ? 1f : 0f),
            Pivot = new Vector2(0.5f, top ? 1f : 0f),
            BlocksPointer = true,
            SortingOrder = 800,
        };
        var content = banner.Content ?? new HouseAdContent("Tresk", "");
        ShellUi.Text(strip, "banner.text", content.Title + (content.Message.Length > 0 ? " — " + content.Message : ""),
            Math.Clamp(height * 0.42f, 18f, 40f), ShellUi.Cream, Vector2.Zero, new Vector2(width - 60, height));
        strip.SetActive(banner.IsVisible && banner.IsLoaded);
        return strip;
    }
}
