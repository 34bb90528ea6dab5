/*
 * Tests the SNTP client against hand-made replies. Reply builds a packet and Serve sends it once
 * from a local UDP socket, so the client's whole path runs without an outside server; the last
 * test passes packets straight to TryReadReply. Failure is reported as false, not as an exception,
 * for malformed replies and for silence alike.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using zTal;

namespace Framework.Tests.Time;

public class SntpClientTests
{
    private static readonly DateTime Stamp = new(2024, 5, 6, 7, 8, 9, 500, DateTimeKind.Utc);

    private static byte[] Reply(DateTime utc, byte mode = 4, byte stratum = 2, int length = 48)
    {
        var reply = new byte[length];
        if (length >= 48)
        {
            // The first byte holds the version in bits 3 to 5 and the mode in the lowest three, so
            // 0x18 is version 3, and mode 4 marks a server. A length under 48 skips this block and
            // leaves the bytes at zero.
            reply[0] = (byte)(0x18 | mode);
            reply[1] = stratum;
            double seconds = (utc - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds;
            uint whole = (uint)Math.Floor(seconds);
            // The stamp counts seconds from 1900 in 32 bits, followed by a fraction in units of
            // 1/2^32 second. The half second of Stamp becomes 2147483648.
            uint fraction = (uint)((seconds - whole) * 4294967296d);
            BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), whole);
            BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), fraction);
        }
        return reply;
    }

    /// <summary>A one-shot time server on the loopback interface; a null answer stays silent.</summary>
    private static (SntpClient client, Task<byte[]> request) Serve(byte[]? answer)
    {
        // Port 0 lets the system pick a free port. The socket is bound before the client exists,
        // so a request is queued even if the task below has not started receiving.
        var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var request = Task.Run(async () =>
        {
            using (server)
            {
                // The limit ends the task should no request come, so the socket is not left open.
                var received = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(5));
                if (answer != null)
                {
                    await server.SendAsync(answer, received.RemoteEndPoint);
                }
                return received.Buffer;
            }
        });
        return (new SntpClient("127.0.0.1", port, timeoutMs: 300), request);
    }

    [Fact]
    public async Task A_server_reply_gives_its_transmit_time()
    {
        var (client, request) = Serve(Reply(Stamp));

        Assert.True(client.TryGetUtc(out var utc));

        Assert.Equal(Stamp, utc, TimeSpan.FromMilliseconds(1));
        byte[] sent = await request;
        Assert.Equal(48, sent.Length);
        // 0x1B is version 3 (0x18) with client mode 3. The rest of the request must be zero.
        Assert.Equal(0x1B, sent[0]);
        Assert.All(sent.Skip(1), b => Assert.Equal(0, b));
    }

    /// <summary>
    /// The last three cases each spoil one field of an otherwise good reply, so they pin down
    /// separate checks. The 1900 date gives zero in both the seconds and the fraction.
    /// </summary>
    public static TheoryData<string, byte[]> BadReplies() => new()
    {
        { "short", Reply(Stamp, length: 47) },
        { "all zero", new byte[48] },
        { "client mode", Reply(Stamp, mode: 3) },
        { "stratum 0 (kiss of death)", Reply(Stamp, stratum: 0) },
        { "zero transmit stamp", Reply(new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)) },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void An_unusable_reply_is_a_failure(string why, byte[] answer)
    {
        var (client, _) = Serve(answer);
        Assert.False(client.TryGetUtc(out _), why);
    }

    [Fact]
    public void A_silent_server_times_out_as_a_failure()
    {
        var (client, _) = Serve(null);
        Assert.False(client.TryGetUtc(out _));
    }

    [Fact]
    public void Broadcast_replies_count_and_stamps_past_2036_roll_into_the_next_era()
    {
        Assert.True(SntpClient.TryReadReply(Reply(Stamp, mode: 5), out var utc));
        Assert.Equal(Stamp, utc, TimeSpan.FromMilliseconds(1));

        var reply = Reply(Stamp);
        // The 32-bit second count wraps on 7 February 2036 at 06:28:16 UTC. A count of 100 must be
        // read as 100 seconds after that, 06:29:56, not as a time in 1900.
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), 100u);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), 0u);
        Assert.True(SntpClient.TryReadReply(reply, out utc));
        Assert.Equal(new DateTime(2036, 2, 7, 6, 29, 56, DateTimeKind.Utc), utc);
    }
}
