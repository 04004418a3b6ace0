namespace Tresk.Rules.Simulation;

/// <summary>Plays numbered units of a run on several threads, each thread into a summary of its own.</summary>
internal static class ParallelUnits
{
    /// <param name="play">Plays one unit into the thread's summary; true when the run must stop (a violation).</param>
    /// <param name="merge">Adds a thread's summary into the total, one thread at a time.</param>
    /// <param name="unitDone">Called after each unit, from the thread that played it.</param>
    public static TSummary Run<TSummary>(int units, int jobs, Func<int, TSummary, bool> play, Action<TSummary, TSummary> merge,
        Action? unitDone) where TSummary : new()
    {
        var total = new TSummary();
        var gate = new object();
        var stop = 0;
        Parallel.For(0, units, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            () => new TSummary(),
            (index, state, local) =>
            {
                if (Volatile.Read(ref stop) != 0)
                {
                    state.Stop();
                    return local;
                }
                if (play(index, local)) Interlocked.Exchange(ref stop, 1);
                unitDone?.Invoke();
                return local;
            },
            local =>
            {
                lock (gate) merge(total, local);
            });
        return total;
    }
}
