/*
 * Starts the game on screens of two sizes, with and without a thread count chosen by the user, and
 * compares the llvmpipe threads the kernel lists for the process with the number expected. The log
 * has to agree on where that number came from.
 */
using System.Globalization;
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>The software renderer's threads at the real window (Xvfb offers no direct rendering, so GL is mesa's llvmpipe).</summary>
public sealed class RendererThreadsSmokeTests
{
    /// <summary>
    /// Without a user's value the screen decides, so 1920x1080 expects 3; a user's 5 stays 5.
    /// </summary>
    [XvfbTheory]
    [InlineData("1280x720x24", null, SoftwareRendererThreads.Threads)]
    [InlineData("1920x1080x24", null, 3)]
    [InlineData("1280x720x24", "5", 5)]
    public void SoftwareRenderer_DrawsWithThreadsForTheScreen_UnlessTheUserSaysHowMany(string screen, string? usersOwn, int threads)
    {
        using var data = new GameProcess();
        using var live = new LiveGame(data.DataDirectory, screen);
        // Set before Start, as a process gets its environment when it is created.
        live.Environment[SoftwareRendererThreads.Variable] = usersOwn;
        var game = live.Start("--scene", "table", "--autoplay", "--log", "--exit-after", "60");
        Assert.True(live.WaitFor("The renderer is llvmpipe"), live.Output);
        Assert.Contains(usersOwn is null ? $"{SoftwareRendererThreads.Variable}={threads} set" : "is the user's own", live.Output);
        // Linux keeps a folder for each thread under task, with the thread's name in comm.
        var running = Directory.GetDirectories($"/proc/{game.Id.ToString(CultureInfo.InvariantCulture)}/task")
            .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));
        Assert.Equal(threads, running);
        LiveGame.Signal(game, 15);
        Assert.True(LiveGame.WaitForExit(game) == 0, live.Output);
    }
}
