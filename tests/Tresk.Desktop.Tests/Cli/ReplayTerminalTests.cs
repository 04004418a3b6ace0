using System.Diagnostics;

namespace Tresk.Desktop.Tests.Cli;

/// <summary>
/// What the real program writes to the terminal when it refuses a hostile record: the bytes on
/// its standard error, which a terminal would obey, not the strings a test could capture in-process.
/// </summary>
public sealed class ReplayTerminalTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tresk-terminal-" + Guid.NewGuid().ToString("N"));

    public ReplayTerminalTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    private const string Head = "tresk-record 1\nlength 26\nseat0 computer\ngame 1\ndealer 0\n";

    [Theory]
    [InlineData("title\u001B]0;owned\u0007.txt", "{}", "\\e]0;owned\\x07")]
    [InlineData("record.txt", Head + "hand 0 Ah \u001B[2J\u001B[31m Kh\n", "line 6: unexpected character U+001B (escape)")]
    [InlineData("record.txt", Head + "hand 0 Ah\0\0Kh\n", "line 6: unexpected character U+0000 (a NUL byte)")]
    [InlineData("record.txt", Head + "hand 0 Ah \u009B2J Kh\n", "line 6: unexpected character U+009B")]
    public async Task Refusal_OfAHostileRecord_SendsNoControlCharacterToTheTerminal(string name, string text, string expected)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll"), "replay", path }) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("TRESK_LOG");
        using var p = Process.Start(start)!;
        var errors = new MemoryStream();
        var copied = p.StandardError.BaseStream.CopyToAsync(errors);
        var output = await p.StandardOutput.ReadToEndAsync();
        await copied;
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)));

        var bytes = errors.ToArray();
        var shown = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.True(p.ExitCode == 1, shown);
        Assert.Contains(expected, shown);
        Assert.Equal("", output);
        // No C0 control but the closing newline, no DEL, no C1 control (U+0080..U+009F, C2 80..C2 9F in UTF-8).
        Assert.DoesNotContain(bytes, b => b < 0x20 && b != (byte)'\n' || b == 0x7F);
        Assert.DoesNotContain(shown, c => c is >= '\u0080' and <= '\u009F');
    }
}
