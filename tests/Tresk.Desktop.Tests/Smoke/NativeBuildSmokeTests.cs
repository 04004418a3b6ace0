/*
 * Takes the published native executable through one long test: files present, a played and saved
 * match, a resumed match, then a desktop install. The steps share one GameProcess and its data
 * folder, so their order matters: the second run can only resume what the first one saved.
 * Screenshots and the icon are judged by counting near-white pixels, which stand for card paper.
 */
namespace Tresk.Desktop.Tests.Smoke;

public sealed class NativeBuildSmokeTests
{
    /// <summary>
    /// The release publish gives a native executable with Raylib and the assets beside it, which
    /// plays at the table, saves on closing (the generated JSON code at work), resumes, and installs
    /// its desktop entry with an icon painted from the card art.
    /// </summary>
    [XvfbFact]
    public void NativeRelease_PlaysSavesResumesAndInstallsItsDesktopEntry()
    {
        // The first read of Problem runs the whole publish, so a build failure surfaces here with
        // its reason. Publish returns either a folder or a problem, which makes the `!` on Folder
        // valid below.
        Assert.True(NativeBuild.Problem is null, NativeBuild.Problem);
        var folder = NativeBuild.Folder!;
        foreach (var file in new[] { "Tresk.Desktop", "libraylib.so", "assets/fonts/DejaVuSans.ttf", "assets/org.tresk.Tresk.desktop" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is missing from the published folder");
        Assert.False(File.Exists(Path.Combine(folder, "Tresk.Desktop.dll")), "the publish is a framework build, not a native one");

        using var game = new GameProcess(NativeBuild.Executable);
        var shot = Path.Combine(game.DataDirectory, "native.png");
        var (code, output) = game.Run("1280x720x24", "--scene", "table", "--autoplay", "--log", "--seed", "7",
            "--time-scale", "4", "--screenshot", shot,
            "--exit-when", GameProcess.ArtReady, "--exit-when", " gain0 ", "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("Saving game completed", output);
        var png = PngImage.Read(shot);
        // Pixels are 0xRRGGBBAA, so the shifts by 24, 16 and 8 pick red, green and blue. A 1280 ×
        // 720 shot has 921,600 pixels and needs more than 18,432 near-white ones.
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 50, $"only {paper} near-white pixels: the cards were not drawn");

        // Same data folder, but no --autoplay or --seed: the match has to come from the save.
        var (again, resumed) = game.Run("1280x720x24", "--scene", "table", "--log", "--exit-when", "Resuming At: ", "--exit-after", GameProcess.TimeOut);
        Assert.True(again == 0, $"exit code {again}:\n{resumed}");
        Assert.Contains("Resuming At: ", resumed);

        // Explicit target folders keep the install inside the test's data folder, away from the
        // real user's menu.
        var apps = Path.Combine(game.DataDirectory, "applications");
        var icons = Path.Combine(game.DataDirectory, "icons");
        // What an earlier version installed under the old name goes, so the menu lists the game once.
        Directory.CreateDirectory(apps);
        Directory.CreateDirectory(icons);
        File.WriteAllText(Path.Combine(apps, "tresk.desktop"), $"[Desktop Entry]\nName=Tresk\nExec={NativeBuild.Executable}\nIcon=tresk\n");
        File.WriteAllBytes(Path.Combine(icons, "tresk.png"), [1, 2, 3]);
        var (installed, said) = game.RunPlain("640x480x24", "install-desktop", "--applications-dir", apps, "--icons-dir", icons);
        Assert.True(installed == 0, $"exit code {installed}:\n{said}");
        Assert.False(File.Exists(Path.Combine(apps, "tresk.desktop")), "the earlier version's entry is still there");
        Assert.False(File.Exists(Path.Combine(icons, "tresk.png")), "the earlier version's icon is still there");
        var entry = File.ReadAllText(Path.Combine(apps, "org.tresk.Tresk.desktop"));
        Assert.Contains($"Exec={NativeBuild.Executable}", entry);
        Assert.Contains("Icon=org.tresk.Tresk", entry);
        var icon = PngImage.Read(Path.Combine(icons, "org.tresk.Tresk.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // Blue is not tested, so cream tints count too; 4000 is about 6% of the icon's 65,536
        // pixels.
        Assert.True(icon.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 225) > 4000, "the icon shows no card");
    }
}
