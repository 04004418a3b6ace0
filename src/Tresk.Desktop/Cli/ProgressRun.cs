using Spectre.Console;

namespace Tresk.Desktop.Cli;

/// <summary>Runs a batch with a progress bar on a terminal, and without one when the output is redirected.</summary>
internal static class ProgressRun
{
    /// <param name="run">The batch; it calls the given action once per finished unit (null when nobody watches).</param>
    public static T Run<T>(string units, int total, Func<Action?, T> run)
    {
        if (Console.IsOutputRedirected) return run(null);
        T result = default!;
        AnsiConsole.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask(units, maxValue: total);
                result = run(() => task.Increment(1));
            });
        return result;
    }
}
