using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

public sealed class StillWindowSmokeTests
{
    /// <summary>
    /// A still window sleeps until the window system or the game has something for it: over four
    /// seconds of a first start (splash, then the ads question waiting for an answer) the loop may
    /// look round a few times a second, not poll sixty times a second as a timer would make it.
    /// </summary>
    [XvfbFact]
    public void StillWindow_SleepsUntilSomethingHappens_InsteadOfPolling()
    {
        using var game = new GameProcess();
        var (code, output) = game.Run("1280x720x24", "--log", "--stats", "--exit-after", "4");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("While nothing moves the window sleeps until the window system or the game has something for it", output);
        var idle = int.Parse(Regex.Match(output, @"idle turns (\d+)").Groups[1].Value);
        Assert.True(idle < 60, $"{idle} idle turns in four seconds:\n{output}");
    }

    /// <summary>
    /// Without a compositor, a window that covered the game's and goes away leaves its pixels on the
    /// game's window until the game draws there again. A still game must do that at once, not at its
    /// next change: the covered middle of the lobby shows the lobby again, not the red of the cover.
    /// </summary>
    [XvfbFact]
    public void StillWindow_UncoveredByAnotherWindow_IsShownWholeAgain()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "uncovered.png");
        // The game ends when it has drawn the uncovered window, with a screenshot read back from the window itself.
        var script = $$"""
            set -u
            log="$1/game.log"
            echo '{"consent.ads": 2}' > "$1/settings.json"
            dotnet "$2" --data-dir "$1" --log --screenshot '{{shot}}' --exit-when 'promo isEnabled' \
              --exit-when '{{FrameLoopUncovered}}' --exit-after {{GameProcess.TimeOut}} 2>"$log" >/dev/null &
            game=$!
            while kill -0 $game 2>/dev/null && ! grep -q 'promo isEnabled' "$log"; do sleep 0.05; done
            sleep 1
            xmessage -geometry 640x360+320+180 -bg red -fg red "cover" & cover=$!
            xdotool search --sync --onlyvisible --name '^xmessage$' >/dev/null
            sleep 0.5
            kill $cover
            wait $game
            """;
        var (code, output) = game.RunScript("1280x720x24", script);
        var logFile = Path.Combine(game.DataDirectory, "game.log");
        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        Assert.True(code == 0, $"exit code {code}:\n{output}\n{log}");
        Assert.Contains("The screenshot is read from the window", log);

        var png = PngImage.Read(shot);
        var red = 0;
        for (var y = 200; y < 520; y++)
            for (var x = 340; x < 940; x++)
                if (png.Pixels[y * png.Width + x] >> 8 == 0xFF0000) red++;
        Assert.True(red == 0, $"{red} pixels of the cover are still on the window");
    }

    private const string FrameLoopUncovered = Tresk.Desktop.Platform.FrameLoop.UncoveredShown;
}
