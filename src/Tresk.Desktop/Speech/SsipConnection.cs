using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Tresk.Desktop.Speech;

/// <summary>
/// The speech service's line protocol (SSIP) on its Unix socket: a command line out, a reply in.
/// Blocking, with a time-out on every read, so it belongs on a worker thread. Failures surface
/// as <see cref="IOException"/> or <see cref="SocketException"/> for the caller to handle.
/// </summary>
internal sealed class SsipConnection : IDisposable
{
    private const string LineEnd = "\r\n";
    private readonly Socket _socket;
    private readonly NetworkStream _stream;
    private readonly StreamReader _reader;

    private SsipConnection(Socket socket)
    {
        _socket = socket;
        _stream = new NetworkStream(socket, ownsSocket: true);
        _reader = new StreamReader(_stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: false);
    }

    public static SsipConnection Open(string socketPath, TimeSpan timeout)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
        {
            ReceiveTimeout = (int)timeout.TotalMilliseconds,
            SendTimeout = (int)timeout.TotalMilliseconds,
        };
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return new SsipConnection(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Sends one command line and reads its reply.</summary>
    public SsipReply Command(string line)
    {
        Write(line + LineEnd);
        return ReadReply();
    }

    /// <summary>Says <paramref name="text"/>; the service's id for the message, or null when it refused it.</summary>
    public string? Speak(string text, out SsipReply reply)
    {
        reply = Command("SPEAK");
        if (reply.Code != 230) return null;
        var body = new StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            // A line of a single dot ends the message, so a line starting with a dot gets one more.
            if (line.StartsWith('.')) body.Append('.');
            body.Append(line.TrimEnd('\r')).Append(LineEnd);
        }
        body.Append('.').Append(LineEnd);
        Write(body.ToString());
        reply = ReadReply();
        return reply.IsSuccess && reply.Data.Count > 0 ? reply.Data[0] : null;
    }

    private void Write(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        _stream.Write(bytes);
        _stream.Flush();
    }

    private SsipReply ReadReply()
    {
        var data = new List<string>();
        while (true)
        {
            var line = _reader.ReadLine() ?? throw new IOException("the speech service closed the connection");
            if (line.Length < 4 || !int.TryParse(line.AsSpan(0, 3), NumberStyles.None, CultureInfo.InvariantCulture, out var code))
                throw new IOException($"the speech service answered \"{line}\", which is not a reply");
            if (line[3] == '-')
            {
                data.Add(line[4..]);
                continue;
            }
            return new SsipReply(code, data, line[4..]);
        }
    }

    public void Dispose()
    {
        _reader.Dispose();
        _stream.Dispose();
        _socket.Dispose();
    }
}
