/*
 * Drives TransportUDP over real loopback sockets and checks delivery, the counting and logging of
 * dropped datagrams, session end on an empty datagram, refused second starts and shutdown. A test
 * makes its own NetTestKit, usually opens a server through Server, and talks to it with a kit
 * client or with RawPeer, which can send what the transport itself would refuse. Datagrams are
 * handled on the transport's dispatch thread, so the tests first wait with NextText or
 * NetTestKit.Until and only then read counters, flags or the log; an assertion moved ahead of its
 * wait would race that thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Samples.Sockets;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Sockets;

/// <summary>
/// xunit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(ProcessStatics.Name)]
public class TransportUdpTests
{
    private static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Receive fills the buffer and returns a count, or -1 when nothing is queued, so the call is
    /// handed to Next as a delegate and only the bytes Next returns are decoded.
    /// </summary>
    private static string NextText(TransportUDP t) => Encoding.UTF8.GetString(NetTestKit.Next(b => t.Receive(ref b, b.Length)));

    private static (TransportUDP Server, int Port) Server(NetTestKit kit)
    {
        int port = NetTestKit.FreePort(SocketType.Dgram);
        var server = kit.Udp();
        Assert.True(server.StartServer(port, 1));
        return (server, port);
    }

    /// <summary>A plain socket standing in for a peer that may send anything.</summary>
    private static Socket RawPeer(int port)
    {
        var peer = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Connecting a UDP socket sends nothing; it only fixes where Send goes. The server learns
        // of this peer from its first datagram.
        peer.Connect(IPAddress.Loopback, port);
        return peer;
    }

    [Fact]
    public void Datagrams_go_to_the_server_and_its_answers_back_to_that_client()
    {
        using var kit = new NetTestKit();
        var (server, port) = Server(kit);
        Assert.False(server.isConnected);
        var client = kit.Udp();
        Assert.True(client.Connect("127.0.0.1", port));

        client.Send(Text("one"), 3);
        client.Send(Text("two"), 3);
        // Reading both texts proves that the server has heard from the client, which is what makes
        // isConnected true below and gives the server's Send, which takes no address, somewhere to
        // go.
        Assert.Equal("one", NextText(server));
        Assert.Equal("two", NextText(server));
        Assert.True(server.isConnected);

        server.Send(Text("back"), 4);
        Assert.Equal("back", NextText(client));
        Assert.True(kit.Logged("TransportUDP Connect Called"));
        Assert.True(kit.Logged("Connected from client"));
        Assert.Empty(kit.Host.Log.Problems);
    }

    [Fact]
    public void An_oversized_datagram_is_dropped_counted_and_logged_and_the_next_one_arrives()
    {
        using var kit = new NetTestKit();
        var (server, port) = Server(kit);
        using var peer = RawPeer(port);

        peer.Send(new byte[3000]);
        // One byte over the limit tests the boundary itself, where 3000 bytes is far beyond it.
        // The small datagram goes last, so once it is read the two before it have been handled and
        // the counts can be compared.
        peer.Send(new byte[TransportUDP.s_mtu + 1]);
        peer.Send(Text("small"));
        Assert.Equal("small", NextText(server));
        Assert.Equal(new DatagramDrops(2, 0, 0, 0), server.Drops);
        // The first drop is told at once; what follows within the second waits for the next line.
        string[] Warnings() => kit.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        Assert.Equal("Datagrams dropped: 1 arrived longer than 1400 bytes.", Warnings()[0]);
        var buffer = new byte[2048];
        // -1 means the queue is empty: neither oversized datagram left a shortened packet behind.
        Assert.Equal(-1, server.Receive(ref buffer, buffer.Length));

        // The limit holds for sending too: the call returns -1 and the drop goes to a counter of
        // its own, apart from the arrivals.
        Assert.Equal(-1, server.Send(new byte[3000], 3000));
        Assert.Equal(1, server.Drops.SendTooLong);
        // Stopping tells what is still waiting.
        NetTestKit.Returns(server.StopServer, "Stopping the server");
        Assert.EndsWith("1 to send longer than 1400 bytes.", Warnings()[^1]);
    }

    [Fact]
    public void A_flood_of_bad_and_unread_datagrams_is_counted_in_full_and_logged_a_line_a_second()
    {
        using var kit = new NetTestKit();
        var (server, port) = Server(kit);
        using var peer = RawPeer(port);
        var full = new byte[TransportUDP.s_mtu];
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // Nothing reads the server, so after its queue's 64 packets every full-size datagram is dropped. An
        // oversized one closes each batch: once it is counted, the whole batch has been handled.
        const int batches = 100, perBatch = 20;
        for (int b = 1; b <= batches; b++)
        {
            for (int i = 0; i < perBatch; i++) peer.Send(full);
            peer.Send(new byte[TransportUDP.s_mtu + 1]);
            // Waiting here also limits what is in flight to one batch, 20 x 1400 + 1401 bytes or
            // about 29 KB. Sent without a pause, the batches could overflow the socket's receive
            // buffer, and the system would lose datagrams that no counter sees.
            NetTestKit.Until(() => server.Drops.ArrivedTooLong == b, "the batch to be handled");
        }
        var seconds = clock.Elapsed.TotalSeconds;

        // 100 batches of 20 make 2000 full-size datagrams; 64 stay in the queue, so 1936 are
        // dropped, besides the 100 oversized ones.
        Assert.Equal(new DatagramDrops(batches, batches * perBatch - 64, 0, 0), server.Drops);
        int lines = kit.Host.Log.Count("Datagrams dropped:");
        // One line comes at once and then at most one a second, with one to spare for timing: a
        // flood of 3.4 seconds allows 2 + 3 = 5 lines.
        Assert.InRange(lines, 1, 2 + (int)seconds);
    }

    [Fact]
    public void An_empty_datagram_from_the_peer_ends_its_session_but_not_the_server()
    {
        using var kit = new NetTestKit();
        var (server, port) = Server(kit);
        // A concurrent queue, since the handler can run on another thread than the one that reads
        // the events here.
        var events = new ConcurrentQueue<NetEventType>();
        server.onStateChanged += s => events.Enqueue(s.type);
        using var peer = RawPeer(port);
        peer.Send(Text("hi"));
        Assert.Equal("hi", NextText(server));

        // UDP can carry a datagram of zero bytes, and the transport reads it as a goodbye.
        peer.Send(Array.Empty<byte>());
        // The event comes last: the line and the cleared flag come before it.
        NetTestKit.Until(() => !events.IsEmpty, "the disconnect event");
        Assert.False(server.isConnected);
        Assert.True(kit.Logged("Diconnect recv from client."));
        // The handler was attached before the peer's first datagram, so a queue holding Disconnect
        // alone also shows that a new peer raises no event.
        Assert.Equal([NetEventType.Disconnect], events);

        // A new socket has a source port of its own, so the server has to accept a different peer
        // after the first has left.
        using var another = RawPeer(port);
        another.Send(Text("still here"));
        Assert.Equal("still here", NextText(server));
        Assert.True(server.isServer);
    }

    [Fact]
    public void A_client_takes_an_empty_datagram_as_its_peer_leaving()
    {
        using var kit = new NetTestKit();
        using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system pick a free port, which is then read back from LocalEndPoint.
        peer.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var client = kit.Udp();
        Assert.True(client.Connect("127.0.0.1", ((IPEndPoint)peer.LocalEndPoint!).Port));
        // The client has to speak first: the plain socket learns the client's address only from
        // ReceiveFrom, and needs it to send the empty datagram back.
        client.Send(Text("hello"), 5);
        var buffer = new byte[64];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        int n = peer.ReceiveFrom(buffer, ref from);
        Assert.Equal("hello", Encoding.UTF8.GetString(buffer, 0, n));

        peer.SendTo(Array.Empty<byte>(), from);
        NetTestKit.Until(() => !client.isConnected, "the client to close");
        Assert.True(kit.Logged("Diconnect recv from client."));
    }

    [Fact]
    public void A_second_connect_or_server_start_is_refused()
    {
        using var kit = new NetTestKit();
        var (server, port) = Server(kit);
        Assert.False(server.Connect("127.0.0.1", port));
        Assert.False(server.StartServer(port, 1));
        var client = kit.Udp();
        Assert.True(client.Connect("127.0.0.1", port));
        Assert.False(client.Connect("127.0.0.1", port));
        NetTestKit.Returns(server.StopServer, "Stopping the server");
        NetTestKit.Returns(client.StopServer, "Stopping the client");
        // One start for the server and one for the client: the three refused calls started no
        // thread. Both transports are stopped before the count, so the ended lines match.
        Assert.Equal(2, kit.Host.Log.Count("Distpach thread started."));
        Assert.Equal(2, kit.Host.Log.Count("Dispatch thread ended"));
    }

    [Fact]
    public void Stopping_a_server_without_a_peer_closes_it_and_frees_the_port()
    {
        using var kit = new NetTestKit();
        var (server, port) = Server(kit);
        NetTestKit.Returns(server.StopServer, "Stopping the server");
        Assert.False(server.isServer);
        // Checked without waiting, so StopServer may return only after the dispatch thread has
        // ended.
        Assert.True(kit.Logged("Dispatch thread ended"));
        // A second transport can bind the port only once the first has closed its socket.
        Assert.True(kit.Udp().StartServer(port, 1));
    }
}
