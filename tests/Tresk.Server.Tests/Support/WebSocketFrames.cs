using System.Text;

namespace Tresk.Server.Tests.Support;

/// <summary>Reads a recorded server-to-client byte stream: the HTTP upgrade, then WebSocket frames, then SignalR's JSON records.</summary>
public static class WebSocketFrames
{
    private const byte RecordSeparator = 0x1e;

    /// <summary>True when the stream is a WebSocket connection (its response is a 101 upgrade).</summary>
    public static bool IsWebSocket(byte[] bytes) =>
        bytes.Length > 12 && Encoding.ASCII.GetString(bytes, 0, 12) == "HTTP/1.1 101";

    /// <summary>The SignalR JSON messages the server sent, in order (the handshake answer included).</summary>
    public static List<string> Messages(byte[] bytes)
    {
        var headerEnd = IndexOf(bytes, "\r\n\r\n"u8) + 4;
        var payload = new MemoryStream();
        var at = headerEnd;
        while (at + 2 <= bytes.Length)
        {
            var opcode = bytes[at] & 0x0f;
            var masked = (bytes[at + 1] & 0x80) != 0;
            long length = bytes[at + 1] & 0x7f;
            at += 2;
            if (length == 126)
            {
                length = (bytes[at] << 8) | bytes[at + 1];
                at += 2;
            }
            else if (length == 127)
            {
                length = 0;
                for (var i = 0; i < 8; i++) length = (length << 8) | bytes[at + i];
                at += 8;
            }
            if (masked) throw new InvalidDataException("a server frame is masked");
            if (at + length > bytes.Length) break;
            if (opcode is 0 or 1 or 2) payload.Write(bytes, at, (int)length);
            at += (int)length;
        }
        var text = Encoding.UTF8.GetString(payload.ToArray());
        return text.Split((char)RecordSeparator, StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> what) => bytes.AsSpan().IndexOf(what);
}
