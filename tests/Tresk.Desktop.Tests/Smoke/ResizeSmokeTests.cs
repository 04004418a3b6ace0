using System.Globalization;
using System.Text.RegularExpressions;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// The window resized over and over while cards are dealt and tricks are played. The X server has a
/// new size before the game hears of it, so a frame drawn to be shown in part may be drawn for the size
/// before: shown from a back buffer of the new size, its box reached past that buffer, the X server
/// refused the copy and Xlib's default answer ended the process.
/// </summary>
public sealed class ResizeSmokeTests
{
    private static readonly (int Width, int Height)[] Sizes =
        [(800, 450), (1280, 720), (1000, 600), (810, 455), (1200, 700), (900, 500), (1279, 719), (960, 720)];

    /// <summary>Logged for each card left out of the hands as a deal is made.</summary>
    private const string DealtCard = @"(?m)^unused card ";

    [XvfbKeysFact]
    public void WindowResizedManyTimes_DuringDealsAndTricks_KeepsPlaying_WithNoRefusedRequest()
    {
        using var data = new GameProcess();
        File.WriteAllText(Path.Combine(data.DataDirectory, "settings.json"),
            "{ \"consent.ads\": 1, \"window.width\": 1280, \"window.height\": 720, \"window.x\": 0, \"window.y\": 0 }");
        using var live = new LiveGame(data.DataDirectory);
        var game = live.Start("--scene", "table", "--autoplay", "--log", "--time-scale", "8", "--exit-after", "120");
        // From the first frame on: while the card art is still being painted, between frames, a resize
        // has the longest time to arrive between the game's look at the window system and its next frame.
        Assert.True(live.WaitFor("First frame drawn"), live.Output);
        var (found, window) = live.Xdotool("search", "--name", "^Tresk$");
        Assert.True(found == 0, window);
        var id = window.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

        // Resizes a frame or several apart, until there were enough and a deal and a few tricks have been played through them.
        var cardsBefore = Regex.Count(live.Output, QuitAndStartTests.CardPlayed);
        var dealsBefore = Regex.Count(live.Output, DealtCard);
        var random = new Random(19);
        var resizes = 0;
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!game.HasExited && DateTime.UtcNow < until
               && (resizes < 200 || Regex.Count(live.Output, DealtCard) == dealsBefore || Regex.Count(live.Output, QuitAndStartTests.CardPlayed) < cardsBefore + 12))
        {
            var (width, height) = Sizes[random.Next(Sizes.Length)];
            live.Xdotool("windowsize", id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            resizes++;
            Thread.Sleep(random.Next(40, 120));
        }

        Assert.False(game.HasExited, live.Output);
        var cardsDuring = Regex.Count(live.Output, QuitAndStartTests.CardPlayed) - cardsBefore;
        var dealsDuring = Regex.Count(live.Output, DealtCard) - dealsBefore;
        LiveGame.Signal(game, 15);
        Assert.True(LiveGame.WaitForExit(game) == 0, live.Output);
        // Partial frames were in use, cards were dealt and played while the window changed size, and no request was refused.
        Assert.Contains(SubBufferPresenter.InUse, live.Output);
        Assert.True(dealsDuring > 0 && cardsDuring >= 12, $"{resizes} resizes over {dealsDuring} deals and {cardsDuring} cards:\n{live.Output}");
        Assert.DoesNotContain(XRequestErrors.Prefix, live.Output);
    }
}
