namespace Tresk.Desktop.Tests.Smoke;

/// <summary>The note that names a trick's winner, as the real window draws it at the smallest 16:9 window, the usual one, 4:3 and 21:9.</summary>
public sealed class TrickNoteSmokeTests
{
    private const string NoteShown = "Note shown: ";

    // The note's fill and ink (the table's trick-winner note), and how near a pixel must come to count as one of them.
    private static readonly (int R, int G, int B) Fill = (250, 214, 92);
    private static readonly (int R, int G, int B) Ink = (41, 26, 5);

    private static bool Near(uint rgb, (int R, int G, int B) c, int tolerance) =>
        Math.Abs((int)(rgb >> 16) - c.R) + Math.Abs((int)((rgb >> 8) & 0xFF) - c.G) + Math.Abs((int)(rgb & 0xFF) - c.B) <= tolerance;

    [XvfbTheory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void TheTrickWinnerNote_IsDrawnWhole_WithNothingOverIt(int width, int height)
    {
        using var game = new GameProcess();
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"),
            $"{{ \"consent.ads\": 1, \"window.width\": {width}, \"window.height\": {height}, \"window.x\": 0, \"window.y\": 0 }}");
        var shot = Path.Combine(game.DataDirectory, "note.png");
        var (code, output) = game.Run($"{width + 100}x{height + 100}x24", "--scene", "table", "--autoplay", "--log", "--seed", "3",
            "--screenshot", shot, "--exit-when", GameProcess.ArtReady, "--exit-when", NoteShown, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        var png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));

        // Where the table puts the note (design units from the middle, y up), on the left for the left seat.
        var words = output[(output.LastIndexOf(NoteShown, StringComparison.Ordinal) + NoteShown.Length)..].Split('\n')[0];
        var centre = Tresk.Game.App.Table.TableScene.TrickWinnerNotePosition;
        if (words.StartsWith("Left", StringComparison.Ordinal)) centre.X = -centre.X;
        var scale = Math.Min(width / 1920f, height / 1080f);
        var (cx, cy) = ((int)(width / 2f + centre.X * scale), (int)(height / 2f - centre.Y * scale));
        var halfWidth = (int)(200 * scale);

        // Across the band through the note's middle every pixel is its fill or its letters (and some of both): nothing else is drawn over it.
        var halfHeight = Math.Max(3, (int)(14 * scale));
        var (fill, ink, other) = (0, 0, 0);
        for (var y = cy - halfHeight; y <= cy + halfHeight; y++)
            for (var x = cx - halfWidth; x <= cx + halfWidth; x++)
            {
                var rgb = LayoutSmokeTests.Rgb(png, x, y);
                if (Near(rgb, Fill, 60)) fill++;
                else if (!IsBetween(rgb, Fill, Ink)) other++;
                // A small window's letters are thin: a pixel well on the way to the ink counts as lettering.
                else if (!Near(rgb, Fill, 200)) ink++;
            }
        Assert.True(other == 0 && ink > 0 && fill > ink, $"the note \"{words}\" at ({cx}, {cy}): {fill} fill, {ink} ink, {other} other pixels");
    }

    /// <summary>A letter's pixel: the ink or a blend of the fill and the ink (an anti-aliased edge), within a few steps of that line.</summary>
    private static bool IsBetween(uint rgb, (int R, int G, int B) a, (int R, int G, int B) b)
    {
        var p = new System.Numerics.Vector3(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF);
        var from = new System.Numerics.Vector3(a.R, a.G, a.B);
        var line = new System.Numerics.Vector3(b.R, b.G, b.B) - from;
        var t = Math.Clamp(System.Numerics.Vector3.Dot(p - from, line) / line.LengthSquared(), 0, 1);
        return System.Numerics.Vector3.Distance(p, from + t * line) <= 18;
    }
}
