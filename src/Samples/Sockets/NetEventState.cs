namespace Samples.Sockets;

/// <summary>One state change of a transport; a fresh one is made for each event.</summary>
public sealed class NetEventState
{
    public NetEventType type;
    public NetEventResult result;
}
