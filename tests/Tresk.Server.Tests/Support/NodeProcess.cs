/*
 * Starts the built server with dotnet as a child process and waits until it answers over HTTP.
 * StartAsync picks a port, finds the assembly, passes the caller's options on the command line and
 * polls the address before handing out the node. A test may end the process early with Kill;
 * DisposeAsync copes with either state.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tresk.Server.Tests.Support;

/// <summary>A server node in a process of its own (so a test can kill it outright), on a free loopback port.</summary>
public sealed class NodeProcess : IAsyncDisposable
{
    private readonly Process _process;

    private NodeProcess(Process process, Uri url)
    {
        _process = process;
        Url = url;
    }

    public Uri Url { get; }

    public static async Task<NodeProcess> StartAsync(params string[] options)
    {
        var port = FreePort();
        var url = new Uri($"http://127.0.0.1:{port}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ServerAssembly());
        start.ArgumentList.Add("--urls");
        start.ArgumentList.Add(url.ToString());
        foreach (var option in options) start.ArgumentList.Add(option);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the server node did not start");
        // Both redirected streams are read continuously, because a full pipe would block the node
        // as it writes its log.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var http = new HttpClient();
        // Polls up to 300 times with pauses of 100 ms, about 30 seconds besides the requests. A
        // refused connection arrives as HttpRequestException and means the node is not listening
        // yet.
        for (var i = 0; i < 300; i++)
        {
            try
            {
                if ((await http.GetAsync(url)).IsSuccessStatusCode) return new NodeProcess(process, url);
            }
            catch (HttpRequestException)
            {
            }
            await Task.Delay(100);
        }
        // No NodeProcess exists yet for the caller to dispose, so the child has to be ended here.
        process.Kill();
        throw new InvalidOperationException("the server node never answered");
    }

    /// <summary>SIGKILL: the node gets no chance to hand anything over.</summary>
    public void Kill() => _process.Kill();

    public async ValueTask DisposeAsync()
    {
        // The test may have killed the node already, so Kill is called only on a running process.
        if (!_process.HasExited) _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }

    /// <summary>The server as built beside the tests' own configuration.</summary>
    private static string ServerAssembly()
    {
        var here = AppContext.BaseDirectory;
        // The base directory ends in configuration and framework, as in bin/Debug/net10.0, so its
        // parent's name is Debug and the server is taken from the matching build.
        var configuration = new DirectoryInfo(here).Parent!.Name;
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Tresk.sln"))) root = root.Parent;
        return Path.Combine(root!.FullName, "src", "Tresk.Server", "bin", configuration, "net10.0", "Tresk.Server.dll");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The number is read before the listener
        // closes, and closing it frees the port for the node.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
