/*
 * Keeps no state between frames: each Draw lays the grid out afresh from the viewport, and the
 * other members report nothing to animate or end.
 */
using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Text;

namespace Tresk.Desktop.Scenes;

/// <summary>All 55 card images in a grid, drawn straight from the atlas: for checking the art.</summary>
internal sealed class CardPreview(CardAtlas atlas, FontLibrary fonts) : IFrameContent
{
    public bool NeedsRedraw => false;

    public double? SecondsUntilNextStep => null;

    public bool QuitRequested => false;

    public void Update(double seconds, FrameInput input) { }

    public void Draw(DesignViewport viewport)
    {
        var w = 150f;
        var h = 210f;
        for (var cell = 0; cell < CardAtlasLayout.CellCount; cell++)
        {
            var col = cell % 11;
            var row = cell / 11;
            // Columns run from x -800 to 800, centred on 0; cell 12 is column 1, row 1, at (-640,
            // 205).
            var centre = new Vector2(-800 + col * 160, 420 - row * 215);
            var p = viewport.ToWindow(centre);
            var dest = new Rectangle(p.X, p.Y, w * viewport.Scale, h * viewport.Scale);
            // Raylib places the origin at the rectangle's X and Y, so half the size makes p the
            // card's centre, not its corner.
            Raylib.DrawTexturePro(atlas.Texture, CardAtlas.Source(cell), dest, new Vector2(dest.Width / 2, dest.Height / 2), 0, Color.White);
        }

        fonts.Bold.DrawInkCentred("Tresk ♠ ♥ ♦ ♣ cards", viewport.ToWindow(new Vector2(0, -520)), 40 * viewport.Scale, Color.White);
    }
}
