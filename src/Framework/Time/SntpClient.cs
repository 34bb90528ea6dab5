using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace zTal;

/// <summary>
/// One Simple Network Time Protocol client request. The host is a setting; a reply only counts when it is a
/// full server answer with a real time stamp, so a short or blank packet never reads as a date in 1900.
/// </summary>
public sealed class SntpClient
{
    public const int DefaultPort = 123;
    public const int DefaultTimeoutMs = 3000;
    public const int PacketSize = 48;

    private const byte ClientRequest = 0x1B; // leap 0, version 3, mode 3 (client)
    private const int ModeServer = 4;
    private const int ModeBroadcast = 5;
    private const int TransmitOffset = 40;

    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Era1 = Era0.AddSeconds(4294967296d);

    public SntpClient(string host, int port = DefaultPort, int timeoutMs = DefaultTimeoutMs)
    {
        Host = host ?? string.Empty;
        Port = port;
        TimeoutMs = timeoutMs;
    }

    public string Host { get; }

    public int Port { get; }

    public int TimeoutMs { get; }

    /// <summary>Asks the server once and blocks for up to the time-out; false on any failure or unusable reply, and
    /// without asking anyone when no host is set (an empty name would resolve to this machine).</summary>
    public bool TryGetUtc(out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(Host))
        {
            return false;
        }
        try
        {
            IPAddress? address = Array.Find(Dns.GetHostAddresses(Host), a => a.AddressFamily == AddressFamily.InterNetwork);
            if (address == null)
            {
                return false;
            }
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(new IPEndPoint(address, Port));
            socket.ReceiveTimeout = TimeoutMs;
            var request = new byte[PacketSize];
            request[0] = ClientRequest;
            socket.Send(request);
            var reply = new byte[512];
            int length = socket.Receive(reply);
            return TryReadReply(reply.AsSpan(0, length), out utc);
        }
        catch (Exception)
        {
            // A malformed or overlong host name fails in the resolver with argument errors, not socket errors.
            return false;
        }
    }

    /// <summary>The transmit time of a server reply, checked for length, mode, stratum and a non-zero stamp.</summary>
    public static bool TryReadReply(ReadOnlySpan<byte> reply, out DateTime utc)
    {
        utc = default;
        if (reply.Length < PacketSize)
        {
            return false;
        }
        int mode = reply[0] & 0x7;
        if ((mode != ModeServer && mode != ModeBroadcast) || reply[1] == 0)
        {
            return false;
        }
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitOffset..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitOffset + 4)..]);
        if (seconds == 0 && fraction == 0)
        {
            return false;
        }
        ulong milliseconds = seconds * 1000UL + ((fraction * 1000UL) >> 32);
        // Stamps with the top bit clear belong to the era that began in February 2036.
        DateTime epoch = (seconds & 0x80000000UL) != 0 ? Era0 : Era1;
        utc = epoch.AddMilliseconds(milliseconds);
        return true;
    }
}
