namespace Tresk.Rules.Simulation;

/// <summary>Runs many independent matches, on several threads when asked; a violation stops the run.</summary>
public static class SimulationRun
{
    /// <param name="setupFor">The setup of the match with the given index.</param>
    /// <param name="matchDone">Called after each match, from the thread that played it.</param>
    public static SimulationSummary Run(int matches, int jobs, Func<int, MatchSetup> setupFor, Action? matchDone = null)
    {
        return ParallelUnits.Run<SimulationSummary>(matches, jobs, (index, local) =>
        {
            var outcome = MatchRunner.Run(setupFor(index));
            local.Add(outcome);
            return outcome.Violation is not null;
        }, static (total, local) => total.Add(local), matchDone);
    }
}
