using Samples.Sockets;

namespace Samples.SocketChat;

/// <summary>
/// What one side of the chat receives, cut into lines on the main thread. A transport keeps one receive queue for
/// all its connections, so when a connection ends the bytes it left are set apart at once, before the next
/// connection's bytes can follow them, and the reader starts afresh after them.
/// </summary>
public sealed class ChatInbox
{
    private readonly TransportTCP _transport;
    private readonly ChatLineReader _reader = new();
    private readonly byte[] _buffer = new byte[TransportTCP.s_mtu];
    private readonly object _gate = new();

    /// <summary>The bytes of ended connections in arrival order; null stands for the end of each.</summary>
    private readonly Queue<byte[]?> _ended = new();

    public ChatInbox(TransportTCP transport) => _transport = transport;

    /// <summary>Called from the transport's disconnect event, on whichever thread raised it.</summary>
    public void ConnectionEnded()
    {
        lock (_gate)
        {
            var buffer = _buffer;
            int size;
            while ((size = _transport.Receive(ref buffer, buffer.Length)) >= 0) _ended.Enqueue(buffer[..size]);
            _ended.Enqueue(null);
        }
    }

    /// <summary>Adds the lines completed since the last call (main thread).</summary>
    public void Read(List<string> lines)
    {
        lock (_gate)
        {
            while (_ended.TryDequeue(out var bytes))
            {
                if (bytes == null) _reader.Reset();
                else _reader.Feed(bytes, lines);
            }
            var buffer = _buffer;
            int size;
            while ((size = _transport.Receive(ref buffer, buffer.Length)) >= 0) _reader.Feed(buffer.AsSpan(0, size), lines);
        }
    }
}
