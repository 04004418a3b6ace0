namespace Tresk.Desktop.Tests.Smoke;

public sealed class LastTrickSmokeTests
{
    /// <summary>Card places of the last-trick view in a 1280 × 720 window (design units × 2/3 from the centre, y down).</summary>
    private static readonly (int X, int Y)[] CardCentres = [(640, 473), (807, 367), (640, 260), (473, 367)];

    /// <summary>The tally the first finished trick logs: from then on there is a last trick to show.</summary>
    private const string FirstTrickIn = " gain0 ";

    [XvfbKeysFact]
    public void LKey_OpensTheLastTrick_WithFourCardFacesAtTheSeats()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "last-trick.png");
        string[] args = ["--scene", "table", "--autoplay", "--log", "--seed", "7", "--time-scale", "8", "--screenshot", shot,
            "--exit-when", "LastTrickView : Opened", "--exit-after", GameProcess.TimeOut];
        var (code, output) = game.RunAndType("1280x720x24", [GameProcess.ArtReady, FirstTrickIn], "l", args);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.True(output.Contains("LastTrickView : Open", StringComparison.Ordinal), $"the last trick did not open:\n{output}");

        // The match waits behind the view, so it is still open when the window closes; each place shows a card face.
        var png = PngImage.Read(shot);
        foreach (var (x, y) in CardCentres)
        {
            var paper = 0;
            var all = 0;
            for (var py = y - 65; py <= y + 65; py++)
            for (var px = x - 45; px <= x + 45; px++)
            {
                var p = png.Pixels[py * png.Width + px];
                all++;
                if ((p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225) paper++;
            }
            Assert.True(paper > all * 3 / 10, $"the card place at ({x}, {y}) shows only {paper} of {all} paper pixels");
        }
    }
}
