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
}
