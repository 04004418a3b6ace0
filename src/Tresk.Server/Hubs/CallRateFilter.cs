/*
 * Gives each connection a token bucket of its own, kept in the connection's Items from its first
 * hub call until it disconnects. InvokeMethodAsync creates the bucket when it is missing and takes
 * one token before passing a call on; OnDisconnectedAsync disposes it. A refusal is returned as an
 * ordinary result, so the client gets a reply and not an exception.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;
using Tresk.Protocol;
using Tresk.Server.Hosting;

namespace Tresk.Server.Hubs;

/// <summary>
/// Limits each connection's hub calls with a token bucket (the ASP.NET Core rate limiter's own
/// limiter): a call past the limit is answered with a refusal and never reaches the table.
/// </summary>
public sealed class CallRateFilter(IOptions<ServerOptions> options) : IHubFilter
{
    private const string LimiterKey = "tresk.limiter";

    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var invocation = invocationContext;
        var items = invocation.Context.Items;
        if (!items.TryGetValue(LimiterKey, out var value) || value is not RateLimiter limiter)
        {
            // With the default options 40 calls pass at once and 20 tokens come back each second;
            // QueueLimit 0 makes a call without a token fail immediately.
            limiter = new TokenBucketRateLimiter(new TokenBucketRateLimiterOptions
            {
                TokenLimit = options.Value.CallBurst,
                TokensPerPeriod = options.Value.CallsPerSecond,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
                AutoReplenishment = true,
            });
            items[LimiterKey] = limiter;
        }
        using var lease = limiter.AttemptAcquire();
        if (!lease.IsAcquired)
        {
            const string why = "Too many requests; slow down";
            var returns = invocation.HubMethod.ReturnType;
            // The result must fit the hub method's declared type, so join methods need a
            // JoinReply.
            if (returns == typeof(Task<JoinReply>)) return new JoinReply(why, null, null, -1, false);
            return new Reply(why);
        }
        return await next(invocation);
    }

    public async Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        // Disposing stops the bucket's replenishment timer.
        if (context.Context.Items.TryGetValue(LimiterKey, out var value) && value is IDisposable limiter) limiter.Dispose();
        await next(context, exception);
    }
}
