using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Game.App.Settings;

/// <summary>
/// Shows the settings view at its usual scale, or larger in a small window, where that scale would
/// leave its captions fewer than <see cref="MinCaptionPixels"/> pixels high: as large as that needs,
/// as far as the window has room beside the banner. Follows every resize.
/// </summary>
public sealed class LegibleScale : common.ui.FollowsViewport
{
    /// <summary>The smallest caption height, in window pixels, that reads without effort.</summary>
    public const float MinCaptionPixels = 16f;

    // World units kept free above and below the view: the banner's height in any 16:9 window.
    private const float Clearance = 75f;
    private const float SideMargin = 40f;

    private readonly Node _view;

    /// <param name="view">The settings view inside the node this sits on (its size is read at each fit).</param>
    public LegibleScale(Node view) => _view = view;

    /// <summary>
    /// The scale for a view of <paramref name="viewSize"/> in <paramref name="viewport"/>: the usual
    /// <see cref="SettingsView.Scale"/>, raised towards legible captions but never beyond the room there is.
    /// </summary>
    public static float For(Viewport viewport, Vector2 viewSize)
    {
        var legible = MinCaptionPixels / (SettingsView.CaptionFontSize * viewport.Scale);
        var world = viewport.VisibleWorldSize;
        var room = MathF.Min((world.X - 2 * SideMargin) / viewSize.X, (world.Y - 2 * Clearance) / viewSize.Y);
        return MathF.Max(SettingsView.Scale, MathF.Min(legible, room));
    }

    protected override void Fit(Viewport viewport)
    {
        var scale = For(viewport, _view.Size);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
