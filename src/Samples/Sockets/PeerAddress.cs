/*
 * Turns text into addresses an IPv4 socket can connect to; failures surface as ArgumentException
 * or SocketException, which TransportTCP.Connect catches and reports as a failed connection.
 */
using System.Net;
using System.Net.Sockets;

namespace Samples.Sockets;

/// <summary>The IPv4 addresses of a host name or address text.</summary>
internal static class PeerAddress
{
    public static IPAddress[] Resolve(string address)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(address);
        if (IPAddress.TryParse(address, out var parsed))
        {
            // IPv6 text such as "::1" parses but is refused here, without a name lookup.
            if (parsed.AddressFamily != AddressFamily.InterNetwork) throw new SocketException((int)SocketError.AddressFamilyNotSupported);
            return [parsed];
        }
        var found = Array.FindAll(Dns.GetHostAddresses(address), a => a.AddressFamily == AddressFamily.InterNetwork);
        if (found.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
        return found;
    }
}
