namespace Tresk.Rules.Simulation;

/// <summary>Runs many independent matches, on several threads when asked; a violation stops the run.</summary>
public static class SimulationRun
{
    /// <param name="setupFor">The setup of the match with the given index.</param>
    /// <param name="matchDone">Called after each match, from the thread that played it.</param>
    public static SimulationSummary Run(int matches, int jobs, Func<int, MatchSetup> setupFor, Action? matchDone = null)
    {
        var total = new SimulationSummary();
        var gate = new object();
        var stop = 0;
        Parallel.For(0, matches, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            () => new SimulationSummary(),
            (index, state, local) =>
            {
                if (Volatile.Read(ref stop) != 0)
                {
                    state.Stop();
                    return local;
                }
                var outcome = MatchRunner.Run(setupFor(index));
                local.Add(outcome);
                if (outcome.Violation is not null) Interlocked.Exchange(ref stop, 1);
                matchDone?.Invoke();
                return local;
            },
            local =>
            {
                lock (gate) total.Add(local);
            });
        return total;
    }
}
