/*
 * Turns the callbacks of a TableConnection into a queue that a test can await. The handlers
 * registered in the constructor write to a channel, and Next reads from it until a message fits,
 * noting each one it takes in Seen.
 */
using System.Threading.Channels;
using Tresk.Client;
using Tresk.Protocol;

namespace Tresk.Server.Tests.Support;

/// <summary>Every message a test client receives, in order, to wait on.</summary>
public sealed class Inbox
{
    /// <summary>
    /// Unbounded, so a handler can add a message without waiting for the test to read.
    /// </summary>
    private readonly Channel<object> _messages = Channel.CreateUnbounded<object>();
    private readonly List<object> _seen = new();

    /// <summary>
    /// Create the inbox before the call whose messages matter, since only what arrives after
    /// registration is queued.
    /// </summary>
    public Inbox(TableConnection connection)
    {
        connection.On<TableView>(ServerToClient.Table, Add);
        connection.On<Dealt>(ServerToClient.Dealt, Add);
        connection.On<BidTaken>(ServerToClient.BidTaken, Add);
        connection.On<TrumpNamed>(ServerToClient.TrumpNamed, Add);
        connection.On<CardPlayed>(ServerToClient.CardPlayed, Add);
        connection.On<TrickWon>(ServerToClient.TrickWon, Add);
        connection.On<GameScored>(ServerToClient.GameScored, Add);
        connection.On<TurnView>(ServerToClient.Turn, Add);
        connection.On<YourTurn>(ServerToClient.YourTurn, Add);
        connection.On<MatchEnded>(ServerToClient.MatchEnded, Add);
        connection.On<Snapshot>(ServerToClient.Snapshot, Add);
    }

    private void Add(object message) => _messages.Writer.TryWrite(message);

    /// <summary>Everything taken so far by <see cref="Next{T}"/>, in order.</summary>
    public IReadOnlyList<object> Seen => _seen;

    /// <summary>The next message of type <typeparamref name="T"/> that satisfies <paramref name="match"/>; others are passed over.</summary>
    public Task<T> Next<T>(Func<T, bool>? match = null, int seconds = 10) => Next(match, TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Messages passed over leave the queue and remain only in Seen, so waits must follow the order
    /// of arrival: waiting for MatchEnded uses up every CardPlayed before it.
    /// </summary>
    public async Task<T> Next<T>(Func<T, bool>? match, TimeSpan wait, CancellationToken cancel = default)
    {
        // The wait covers the whole search, not each message. Running out of time and the caller's
        // cancel both end in an OperationCanceledException.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(wait);
        while (true)
        {
            var message = await _messages.Reader.ReadAsync(timeout.Token);
            _seen.Add(message);
            if (message is T wanted && (match is null || match(wanted))) return wanted;
        }
    }
}
