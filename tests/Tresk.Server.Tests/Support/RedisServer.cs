/*
 * Starts a private redis-server for one test and returns once its port accepts connections. The
 * port is found by a short-lived listener, and the process and its temporary folder belong to the
 * returned object, which removes both on dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tresk.Server.Tests.Support;

/// <summary>Debian's redis-server on a free loopback port, its files in a temporary folder; stopped and removed on dispose.</summary>
public sealed class RedisServer : IAsyncDisposable
{
    private readonly Process _process;
    private readonly string _folder;

    private RedisServer(Process process, string folder, int port)
    {
        _process = process;
        _folder = folder;
        Port = port;
    }

    public int Port { get; }

    /// <summary>
    /// The host:port form that the tests pass to the nodes as their Redis setting.
    /// </summary>
    public string Address => $"127.0.0.1:{Port}";

    public static async Task<RedisServer> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tresk-redis-").FullName;
        int port;
        // The block closes the listener before redis-server starts, since the port could not be
        // bound while it was still held.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        var start = new ProcessStartInfo("redis-server")
        {
            ArgumentList = { "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--dir", folder, "--save", "", "--appendonly", "no" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("redis-server did not start");
        process.OutputDataReceived += (_, _) => { };
        // Reading both streams keeps redis-server from blocking on a full output pipe.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Makes up to 100 attempts with 50 ms between them, about 5 seconds of pauses. A
        // successful TCP connection is enough to count as ready; no Redis command is sent.
        for (var i = 0; i < 100; i++)
        {
            try
            {
                using var client = new TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, port);
                return new RedisServer(process, folder, port);
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        process.Kill();
        throw new InvalidOperationException("redis-server did not listen on its port");
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the process must have exited before its working folder is deleted, or
        // it could still be using files there.
        if (!_process.HasExited) _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
