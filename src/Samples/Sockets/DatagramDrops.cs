namespace Samples.Sockets;

/// <summary>The datagrams a UDP transport has let go since it was made, by reason.</summary>
/// <param name="ArrivedTooLong">Received, longer than a packet may be.</param>
/// <param name="ArrivedQueueFull">Received while the receive queue was full.</param>
/// <param name="SendTooLong">Refused by Send: longer than a packet may be.</param>
/// <param name="SendQueueFull">Refused by Send: the send queue was full.</param>
public readonly record struct DatagramDrops(long ArrivedTooLong, long ArrivedQueueFull, long SendTooLong, long SendQueueFull)
{
    public long Total => ArrivedTooLong + ArrivedQueueFull + SendTooLong + SendQueueFull;
}
