namespace Samples.Sockets;

internal static class TransportLimits
{
    /// <summary>Bytes each packet queue of a transport may hold: 64 full-size packets.</summary>
    public const int QueueCapacity = 64 * 1400;
}
