using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;
using Tresk.Engine.Logging;
using Tresk.Engine.Speech;

namespace Tresk.Desktop.Speech;

/// <summary>
/// Speech through speech-dispatcher, spoken to over its socket by a worker thread, so the frame never
/// waits on it. The connection is made on the first sentence; when it cannot be made, or breaks,
/// <see cref="Problem"/> says so (logged once) and later sentences try again after a pause.
/// Transient sentences are remembered by their message ids and cancelled before the next one.
/// </summary>
internal sealed class SpeechDispatcher : ISpeech, IDisposable
{
    public const string NotFound = "Speech service not found";
    public const string Broken = "Speech service stopped answering";

    private static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(10);

    private readonly string? _socketPath;
    private readonly TimeProvider _time;
    private readonly BlockingCollection<Action<SsipConnection>> _work = new(boundedCapacity: 256);
    private readonly Thread _worker;
    private readonly List<string> _transientIds = new();
    private SsipConnection? _connection;
    private DateTimeOffset _nextAttempt = DateTimeOffset.MinValue;
    private volatile int _rate;
    private int _rateSent;
    private volatile string? _problem;

    public SpeechDispatcher(string? socketPath, string? pathProblem = null, TimeProvider? time = null)
    {
        _socketPath = socketPath;
        _time = time ?? TimeProvider.System;
        if (socketPath is null) _problem = NotFound;
        else if (!File.Exists(socketPath)) _problem = NotFound;
        if (_problem is not null) Log.Write($"Speech is off: {pathProblem ?? $"no speech service socket at {socketPath}"}");
        _worker = new Thread(Run) { IsBackground = true, Name = "speech" };
        _worker.Start();
    }

    /// <summary>Speech to the service the environment names (see <see cref="SpeechSocketPath"/>).</summary>
    public static SpeechDispatcher FromEnvironment() =>
        new(SpeechSocketPath.Resolve(Environment.GetEnvironmentVariable, out var problem), problem);

    public string? Problem => _problem;

    public void Say(Utterance utterance)
    {
        var text = Clean(utterance.Text);
        if (text.Length == 0) return;
        Post(c => SayNow(c, text, utterance.IsTransient));
    }

    public void StopAll() => Post(c =>
    {
        _transientIds.Clear();
        Expect(c.Command("CANCEL SELF"), "CANCEL SELF");
    });

    public void SetRate(int rate)
    {
        _rate = Math.Clamp(rate, -100, 100);
        Post(SendRate);
    }

    /// <summary>Tells the service the latest rate, unless it already has it (a new connection is told at once).</summary>
    private void SendRate(SsipConnection connection)
    {
        var rate = _rate;
        if (rate == _rateSent) return;
        Expect(connection.Command("SET SELF RATE " + rate.ToString(CultureInfo.InvariantCulture)), "SET SELF RATE");
        _rateSent = rate;
    }

    /// <summary>Hands work to the worker; with the queue full (a service that hangs) the sentence is dropped.</summary>
    private void Post(Action<SsipConnection> step)
    {
        if (!_work.IsAddingCompleted && !_work.TryAdd(step)) Log.Write("The speech service is behind: a sentence was dropped");
    }

    private void SayNow(SsipConnection connection, string text, bool transient)
    {
        foreach (var id in _transientIds) connection.Command("CANCEL " + id);
        _transientIds.Clear();
        var messageId = connection.Speak(text, out var reply);
        if (messageId is null) Log.Write($"The speech service refused a sentence: {reply}");
        else if (transient) _transientIds.Add(messageId);
    }

    private void Run()
    {
        foreach (var step in _work.GetConsumingEnumerable())
        {
            if (Connect() is not { } connection) continue;
            try
            {
                step(connection);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                Drop($"{Broken}: {e.Message}", Broken);
            }
        }
        // Said goodbye only to a service that was spoken to: a game that never spoke never connects.
        try
        {
            _connection?.Command("QUIT");
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            Log.Write($"The speech service did not take the goodbye: {e.Message}");
        }
        _connection?.Dispose();
    }

    private SsipConnection? Connect()
    {
        if (_connection is not null) return _connection;
        if (_socketPath is null || _time.GetUtcNow() < _nextAttempt) return null;
        _nextAttempt = _time.GetUtcNow() + RetryPause;
        try
        {
            var connection = SsipConnection.Open(_socketPath, ReplyTimeout);
            _connection = connection;
            Expect(connection.Command("SET SELF CLIENT_NAME " + Environment.UserName.Replace(' ', '_') + ":tresk:main"), "CLIENT_NAME");
            // Every sentence at the one priority keeps them in order; which are cut off is the ids' business.
            Expect(connection.Command("SET SELF PRIORITY text"), "SET SELF PRIORITY");
            _rateSent = 0;
            SendRate(connection);
            if (_problem is not null) Log.Write("The speech service answers again");
            _problem = null;
            return connection;
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            Drop($"The speech service cannot be reached at {_socketPath}: {e.Message}", NotFound);
            return null;
        }
    }

    private void Drop(string logLine, string problem)
    {
        _connection?.Dispose();
        _connection = null;
        _transientIds.Clear();
        if (_problem is null) Log.Warn(logLine);
        _problem = problem;
    }

    private static void Expect(SsipReply reply, string what)
    {
        if (!reply.IsSuccess) Log.Write($"The speech service refused {what}: {reply}");
    }

    /// <summary>One line of printable text: the game's sentences never need more.</summary>
    private static string Clean(string text) =>
        new string(text.Select(static ch => char.IsControl(ch) ? ' ' : ch).ToArray()).Trim();

    public void Dispose()
    {
        if (_work.IsAddingCompleted) return;
        _work.CompleteAdding();
        // A worker stuck on a dead service is a background thread: it ends with the process.
        if (_worker.Join(ReplyTimeout * 2)) _work.Dispose();
    }
}
