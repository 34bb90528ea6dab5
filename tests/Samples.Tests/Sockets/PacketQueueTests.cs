/*
 * Checks a bounded byte queue that keeps packet borders. Enqueue returns the size taken or -1 when
 * there is no room, and Dequeue returns the size read or -1 when the queue is empty. The last test
 * shares one queue between two threads.
 */
using Samples.Sockets;

namespace Samples.Tests.Sockets;

public class PacketQueueTests
{
    private static byte[] Bytes(params byte[] b) => b;

    [Fact]
    public void Packets_come_out_first_in_first_out_and_an_empty_queue_says_minus_one()
    {
        var q = new PacketQueue(1000);
        var buffer = new byte[16];
        Assert.Equal(-1, q.Dequeue(ref buffer, buffer.Length));
        // The size counts, not the array's length, so the 9 is left out.
        Assert.Equal(2, q.Enqueue(Bytes(1, 2, 9), 2));
        Assert.Equal(3, q.Enqueue(Bytes(3, 4, 5), 3));
        Assert.Equal(1, q.Enqueue(Bytes(6), 1));

        Assert.Equal(2, q.Dequeue(ref buffer, buffer.Length));
        Assert.Equal(Bytes(1, 2), buffer[..2]);
        Assert.Equal(3, q.Dequeue(ref buffer, buffer.Length));
        Assert.Equal(Bytes(3, 4, 5), buffer[..3]);
        Assert.Equal(1, q.Dequeue(ref buffer, buffer.Length));
        Assert.Equal(6, buffer[0]);
        Assert.Equal(-1, q.Dequeue(ref buffer, buffer.Length));
    }

    [Fact]
    public void A_short_read_loses_the_rest_of_that_packet_only()
    {
        var q = new PacketQueue(1000);
        q.Enqueue(Bytes(1, 2, 3, 4), 4);
        q.Enqueue(Bytes(7, 8), 2);
        var buffer = new byte[16];
        // Only two of the four bytes fit the asked size; the next read starts at the next packet,
        // not at 3.
        Assert.Equal(2, q.Dequeue(ref buffer, 2));
        Assert.Equal(Bytes(1, 2), buffer[..2]);
        Assert.Equal(2, q.Dequeue(ref buffer, buffer.Length));
        Assert.Equal(Bytes(7, 8), buffer[..2]);
    }

    [Fact]
    public void Draining_frees_the_whole_capacity_and_refilling_starts_afresh()
    {
        var q = new PacketQueue(10);
        var buffer = new byte[16];
        Assert.Equal(6, q.Enqueue(new byte[6], 6));
        Assert.Equal(4, q.Enqueue(Bytes(1, 1, 1, 1), 4));
        // 6 + 4 bytes fill the capacity of 10, so even a single byte is refused.
        Assert.Equal(-1, q.Enqueue(Bytes(5), 1));
        q.Dequeue(ref buffer, buffer.Length);
        // Space of a packet already read comes back only when the queue empties.
        Assert.Equal(0, q.FreeSpace);
        q.Dequeue(ref buffer, buffer.Length);
        Assert.Equal(10, q.FreeSpace);

        Assert.Equal(3, q.Enqueue(Bytes(9, 8, 7), 3));
        Assert.Equal(3, q.Dequeue(ref buffer, buffer.Length));
        Assert.Equal(Bytes(9, 8, 7), buffer[..3]);
    }

    [Fact]
    public void An_empty_packet_is_not_queued_and_cannot_block_the_queue()
    {
        var q = new PacketQueue(100);
        // Zero bytes give 0, neither stored nor refused. A stored empty packet would make Dequeue
        // return 0, which ends a loop that reads while the size is above 0.
        Assert.Equal(0, q.Enqueue(Bytes(1), 0));
        q.Enqueue(Bytes(4), 1);
        var buffer = new byte[4];
        Assert.Equal(1, q.Dequeue(ref buffer, buffer.Length));
        Assert.Equal(4, buffer[0]);
        Assert.Equal(-1, q.Dequeue(ref buffer, buffer.Length));
    }

    /// <summary>
    /// -1 is below the range and 4 is one more than the three-byte arrays hold. Dequeue checks the
    /// size too, even though the queue is empty and would otherwise return -1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_size_outside_the_data_is_refused(int size)
    {
        var q = new PacketQueue(100);
        Assert.Throws<ArgumentOutOfRangeException>(() => q.Enqueue(new byte[3], size));
        var buffer = new byte[3];
        Assert.Throws<ArgumentOutOfRangeException>(() => q.Dequeue(ref buffer, size));
    }

    [Fact]
    public void One_producer_and_one_consumer_on_two_threads_keep_the_order()
    {
        const int count = 20000;
        // 4096 bytes hold 1024 of the four-byte packets, far fewer than the 20000 sent, so the
        // producer can meet a full queue.
        var q = new PacketQueue(4096);
        var producer = Task.Run(() =>
        {
            var packet = new byte[4];
            for (int i = 0; i < count;)
            {
                BitConverter.TryWriteBytes(packet, i);
                // The number advances only when its packet was taken, so a refused one is tried
                // again. The array is reused for each number, so the queue must keep its own copy
                // of the bytes.
                if (q.Enqueue(packet, 4) == 4) i++;
                else Thread.Yield();
            }
        });
        var buffer = new byte[4];
        for (int expected = 0; expected < count;)
        {
            int n = q.Dequeue(ref buffer, 4);
            if (n < 0)
            {
                // If the producer has failed, no more packets will come and this loop would spin
                // without end.
                Assert.False(producer.IsFaulted);
                Thread.Yield();
                continue;
            }
            Assert.Equal(expected, BitConverter.ToInt32(buffer));
            expected++;
        }
        // Also rethrows what the producer failed with.
        NetTestKit.Completes(producer, "The producer");
    }
}
