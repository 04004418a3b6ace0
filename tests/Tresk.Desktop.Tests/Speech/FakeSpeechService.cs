using System.Net.Sockets;
using System.Text;

namespace Tresk.Desktop.Tests.Speech;

/// <summary>
/// A stand-in for speech-dispatcher on a Unix socket of its own: it answers the protocol's commands as
/// the real service does, remembers every command line and every message it was given, and appends
/// each message to <see cref="TranscriptFile"/> so a script driving the game can watch it.
/// <see cref="HangUpAfter"/> makes it drop the connection after that many commands.
/// </summary>
internal sealed class FakeSpeechService : IDisposable
{
    private readonly Socket _listener;
    private readonly Thread _thread;
    private readonly object _lock = new();
    private readonly List<string> _commands = new();
    private readonly List<(string Id, string Text)> _messages = new();
    private readonly List<string> _bodyLines = new();
    private readonly List<Socket> _clients = new();
    private int _nextId = 1;
    private volatile bool _stopping;

    public FakeSpeechService()
    {
        Directory.CreateDirectory(Folder);
        _listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        _listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        _listener.Listen(4);
        _thread = new Thread(Accept) { IsBackground = true, Name = "fake speech service" };
        _thread.Start();
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tresk-speech-" + Guid.NewGuid().ToString("N")[..12]);

    public string SocketPath => Path.Combine(Folder, "speechd.sock");

    public string TranscriptFile => Path.Combine(Folder, "said.txt");

    /// <summary>Commands a connection answers before the service hangs up on it; unlimited when null.</summary>
    public int? HangUpAfter { get; set; }

    public IReadOnlyList<string> Commands
    {
        get { lock (_lock) return _commands.ToList(); }
    }

    /// <summary>The lines of every message as they came, before the doubled leading dots are undone.</summary>
    public IReadOnlyList<string> BodyLines
    {
        get { lock (_lock) return _bodyLines.ToList(); }
    }

    public IReadOnlyList<(string Id, string Text)> Messages
    {
        get { lock (_lock) return _messages.ToList(); }
    }

    public int Connections { get; private set; }

    /// <summary>Waits until <paramref name="done"/> holds for the messages received, or fails after <paramref name="seconds"/>.</summary>
    public void WaitFor(Func<FakeSpeechService, bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done(this))
        {
            Assert.True(DateTime.UtcNow < until, "the fake speech service did not hear what was awaited; commands:\n" + string.Join('\n', Commands));
            Thread.Sleep(10);
        }
    }

    private void Accept()
    {
        while (!_stopping)
        {
            Socket client;
            try { client = _listener.Accept(); }
            catch (SocketException) { return; }
            catch (ObjectDisposedException) { return; }
            lock (_lock) _clients.Add(client);
            Connections++;
            new Thread(() => Serve(client)) { IsBackground = true }.Start();
        }
    }

    private void Serve(Socket client)
    {
        using var stream = new NetworkStream(client, ownsSocket: true);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var answered = 0;
        void Send(string reply) => stream.Write(Encoding.UTF8.GetBytes(reply));
        try
        {
            while (reader.ReadLine() is { } line)
            {
                lock (_lock) _commands.Add(line);
                if (HangUpAfter is { } limit && answered++ >= limit) return;
                if (line != "SPEAK")
                {
                    Send(Answer(line));
                    if (line == "QUIT") return;
                    continue;
                }
                // The message follows only once the service said it would take it.
                Send("230 OK RECEIVING DATA\r\n");
                var lines = new List<string>();
                while (reader.ReadLine() is { } body && body != ".")
                {
                    lock (_lock) _bodyLines.Add(body);
                    lines.Add(body.StartsWith("..", StringComparison.Ordinal) ? body[1..] : body);
                }
                var text = string.Join('\n', lines);
                string id;
                lock (_lock)
                {
                    id = (_nextId++).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    _messages.Add((id, text));
                    File.AppendAllText(TranscriptFile, text + "\n");
                }
                Send($"225-{id}\r\n225 OK MESSAGE QUEUED\r\n");
            }
        }
        catch (IOException)
        {
        }
    }

    private static string Answer(string line)
    {
        if (line.StartsWith("SET SELF CLIENT_NAME ", StringComparison.Ordinal)) return "208 OK CLIENT NAME SET\r\n";
        if (line.StartsWith("SET SELF PRIORITY ", StringComparison.Ordinal)) return "202 OK PRIORITY SET\r\n";
        if (line.StartsWith("SET SELF RATE ", StringComparison.Ordinal)) return "203 OK RATE SET\r\n";
        if (line.StartsWith("CANCEL ", StringComparison.Ordinal)) return "210 OK CANCELED\r\n";
        return line == "QUIT" ? "231 HAPPY HACKING\r\n" : "300 ERR UNKNOWN COMMAND\r\n";
    }

    public void Dispose()
    {
        _stopping = true;
        _listener.Dispose();
        lock (_lock)
            foreach (var c in _clients) c.Dispose();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
