using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.SignalR;
using Orleans.Configuration;
using StackExchange.Redis;
using Tresk.Protocol;
using Tresk.Server.Grains;
using Tresk.Server.Hubs;

namespace Tresk.Server.Hosting;

/// <summary>
/// Builds the server: Kestrel (127.0.0.1:5080 unless <c>--urls</c> says otherwise), an Orleans silo
/// in the same process (localhost clustering, tables in memory) and the table hub.
/// </summary>
public static class ServerApp
{
    public const string DefaultUrl = "http://127.0.0.1:5080";
    private const string ConnectPolicy = "connect";

    /// <param name="args">The command line (<c>--urls</c> and <c>--Tresk:Name=value</c> for any <see cref="ServerOptions"/>).</param>
    /// <param name="configure">Changes to the options after the command line (tests).</param>
    /// <param name="services">More service registrations (tests replace <see cref="TableTime"/>).</param>
    /// <param name="kestrel">Replaces the listening addresses (tests listen on port 0 through a recorder).</param>
    public static WebApplication Build(string[] args, Action<ServerOptions>? configure = null,
        Action<IServiceCollection>? services = null, Action<Microsoft.AspNetCore.Server.Kestrel.Core.KestrelServerOptions>? kestrel = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (kestrel is not null) builder.WebHost.ConfigureKestrel(kestrel);
        else if (string.IsNullOrEmpty(builder.Configuration["urls"])) builder.WebHost.UseUrls(DefaultUrl);

        var options = new ServerOptions();
        builder.Configuration.GetSection("Tresk").Bind(options);
        if (builder.Configuration["redis"] is { Length: > 0 } redis) options.Redis = redis;
        configure?.Invoke(options);
        builder.Services.AddSingleton(Microsoft.Extensions.Options.Options.Create(options));

        // Request lines carry connection tokens; the framework's own chatter stays out of the log.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Orleans", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Orleans", LogLevel.Warning);

        builder.Services.AddSingleton(new TableTime(TimeProvider.System));
        builder.Services.AddSingleton<WrongCodes>();
        builder.Services.AddSingleton<CallRateFilter>();
        services?.Invoke(builder.Services);

        var siloPort = options.SiloPort != 0 ? options.SiloPort : FreePort();
        var gatewayPort = options.GatewayPort != 0 ? options.GatewayPort : FreePort();
        builder.UseOrleans(silo =>
        {
            if (options.Redis is { } redis)
            {
                silo.Configure<ClusterOptions>(cluster =>
                {
                    cluster.ClusterId = options.ClusterId;
                    cluster.ServiceId = "tresk";
                });
                silo.ConfigureEndpoints(IPAddress.Parse(options.AdvertisedAddress), siloPort, gatewayPort, listenOnAnyHostAddress: false);
                silo.UseRedisClustering(clustering => clustering.ConfigurationOptions = ConfigurationOptions.Parse(redis));
                silo.AddRedisGrainStorage(TableGrain.StorageName, storage => storage.ConfigurationOptions = ConfigurationOptions.Parse(redis));
                silo.Configure<ClusterMembershipOptions>(membership =>
                {
                    membership.ProbeTimeout = options.ProbeTimeout;
                    membership.TableRefreshTimeout = options.ProbeTimeout;
                    membership.IAmAliveTablePublishTimeout = options.ProbeTimeout;
                });
            }
            else
            {
                // Alone: a cluster of one, under a name of its own so that two servers on one machine never meet.
                silo.UseLocalhostClustering(siloPort, gatewayPort, serviceId: "tresk", clusterId: "tresk-" + Guid.NewGuid().ToString("N")[..8]);
                silo.AddMemoryGrainStorage(TableGrain.StorageName);
            }
            // Longer than an idle table lives, so a table is never collected while it still counts down.
            silo.Configure<GrainCollectionOptions>(o => o.CollectionAge = options.IdleTableLife + TimeSpan.FromMinutes(5));
        });

        var signalR = builder.Services.AddSignalR(hub =>
            {
                hub.MaximumReceiveMessageSize = TableProtocol.MaxClientMessageBytes;
                hub.EnableDetailedErrors = false;
                hub.AddFilter<CallRateFilter>();
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions.TypeInfoResolverChain.Insert(0, ProtocolJsonContext.Default));
        // A table sends to its members' connections wherever they are: through Redis to the other nodes.
        if (options.Redis is { } backplane)
            signalR.AddStackExchangeRedis(backplane, redis => redis.Configuration.ChannelPrefix = RedisChannel.Literal("tresk-" + options.ClusterId));

        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.AddPolicy(ConnectPolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = options.ConnectsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
        });

        var app = builder.Build();
        app.UseWebSockets();
        app.UseRateLimiter();
        app.MapGet("/", () => $"Tresk table server, table protocol {TableProtocol.Version}, hub {TableProtocol.HubPath}");
        app.MapHub<TableHub>(TableProtocol.HubPath).RequireRateLimiting(ConnectPolicy);
        return app;
    }

    /// <summary>A port free on the loopback now (the silo binds it a moment later).</summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
