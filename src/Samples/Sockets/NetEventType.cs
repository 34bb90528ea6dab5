namespace Samples.Sockets;

/// <summary>What a transport's state event reports. Only Connect and Disconnect are raised.</summary>
public enum NetEventType
{
    Connect = 0,
    Disconnect = 1,
    SendError = 2,
    ReceiveError = 3,
}
