using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// A table of quit signals sent to the real game: it needs a virtual X server, and a game that can
/// hear SIGINT and SIGHUP. A test run that ignores them (started in the background by a script, or
/// under nohup) passes that on to the game; where the game cannot be started with them reset, the
/// cases are skipped with the reason.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class QuitSignalTheoryAttribute : TheoryAttribute
{
    public QuitSignalTheoryAttribute()
    {
        if (Xvfb.UnavailableReason is { } reason) Skip = reason;
        else if (!LiveGame.CanResetSignals && InheritedIgnored() is { } ignored)
            Skip = $"this test run ignores {ignored} (started in the background or under nohup), and without GNU env's --default-signal the game would inherit that";
    }

    private static string? InheritedIgnored()
    {
        var mask = IgnoredSignals.Of("self");
        var names = new[] { ("SIGINT", IgnoredSignals.Sigint), ("SIGHUP", IgnoredSignals.Sighup) }.Where(s => IgnoredSignals.Has(mask, s.Item2)).Select(s => s.Item1).ToArray();
        return names.Length == 0 ? null : string.Join(" and ", names);
    }
}
