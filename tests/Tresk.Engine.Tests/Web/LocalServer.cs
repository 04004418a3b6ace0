/*
 * Answers HTTP requests over a raw TCP listener, so that a test controls the exact bytes sent. The
 * constructor starts listening and runs Serve in the background, which accepts connections and
 * hands each to a task of its own. One cancellation source ends both the accept loop and hanging
 * answers when the server is disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tresk.Engine.Tests.Web;

/// <summary>A one-route HTTP server on 127.0.0.1 whose answer each test chooses; "hang" never answers.</summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LocalServer(Func<string> respond)
    {
        // The system picks the port when the listener starts, so the URL can be built only after
        // this.
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";
        _loop = Task.Run(() => Serve(respond));
    }

    public string Url { get; }

    /// <summary>
    /// Without Content-Length the closing of the connection marks the end of the body. The length
    /// counts UTF-8 bytes, not characters, to match what Serve writes.
    /// </summary>
    public static string Response(int status, string body, bool withLength = true) =>
        $"HTTP/1.1 {status} X\r\nConnection: close\r\n" + (withLength ? $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n" : "") + "\r\n" + body;

    private async Task Serve(Func<string> respond)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (OperationCanceledException) { return; }
            catch (SocketException) { return; }
            // Not awaited, so a hanging connection does not keep the loop from accepting the next
            // one.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    try
                    {
                        // One read is enough, as the answer does not depend on what was asked.
                        _ = await stream.ReadAsync(buffer, _stop.Token);
                        var answer = respond();
                        // Keeps the connection open and silent until the server is disposed.
                        if (answer == "hang") { await Task.Delay(Timeout.Infinite, _stop.Token); return; }
                        await stream.WriteAsync(Encoding.UTF8.GetBytes(answer), _stop.Token);
                    }
                    catch (Exception e) when (e is OperationCanceledException or IOException) { }
                }
            });
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes first, as it releases the pending accept and lets the loop end; the
        // source is disposed last, once the loop no longer uses its token.
        await _stop.CancelAsync();
        _listener.Stop();
        try { await _loop; } catch (OperationCanceledException) { }
        _stop.Dispose();
    }
}
