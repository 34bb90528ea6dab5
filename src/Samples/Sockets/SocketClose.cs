using System.Net.Sockets;

namespace Samples.Sockets;

internal static class SocketClose
{
    /// <summary>Shuts the socket down both ways and closes it. A socket without a peer cannot be shut down; it is
    /// closed all the same.</summary>
    public static void Quietly(Socket? socket)
    {
        if (socket == null) return;
        try { socket.Shutdown(SocketShutdown.Both); }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
        socket.Close();
    }
}
