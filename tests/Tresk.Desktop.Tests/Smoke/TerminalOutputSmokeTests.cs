using Tresk.Desktop.Audio;
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>What the terminal and the log file get from a start: Raylib's own messages belong to the game's log, not the terminal.</summary>
public sealed class TerminalOutputSmokeTests
{
    [XvfbFact]
    public void NormalStart_PrintsNothing_ButThatThereIsNoSoundDevice()
    {
        using var game = new GameProcess();
        var (code, output) = game.Run("1280x720x24", "--scene", "table", "--exit-after", "3");
        Assert.True(code == 0, output);
        // The machines the tests run on may have no sound card: that one warning is the outside world's.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line != RaylibAudio.NoDevice);
        Assert.Empty(lines);
    }

    [XvfbFact]
    public void DebugLog_HoldsRaylibsMessages_WithTheirLevels()
    {
        using var game = new GameProcess();
        var (code, output) = game.Run("1280x720x24", "--scene", "table", "--log", "--exit-after", "3");
        Assert.True(code == 0, output);
        var file = File.ReadAllText(Path.Combine(game.DataDirectory, LogSetup.FileName));
        Assert.Matches(@"(?m)^raylib INFO: TEXTURE: \[ID \d+\] Texture loaded successfully", file);
        Assert.Matches(@"(?m)^raylib INFO:     > Renderer: ", file);
        // Nothing of Raylib's reaches the terminal but through the log.
        Assert.DoesNotMatch(@"(?m)^(INFO|WARNING|ERROR): ", output);
    }
}
