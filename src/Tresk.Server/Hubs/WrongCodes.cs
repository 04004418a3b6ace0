using System.Collections.Concurrent;
using Microsoft.Extensions.Options;
using Tresk.Server.Hosting;

namespace Tresk.Server.Hubs;

/// <summary>
/// Counts each connection's wrong join codes: past the free tries every further wrong answer waits,
/// twice as long each time up to a ceiling.
/// </summary>
public sealed class WrongCodes(IOptions<ServerOptions> options, TableTime time)
{
    private readonly ConcurrentDictionary<string, int> _counts = new();

    public Task Penalize(string connectionId, CancellationToken aborted)
    {
        var count = _counts.AddOrUpdate(connectionId, 1, static (_, n) => n + 1);
        var over = count - options.Value.FreeWrongCodes;
        if (over <= 0) return Task.CompletedTask;
        var delay = options.Value.WrongCodeDelay * Math.Pow(2, Math.Min(over - 1, 16));
        if (delay > options.Value.MaxWrongCodeDelay) delay = options.Value.MaxWrongCodeDelay;
        return Task.Delay(delay, time.Provider, aborted).ContinueWith(static _ => { }, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void Forgive(string connectionId) => _counts.TryRemove(connectionId, out _);

    public void Forget(string connectionId) => _counts.TryRemove(connectionId, out _);
}
