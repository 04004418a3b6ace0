using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

public sealed class ShellJourneySmokeTests
{
    private static int Index(string output, string line, int from = 0)
    {
        var at = output.IndexOf(line, from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{line}\" is not in the log after position {from}:\n{output}");
        return at;
    }

    [XvfbFact]
    public void SplashLobbyTableAndBack_WithAutoplayAndStoredConsent()
    {
        using var game = new GameProcess();
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"), "{ \"consent.ads\": 1 }");
        var shot = Path.Combine(game.DataDirectory, "journey.png");
        string[] args = ["--autoplay", "--log", "--seed", "3", "--time-scale", "16", "--leave-after-tricks", "3",
            "--screenshot", shot, "--exit-after", GameProcess.TimeOut,
            "--exit-when", "Leaving the table after 3 tricks", "--exit-when", "Interstitial ad closed", "--exit-when", "Resuming At: "];
        var (code, output) = game.Run("1280x720x24", args);
        Assert.True(code == 0, $"exit code {code}:\n{output}");

        // The splash: consent already given, so no question; the start-up ad shows and closes by itself.
        Assert.DoesNotContain("consent: Unknown", output);
        var splash = Index(output, "Closed app open ad");
        // The lobby starts, creates its ads and sends the computer to the table.
        var lobby = Index(output, "promo isEnabled 0", splash);
        Index(output, "Banner HandleAdLoaded event received", lobby);
        // A few tricks, then home.
        var leaving = Index(output, "Leaving the table after 3 tricks", lobby);
        var tricks = Regex.Count(output[lobby..leaving], @"^.*target0 \d+ gain0 \d+", RegexOptions.Multiline);
        Assert.True(tricks >= 2, $"only {tricks} tricks were logged before leaving:\n{output}");
        var saved = Index(output, "Saving game completed", lobby);
        // Back in the lobby: the returning interstitial shows and closes, and the saved match resumes at the table.
        var back = Index(output, "promo isEnabled 0", Math.Max(leaving, saved));
        Index(output, "Interstitial ad closed", leaving);
        Index(output, "Resuming At: ", back);

        var png = PngImage.Read(shot);
        Assert.True(png.Width == 1280 && png.Height == 720, $"screenshot is {png.Width}x{png.Height}");
    }
}
