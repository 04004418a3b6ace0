/*
 * Checks that `Log` scopes keep their own switch, sinks and lines, and that a disabled log does
 * not even build its messages. `BeginScope` makes a scope current and disposing it brings back the
 * one before; sinks and watchers are attached to the scope current at that moment and leave when
 * they are disposed. The tests collect lines in lists and compare them.
 */
using Tresk.Engine.Logging;

namespace Tresk.Engine.Tests.Logging;

public sealed class LogScopeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InterpolatedMessages_AreBuiltOnlyWhenTheLogIsOn(bool on)
    {
        using var scope = Log.BeginScope(on);
        var seen = new List<string>();
        using var sink = Log.AddSink(seen.Add);
        var evaluated = 0;
        // Its result ends up in the text, so it shows both whether and in which order the messages
        // were built.
        int Counted() => ++evaluated;

        Log.Write($"value {Counted()}");
        Log.Write("TAG", $"value {Counted()}");
        LogThrough($"value {Counted()}");

        Assert.Equal(on ? 3 : 0, evaluated);
        Assert.Equal(on ? ["value 1", "TAG : value 2", "value 3"] : [], seen);
    }

    /// <summary>
    /// Takes the message by reference as the compiler's string handler, so a wrapper method keeps
    /// the saving: with the log off the caller does not evaluate the holes.
    /// </summary>
    private static void LogThrough(ref LogMessage message) => Log.Write(ref message);

    [Fact]
    public void ParallelScopes_KeepTheirSwitchAndLinesToThemselves()
    {
        var results = new string[2][];
        // Job 0 logs and job 1 does not, at the same time, so a shared switch or a shared sink
        // would mix up their results.
        Parallel.For(0, 2, i =>
        {
            using var scope = Log.BeginScope(enabled: i == 0);
            var seen = new List<string>();
            // Locked because the task below writes from another thread.
            using (Log.AddSink(line => { lock (seen) seen.Add(line); }))
            {
                for (var n = 0; n < 50; n++)
                {
                    Log.Write($"job {i} line {n}");
                    Thread.Yield();
                }
                // A task started inside the scope writes to it too.
                Task.Run(() => Log.Write($"job {i} from a task")).Wait();
                Log.Warn($"job {i} warning");
            }
            lock (seen) results[i] = [.. seen];
        });

        // 50 lines from the loop, one from the task and one warning.
        Assert.Equal(52, results[0].Length);
        Assert.All(results[0], l => Assert.StartsWith("job 0 ", l));
        // A warning gets through although this scope is switched off.
        Assert.Equal(["job 1 warning"], results[1]);
    }

    [Fact]
    public void DisposingAScope_GoesBackToTheLogUsedBefore()
    {
        var outer = Log.BeginScope(enabled: true);
        var outerLines = new List<string>();
        using var outerSink = Log.AddSink(outerLines.Add);
        using (var inner = Log.BeginScope(enabled: false))
        {
            Assert.Same(inner, Log.Current);
            // Switches the current scope, here the inner one, so the next line goes to it and must
            // not appear in `outerLines`.
            Log.Enabled = true;
            Log.Write("inner only");
            Assert.True(inner.Enabled);
        }
        Assert.Same(outer, Log.Current);
        Log.Write("outer");
        outer.Dispose();

        Assert.NotSame(outer, Log.Current);
        Assert.Equal(["outer"], outerLines);
    }

    [Fact]
    public void Watchers_SeeLinesAndWarnings_AndSinksStillGetTheirs()
    {
        using var scope = Log.BeginScope(enabled: true);
        var watched = new List<string>();
        var sunk = new List<string>();
        using (Log.AddWatcher(watched.Add))
        using (Log.AddSink(sunk.Add))
        {
            Log.Write("a line");
            Log.Warn("a warning");
        }
        // Neither list may contain this line, since both the watcher and the sink are gone by now.
        Log.Write("after both left");

        Assert.Equal(["a line", "a warning"], watched);
        Assert.Equal(["a line", "a warning"], sunk);
    }
}
