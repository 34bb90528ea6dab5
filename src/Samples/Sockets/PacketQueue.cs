namespace Samples.Sockets;

/// <summary>
/// Packets waiting to move between two threads, stored back to back in one byte buffer. One thread fills the queue
/// while another drains it; each call holds the queue's own lock for its whole work. The buffer is wiped and reused
/// when the last packet is taken, and it never grows past the queue's capacity, so a peer that sends faster than the
/// game reads cannot make it allocate without bound.
/// </summary>
public sealed class PacketQueue
{
    private readonly MemoryStream m_streamBuffer = new();
    private readonly List<PacketInfo> m_waitingPackets = new();
    private int m_cursor;
    private readonly object lockObj = new();

    /// <param name="capacity">Most bytes the buffer may hold; space taken by packets already read is freed only when the queue empties.</param>
    public PacketQueue(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Bytes that can still be queued before the queue is next emptied.</summary>
    public int FreeSpace
    {
        get { lock (lockObj) return Capacity - m_cursor; }
    }

    /// <summary>
    /// Queues the first <paramref name="size"/> bytes of <paramref name="data"/> as one packet and returns
    /// <paramref name="size"/>. An empty packet is not queued (0); one that does not fit is refused (-1).
    /// </summary>
    public int Enqueue(byte[] data, int size)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, data.Length);
        // An empty packet would never be taken and would hold back every packet behind it.
        if (size == 0) return 0;
        lock (lockObj)
        {
            if (size > Capacity - m_cursor) return -1;
            m_waitingPackets.Add(new PacketInfo { offset = m_cursor, size = size });
            m_streamBuffer.Position = m_cursor;
            m_streamBuffer.Write(data, 0, size);
            m_streamBuffer.Flush();
            m_cursor += size;
            return size;
        }
    }

    /// <summary>
    /// Takes the oldest packet into <paramref name="buffer"/> from index 0: at most <paramref name="size"/> bytes, the
    /// rest of a longer packet being lost. Returns the bytes copied, or -1 when no packet waits.
    /// </summary>
    public int Dequeue(ref byte[] buffer, int size)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, buffer.Length);
        lock (lockObj)
        {
            if (m_waitingPackets.Count == 0) return -1;
            var info = m_waitingPackets[0];
            int n = Math.Min(size, info.size);
            m_streamBuffer.Position = info.offset;
            int read = m_streamBuffer.Read(buffer, 0, n);
            // Empty packets are never queued, so taking the head always moves the queue on.
            m_waitingPackets.RemoveAt(0);
            if (m_waitingPackets.Count == 0)
            {
                Clear();
                m_cursor = 0;
            }
            return read;
        }
    }

    /// <summary>Wipes the byte buffer (every byte to zero, position and length 0); the packet list stays.</summary>
    public void Clear()
    {
        lock (lockObj)
        {
            var storage = m_streamBuffer.GetBuffer();
            Array.Clear(storage, 0, storage.Length);
            m_streamBuffer.Position = 0;
            m_streamBuffer.SetLength(0);
        }
    }

    /// <summary>Where one waiting packet lies in the buffer.</summary>
    public struct PacketInfo
    {
        public int offset;
        public int size;
    }
}
