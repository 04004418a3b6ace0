/*
 * Hosts the server inside the test process and hands out clients that reach it over TCP.
 * StartAsync must finish first, because it builds the app, starts it and only then learns the
 * address that ConnectAsync uses. Tests drive the server through those connections, while
 * FactsAsync skips the wire and asks the table's grain directly. The recorder, clock and log
 * collector are created before the app and shared with it, so a test sees and steers the running
 * server through them.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Orleans;
using Tresk.Client;
using Tresk.Server.Grains;
using Tresk.Server.Hosting;
using Tresk.Server.Tables;

namespace Tresk.Server.Tests.Support;

/// <summary>The real server on 127.0.0.1, a free port, with its wire recorded, table time in the test's hand and records in a temporary folder.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private RunningServer(WebApplication app, Uri url, WireRecorder wire, ManualTimeProvider time, string records, LogCollector logs)
    {
        Logs = logs;
        _app = app;
        Url = url;
        Wire = wire;
        Time = time;
        RecordsDirectory = records;
    }

    public Uri Url { get; }

    public WireRecorder Wire { get; }

    public ManualTimeProvider Time { get; }

    public string RecordsDirectory { get; }

    /// <summary>Every line the server logged.</summary>
    public LogCollector Logs { get; }

    public static async Task<RunningServer> StartAsync(Action<ServerOptions>? configure = null)
    {
        var wire = new WireRecorder();
        var time = new ManualTimeProvider();
        var logs = new LogCollector();
        // Eight random hex digits give each server its own folder, so tests running side by side
        // don't mix records and a test can count the files it finds.
        var records = Path.Combine(Path.GetTempPath(), "tresk-server-tests-" + Guid.NewGuid().ToString("N")[..8]);
        var app = ServerApp.Build([], options =>
            {
                options.RecordsDirectory = records;
                options.InstantPace = true;
                options.CheckMatches = true;
                options.WrongCodeDelay = TimeSpan.FromSeconds(1);
                // High enough that bots playing at full speed are not refused; a test about the
                // limits lowers them through configure.
                options.CallBurst = 100_000;
                options.CallsPerSecond = 100_000;
                // Runs last so that the test's values win: a WrongCodeDelay of 2 seconds set there
                // replaces the 1 second above.
                configure?.Invoke(options);
            },
            services =>
            {
                services.AddSingleton(new TableTime(time));
                services.AddSingleton<Microsoft.Extensions.Logging.ILoggerProvider>(logs);
            },
            kestrel => kestrel.Listen(IPAddress.Loopback, 0, listen => listen.Use(wire.Middleware)));
        await app.StartAsync();
        // Kestrel listens on port 0, so the real port is known only after StartAsync has bound it.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new RunningServer(app, new Uri(address), wire, time, records, logs);
    }

    /// <summary>
    /// The caller owns the connection and disposes it; DisposeAsync here only stops the server.
    /// </summary>
    public async Task<TableConnection> ConnectAsync()
    {
        var connection = new TableConnection(Url);
        await connection.ConnectAsync();
        return connection;
    }

    /// <summary>What the server holds of the table with <paramref name="code"/>.</summary>
    public Task<TableFacts> FactsAsync(string code) =>
        _app.Services.GetRequiredService<IGrainFactory>().GetGrain<ITableGrain>(JoinCodes.KeyOf(JoinCodes.Normalize(code)!)).Facts();

    public async ValueTask DisposeAsync()
    {
        // The server stops before its folder is deleted, so it no longer writes there. A folder
        // that doesn't exist is accepted, but other deletion errors reach the test.
        await _app.StopAsync();
        await _app.DisposeAsync();
        try
        {
            Directory.Delete(RecordsDirectory, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
