using System.Globalization;
using System.Threading.Channels;
using Tresk.Protocol;

namespace Tresk.Client;

/// <summary>
/// Plays one seat over the wire as a computer level: follows the table's messages on a
/// <see cref="SeatMirror"/> and answers each of its turns with what that level would do.
/// Messages are handled one at a time on a worker of their own, never inside the connection's
/// handlers (a call made from a handler would wait on the very loop that delivers its answer).
/// </summary>
public sealed class TableBot : IDisposable
{
    private readonly TableConnection _connection;
    private readonly string _level;
    private readonly Channel<object> _inbox = Channel.CreateUnbounded<object>(new UnboundedChannelOptions { SingleReader = true });
    private readonly TaskCompletionSource<MatchEnded> _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private SeatMirror? _mirror;
    private TableView? _table;
    private readonly List<IDisposable> _handlers = new();
    private int _seed;

    public TableBot(TableConnection connection, string level = "standard", int seed = 1)
    {
        _connection = connection;
        _level = level;
        _seed = seed;
        _handlers.Add(connection.On<TableView>(ServerToClient.Table, Post));
        _handlers.Add(connection.On<Dealt>(ServerToClient.Dealt, Post));
        _handlers.Add(connection.On<BidTaken>(ServerToClient.BidTaken, Post));
        _handlers.Add(connection.On<TrumpNamed>(ServerToClient.TrumpNamed, Post));
        _handlers.Add(connection.On<CardPlayed>(ServerToClient.CardPlayed, Post));
        _handlers.Add(connection.On<GameScored>(ServerToClient.GameScored, Post));
        _handlers.Add(connection.On<YourTurn>(ServerToClient.YourTurn, Post));
        _handlers.Add(connection.On<MatchEnded>(ServerToClient.MatchEnded, Post));
    }

    /// <summary>Runs before the bot answers each of its turns (a test trying moves the server must refuse).</summary>
    public Func<YourTurn, Task>? BeforeAnswer { get; init; }

    /// <summary>Runs after the server took the bot's answer to a turn.</summary>
    public Func<YourTurn, Task>? AfterAnswer { get; init; }

    /// <summary>The seat played; set before the match starts.</summary>
    public int Seat { get; set; } = -1;

    /// <summary>Refusals the server gave this bot's moves (none when the bot and the server agree on the rules).</summary>
    public List<string> Refusals { get; } = new();

    /// <summary>Why the bot's view of the match broke, or null.</summary>
    public string? Problem => _mirror?.Problem;

    public int TurnsPlayed { get; private set; }

    /// <summary>Completes when the match ends.</summary>
    public Task<MatchEnded> Ended => _ended.Task;

    /// <summary>Stops listening to the connection (which may go on to another table).</summary>
    public void Dispose()
    {
        foreach (var handler in _handlers) handler.Dispose();
        _handlers.Clear();
    }

    private void Post(object message) => _inbox.Writer.TryWrite(message);

    /// <summary>Handles the table's messages until the match ends or <paramref name="cancel"/> fires.</summary>
    public async Task RunAsync(CancellationToken cancel)
    {
        await foreach (var message in _inbox.Reader.ReadAllAsync(cancel))
        {
            switch (message)
            {
                case TableView table:
                    _table = table;
                    break;
                case Dealt dealt:
                    _mirror ??= new SeatMirror(Seat, _level, _table?.Length ?? 51, _seed++);
                    _mirror.Dealt(dealt);
                    break;
                case BidTaken bid:
                    _mirror?.BidTaken(bid);
                    break;
                case TrumpNamed trump:
                    _mirror?.TrumpNamed(trump);
                    break;
                case CardPlayed card:
                    _mirror?.CardPlayed(card);
                    break;
                case GameScored scored:
                    _mirror?.GameScored(scored);
                    break;
                case YourTurn turn when _mirror is not null:
                    await Answer(_mirror, turn);
                    break;
                case MatchEnded ended:
                    _ended.TrySetResult(ended);
                    return;
            }
        }
    }

    private async Task Answer(SeatMirror mirror, YourTurn turn)
    {
        if (BeforeAnswer is { } before) await before(turn);
        var choice = mirror.Decide(turn);
        var reply = turn.Kind switch
        {
            "bid" => await _connection.BidAsync(choice == "pass" ? TableProtocol.Pass : int.Parse(choice, CultureInfo.InvariantCulture)),
            "trump" => await _connection.NameTrumpAsync(choice),
            _ => await _connection.PlayAsync(choice),
        };
        TurnsPlayed++;
        if (reply.Refusal is { } why) Refusals.Add($"{turn.Kind} {choice}: {why}");
        else if (AfterAnswer is { } after) await after(turn);
    }
}
