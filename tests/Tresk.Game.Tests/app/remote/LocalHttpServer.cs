/*
 * Gives every request one fixed status and body, or holds it unanswered, so web code can be tested
 * over a real socket. The constructor starts listening before it launches the accept loop, so Url
 * can be used as soon as a factory method returns. ServeAsync hands each connection to
 * HandleAsync, which reads the request head, counts it and acts according to the mode. The _life
 * token ends accepting, reading and holding, either by its own timeout or through DisposeAsync.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tresk.Game.Tests.App.Remote;

/// <summary>
/// A one-route HTTP server on 127.0.0.1 and a free port, for the length of one test. It serves at
/// most a few connections and shuts itself down after a few seconds even if the test forgets it.
/// </summary>
public sealed class LocalHttpServer : IAsyncDisposable
{
    /// <summary>
    /// RespondWithoutLength leaves out Content-Length, so the client learns where the body ends
    /// only when the connection closes and cannot judge its size beforehand.
    /// </summary>
    public enum Mode { Respond, RespondWithoutLength, NeverAnswer }

    /// <summary>
    /// The loop stops accepting after this many connections, so a test that needs a fifth would get
    /// no answer to it.
    /// </summary>
    private const int MaxConnections = 4;
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Cancels itself after 60 seconds, which bounds the server's life if it is not disposed.
    /// </summary>
    private readonly CancellationTokenSource _life = new(TimeSpan.FromSeconds(60));
    private readonly Mode _mode;
    private readonly int _status;
    private readonly byte[] _body;
    private readonly Task _loop;
    private int _requests;

    private LocalHttpServer(Mode mode, int status, string body)
    {
        _mode = mode;
        _status = status;
        _body = Encoding.UTF8.GetBytes(body);
        _listener.Start();
        // Comes last because the loop reads the fields set above from another thread.
        _loop = Task.Run(ServeAsync);
    }

    public static LocalHttpServer Serving(int status, string body, Mode mode = Mode.Respond) => new(mode, status, body);

    public static LocalHttpServer Silent() => new(Mode.NeverAnswer, 0, "");

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    /// <summary>
    /// A request is counted before its reply is sent, so a client that has its answer will find it
    /// included here.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    private async Task ServeAsync()
    {
        var open = new List<Task>();
        try
        {
            for (var i = 0; i < MaxConnections; i++)
            {
                var client = await _listener.AcceptTcpClientAsync(_life.Token);
                open.Add(HandleAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or InvalidOperationException) { }
        // Awaiting the open handlers here means that whoever awaits _loop also knows that no
        // handler is still running.
        await Task.WhenAll(open);
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequestHeadAsync(stream);
                Interlocked.Increment(ref _requests);
                if (_mode == Mode.NeverAnswer)
                {
                    // Completed by the token's callback. If the token is already cancelled,
                    // Register runs the callback at once, so this cannot wait for ever.
                    var held = new TaskCompletionSource();
                    await using (_life.Token.Register(() => held.TrySetResult())) await held.Task;
                    return;
                }
                var head = new StringBuilder()
                    .Append($"HTTP/1.1 {_status} {(HttpStatusCode)_status}\r\n")
                    .Append("Content-Type: application/json\r\nConnection: close\r\n");
                // Counts the bytes of the encoded body, not its characters, as HTTP requires.
                if (_mode == Mode.Respond) head.Append($"Content-Length: {_body.Length}\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _life.Token);
                await stream.WriteAsync(_body, _life.Token);
                await stream.FlushAsync(_life.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException) { }
        }
    }

    /// <summary>
    /// The head ends at the first blank line, which may arrive split over several reads, so all
    /// bytes received so far are searched each time. Reading also stops when the client closes or
    /// the buffer is full.
    /// </summary>
    private async Task ReadRequestHeadAsync(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var seen = 0;
        while (seen < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(seen), _life.Token);
            if (n == 0) return;
            seen += n;
            if (Encoding.ASCII.GetString(buffer, 0, seen).Contains("\r\n\r\n")) return;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling first releases a pending accept and any held connections; the token source is
        // disposed only after the loop has ended, since the handlers use its token.
        _life.Cancel();
        _listener.Stop();
        try { await _loop; } catch (Exception e) when (e is OperationCanceledException or SocketException or InvalidOperationException) { }
        _life.Dispose();
    }
}
