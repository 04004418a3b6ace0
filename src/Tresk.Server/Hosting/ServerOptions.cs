namespace Tresk.Server.Hosting;

/// <summary>Settings of one server process; every value has the embedded default.</summary>
public sealed class ServerOptions
{
    /// <summary>Where finished and abandoned tables' match records go (the game's record format).</summary>
    public string RecordsDirectory { get; set; } = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "tresk-server", "records");

    /// <summary>How long a dropped person keeps the seat (the computer plays meanwhile).</summary>
    public TimeSpan DropGrace { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a table with no person connected lives on.</summary>
    public TimeSpan IdleTableLife { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Wrong join codes a connection may try before each further answer is delayed.</summary>
    public int FreeWrongCodes { get; set; } = 3;

    /// <summary>The delay of the first answer past the free tries; it doubles with each further one, up to <see cref="MaxWrongCodeDelay"/>.</summary>
    public TimeSpan WrongCodeDelay { get; set; } = TimeSpan.FromSeconds(1);

    public TimeSpan MaxWrongCodeDelay { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Hub calls a connection may make in a burst, and per second after it.</summary>
    public int CallBurst { get; set; } = 40;

    public int CallsPerSecond { get; set; } = 20;

    /// <summary>New connections (and negotiations) per client address per minute.</summary>
    public int ConnectsPerMinute { get; set; } = 600;

    /// <summary>Matches run their waits at once (tests and load runs); the game's own pace otherwise.</summary>
    public bool InstantPace { get; set; }

    /// <summary>Check every table's match invariants as it is played (tests).</summary>
    public bool CheckMatches { get; set; }

    /// <summary>
    /// <c>HOST:PORT</c> of a Redis server that makes this process one node of a cluster (Orleans
    /// membership in Redis, SignalR's Redis backplane); null runs alone.
    /// </summary>
    public string? Redis { get; set; }

    /// <summary>How often the nodes of a cluster probe each other (and read membership): a dead node is noticed after a few of these.</summary>
    public TimeSpan ProbeTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>The cluster's name: nodes with the same one share their tables.</summary>
    public string ClusterId { get; set; } = "tresk";

    /// <summary>The address this node gives the other nodes of its cluster.</summary>
    public string AdvertisedAddress { get; set; } = "127.0.0.1";

    /// <summary>Orleans silo and gateway ports; 0 picks free ones.</summary>
    public int SiloPort { get; set; }

    public int GatewayPort { get; set; }
}
