/*
 * Records outgoing bytes by swapping each connection's transport for a wrapper around its writer.
 * Middleware adds one Recording per connection, and RecordingWriter copies each written stretch
 * into it as the server calls Advance, before passing the call on. Server threads write while a
 * test reads, so the list and each recording's buffer are used under their own locks.
 */
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Tresk.Server.Tests.Support;

/// <summary>
/// Kestrel connection middleware that keeps every byte the server writes to each TCP connection,
/// below HTTP and WebSocket framing: what a client's wire carries, not what its library made of it.
/// </summary>
public sealed class WireRecorder
{
    private readonly List<Recording> _recordings = new();

    public Func<ConnectionDelegate, ConnectionDelegate> Middleware => next => async context =>
    {
        var recording = new Recording();
        // Added before the connection runs, so a test can read the recording while the connection
        // is still open.
        lock (_recordings) _recordings.Add(recording);
        var original = context.Transport;
        context.Transport = new RecordingPipe(original, recording);
        try
        {
            await next(context);
        }
        finally
        {
            // Restored even when the connection fails, so code outside this middleware gets back
            // the pipe it supplied.
            context.Transport = original;
        }
    };

    public IReadOnlyList<Recording> Recordings
    {
        get
        {
            // A copy of the list, safe to enumerate while connections arrive; the Recording
            // objects are shared and keep growing.
            lock (_recordings) return _recordings.ToList();
        }
    }

    public sealed class Recording
    {
        private readonly System.Buffers.ArrayBufferWriter<byte> _bytes = new();

        /// <summary>Set by the test once it knows which client the connection belongs to.</summary>
        public string? Label { get; set; }

        public void Append(ReadOnlySpan<byte> bytes)
        {
            lock (_bytes) System.Buffers.BuffersExtensions.Write(_bytes, bytes);
        }

        public byte[] Bytes()
        {
            lock (_bytes) return _bytes.WrittenSpan.ToArray();
        }
    }

    private sealed class RecordingPipe(IDuplexPipe inner, Recording recording) : IDuplexPipe
    {
        /// <summary>
        /// Passed through untouched: what the client sends is not recorded.
        /// </summary>
        public PipeReader Input => inner.Input;

        public PipeWriter Output { get; } = new RecordingWriter(inner.Output, recording);
    }

    private sealed class RecordingWriter(PipeWriter inner, Recording recording) : PipeWriter
    {
        /// <summary>
        /// The buffer handed out last. Advance receives only a count, so this is how the written
        /// bytes are found: if 120 bytes of a 4096-byte buffer are filled, Advance(120) records the
        /// first 120.
        /// </summary>
        private Memory<byte> _last;

        public override void Advance(int bytes)
        {
            // Copied before the inner Advance, since the pipe may reuse the memory once the bytes
            // are handed over and flushed.
            recording.Append(_last.Span[..bytes]);
            inner.Advance(bytes);
        }

        public override Memory<byte> GetMemory(int sizeHint = 0) => _last = inner.GetMemory(sizeHint);

        /// <summary>
        /// Takes Memory from the inner writer rather than a Span, because a Span can't be kept in a
        /// field.
        /// </summary>
        public override Span<byte> GetSpan(int sizeHint = 0) => (_last = inner.GetMemory(sizeHint)).Span;

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) => inner.FlushAsync(cancellationToken);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);
    }
}
