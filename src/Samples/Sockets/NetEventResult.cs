/*
 * TransportTCP raises Failure only with a Connect event that failed.
 */
namespace Samples.Sockets;

public enum NetEventResult
{
    Failure = -1,
    Success = 0,
}
