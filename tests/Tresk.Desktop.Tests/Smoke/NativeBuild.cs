using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// The native release build, published once per test run from the working tree into the test
/// output folder (replaced by the next run). Null with a reason when it cannot be made here (no C toolchain for the native linker).
/// </summary>
internal static class NativeBuild
{
    private static readonly Lazy<(string? Folder, string? Problem)> Published = new(Publish);

    public static string? Folder => Published.Value.Folder;

    public static string? Problem => Published.Value.Problem;

    public static string Executable => Path.Combine(Folder!, "Tresk.Desktop");

    private static (string?, string?) Publish()
    {
        var root = AppContext.BaseDirectory;
        while (root is not null && !File.Exists(Path.Combine(root, "Tresk.sln"))) root = Path.GetDirectoryName(root);
        if (root is null) return (null, "the source tree (Tresk.sln) is not above the test folder");
        var output = Path.Combine(AppContext.BaseDirectory, "native");
        var start = new ProcessStartInfo("dotnet", ["publish", Path.Combine(root, "src", "Tresk.Desktop"), "-c", "Release", "-r", "linux-x64", "-o", output, "-nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        using var p = Process.Start(start)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(6)))
        {
            p.Kill(true);
            return (null, "dotnet publish did not finish within 6 minutes");
        }

        return p.ExitCode == 0 ? (output, null) : (null, $"dotnet publish failed ({p.ExitCode}):\n{stdout.Result}{stderr.Result}");
    }
}
