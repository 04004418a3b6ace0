using com.kelm.cardgames.core;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Simulation;

/// <summary>Drives a headless match to its end on a clock that jumps straight to the next due step.</summary>
internal static class MatchPlay
{
    /// <summary>
    /// Opens the table and plays until the match is over. Returns what went wrong, or null; with a
    /// checker, faults are reported through it and its violation is returned.
    /// </summary>
    public static string? PlayToEnd(HeadlessTable table, Scheduler scheduler, ManualClock clock, int maxSteps,
        MatchChecker? checker, int seed, int matchIndex)
    {
        string? violation;
        try
        {
            violation = Play(table, scheduler, clock, maxSteps, checker, matchIndex);
        }
        catch (Exception e)
        {
            // A fault inside the match is this match's result, named with its seed, not the end of the run.
            var what = $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";
            violation = null;
            if (checker is not null) checker.Fail(what);
            else violation = $"seed {seed}, match {matchIndex}: {what}";
        }
        return violation ?? checker?.Violation;
    }

    private static string? Play(HeadlessTable table, Scheduler scheduler, ManualClock clock, int maxSteps, MatchChecker? checker, int matchIndex)
    {
        if (!table.Open()) return "the table did not open";
        var controller = table.Controller;
        for (var steps = 0; ; steps++)
        {
            scheduler.Update();
            if (checker?.Violation is not null || controller.State == GameState.GS_MATCH_OVER) return null;
            var next = scheduler.NextDueTime;
            if (next is null || steps >= maxSteps)
            {
                var why = next is null ? "nothing more is scheduled" : $"still running after {maxSteps} steps";
                if (checker is null) return $"match {matchIndex} stopped in {controller.State}: {why}";
                checker.Fail($"the match stopped in {controller.State}: {why}");
                return null;
            }
            clock.AdvanceTo(next.Value);
        }
    }
}
