/*
 * Starts the built program as a separate process and judges it by exit code, output and error
 * text. Run does the launching and capturing for both tests: one feeds it wrong command lines, the
 * other makes its records folder refuse writes for lack of space. Each test has its own temp
 * folder, made in the constructor and deleted in Dispose, whose contents show whether any record
 * was written.
 */
using System.Diagnostics;
using Tresk.Desktop.Cli;
using Tresk.Desktop.Tests.Smoke;

namespace Tresk.Desktop.Tests.Cli;

/// <summary>The exit codes of the real program, as a script that runs it sees them.</summary>
public sealed class CommandLineProcessTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tresk-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineProcessTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll") }.Concat(args)) start.ArgumentList.Add(a);
        // Nothing here may open a window: a command line that is wrong is refused before one would.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("TRESK_LOG");
        using var p = Process.Start(start)!;
        // Errors are read in the background while the output is read to its end. Reading one after
        // the other could hang: a child that fills the error pipe waits for a reader, while this
        // side waits for its output.
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // Takes the child's own child processes down with it, so nothing outlives the test.
            p.Kill(true);
            return (-1, output, "did not exit within 120 s");
        }
        return (p.ExitCode, output, errors.Result);
    }

    [Theory]
    [InlineData("sim", "--samples", "-1")]
    [InlineData("sim", "--samples", "0")]
    [InlineData("sim", "--samples", "999999999")]
    [InlineData("sim", "--budget-ms", "-1")]
    [InlineData("sim", "--budget-ms", "2147483647")]
    [InlineData("sim", "--matches", "0")]
    [InlineData("sim", "--matches", "many")]
    [InlineData("sim", "--length", "30")]
    [InlineData("sim", "--team1", "random", "--record", "RECORDS")]
    [InlineData("sim", "--no-such-option")]
    [InlineData("replay")]
    [InlineData("--scene", "nowhere")]
    public void EveryArgumentError_IsRefusedWithOneExitCode_BeforeAnythingRuns(params string[] args)
    {
        // Attribute arguments must be constants, so RECORDS stands in for the folder, whose name
        // is only made up at run time.
        var (code, output, errors) = Run(args.Select(a => a == "RECORDS" ? _folder : a).ToArray());
        Assert.True(code == ExitCodes.BadArguments, $"exit code {code}:\n{errors}");
        Assert.NotEqual("", errors.Trim());
        // A finished run prints this text, as the full-disk test shows, so its absence means no
        // result was reported.
        Assert.DoesNotContain("Team 0 wins", output);
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [RefusingDiskFact]
    public void SimRecords_OnAFullDisk_EndTheRunWithAFailure_AndOneLineThatSaysSo()
    {
        // The mount is released at the end of this block, before Dispose deletes the folder.
        using (RefusingDisk.Mount(_folder, Refusal.NoSpace))
        {
            var (code, output, errors) = Run("sim", "--matches", "3", "--seed", "4", "--length", "26", "--jobs", "2", "--record", _folder);
            Assert.True(code == ExitCodes.Failure, $"exit code {code}:\n{errors}");
            // The matches are still played and their result printed; only the exit code and the
            // error text tell that the records were lost.
            Assert.Contains("Team 0 wins", output);
            Assert.Contains($"3 of 3 match records could not be written into {_folder}: ", errors);
            Assert.Contains("No space left on device", errors);
        }
    }
}
