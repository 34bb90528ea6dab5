namespace Samples.Sockets;

/// <summary>Why a UDP transport let a datagram go.</summary>
internal enum DropReason
{
    ArrivedTooLong,
    ArrivedQueueFull,
    SendTooLong,
    SendQueueFull,
}
