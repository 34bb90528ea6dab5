/*
 * Tests the TCP transport over loopback with real sockets and threads. Each transport has a
 * dispatch thread that accepts, sends and receives, so the tests call a method and then wait, with
 * a time limit, for the other side to show the effect. Pair gives most tests a connected server
 * and client, and plain sockets stand in where a peer must behave differently. NetTestKit holds
 * the transports and stops them when it is disposed, even after a failed assertion.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Samples.Sockets;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Sockets;

[Collection(ProcessStatics.Name)]
public class TransportTcpTests
{
    private static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    private static byte[] Next(TransportTCP t) => NetTestKit.Next(b => t.Receive(ref b, b.Length));

    private static (TransportTCP Server, TransportTCP Client, int Port) Pair(NetTestKit kit)
    {
        int port = NetTestKit.FreePort(SocketType.Stream);
        var server = kit.Tcp();
        Assert.True(server.StartServer(port, 1));
        var client = kit.Tcp();
        Assert.True(client.Connect("127.0.0.1", port));
        // Connect can return before the server's dispatch thread has accepted the client, so the
        // tests must not use the server until this wait is over.
        NetTestKit.Until(() => server.isConnected, "the server to accept the client");
        return (server, client, port);
    }

    [Fact]
    public void Packets_go_both_ways_over_loopback_in_order()
    {
        using var kit = new NetTestKit();
        var (server, client, _) = Pair(kit);
        Assert.True(server.isServer);
        Assert.False(client.isServer);

        Assert.Equal(5, client.Send(Text("hello"), 5));
        Assert.Equal("hello", Encoding.UTF8.GetString(Next(server)));
        server.Send(Text("first"), 5);
        server.Send(Text("second"), 6);
        // A stream keeps no packet bounds: what arrives is the bytes in order.
        var got = new StringBuilder();
        // The two packets may come joined or split, so bytes are gathered until 5 + 6 = 11 are
        // there.
        NetTestKit.Until(() =>
        {
            var buffer = new byte[2048];
            int n;
            while ((n = client.Receive(ref buffer, buffer.Length)) > 0) got.Append(Encoding.UTF8.GetString(buffer, 0, n));
            return got.Length >= 11;
        }, "the server's packets");
        Assert.Equal("firstsecond", got.ToString());

        // The log texts are matched letter by letter, "Distpach" included, so a change of wording
        // in the transport must be made here too.
        foreach (var line in new[] { "Initiate Server!", "Distpach thread started.", "Connected from client", "TransportTCP Connect Called", "Connection Success" })
            Assert.True(kit.Logged(line), line);
        Assert.Empty(kit.Host.Log.Problems);
    }

    [Fact]
    public void The_peer_closing_is_announced_on_the_dispatch_thread_and_the_server_takes_the_next_client()
    {
        using var kit = new NetTestKit();
        var (server, client, port) = Pair(kit);
        // The handler runs on the server's dispatch thread while the test reads, hence a
        // concurrent queue. It is added after Pair, so the first client's arrival is not recorded.
        var events = new ConcurrentQueue<(NetEventType, NetEventResult, int Thread)>();
        server.onStateChanged += s => events.Enqueue((s.type, s.result, Environment.CurrentManagedThreadId));

        client.Disconnect();
        NetTestKit.Until(() => !server.isConnected, "the server to see the client leave");
        // A separate wait is needed, as isConnected can turn false before the handler has been
        // called.
        NetTestKit.Until(() => !events.IsEmpty, "the disconnect event");
        var (type, result, thread) = Assert.Single(events);
        Assert.Equal((NetEventType.Disconnect, NetEventResult.Success), (type, result));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.True(kit.Logged("Diconnect recv from client."));

        // The server was not started again, so it must have kept listening after the first client
        // left.
        var next = kit.Tcp();
        Assert.True(next.Connect("localhost", port));
        NetTestKit.Until(() => server.isConnected, "the second client to be accepted");
        next.Send(Text("again"), 5);
        Assert.Equal("again", Encoding.UTF8.GetString(Next(server)));
    }

    [Fact]
    public void A_later_client_takes_the_place_of_the_current_one_whose_end_is_announced()
    {
        using var kit = new NetTestKit();
        var (server, client, port) = Pair(kit);
        var events = new ConcurrentQueue<NetEventType>();
        server.onStateChanged += s => events.Enqueue(s.type);

        using var later = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The first client is still connected here; the newcomer alone makes the server give it
        // up.
        later.Connect(IPAddress.Loopback, port);
        NetTestKit.Until(() => !events.IsEmpty, "the replaced connection's end");
        Assert.Equal([NetEventType.Disconnect], events);
        // The replaced client learns of its end on its own dispatch thread, some time after the
        // server's event.
        NetTestKit.Until(() => !client.isConnected, "the replaced client to see its connection closed");

        later.Send(Text("later"));
        Assert.Equal("later", Encoding.UTF8.GetString(Next(server)));
        Assert.True(server.isConnected);
    }

    [Fact]
    public void Connect_on_a_server_is_refused_without_an_event()
    {
        using var kit = new NetTestKit();
        var server = kit.Tcp();
        int port = NetTestKit.FreePort(SocketType.Stream);
        Assert.True(server.StartServer(port, 1));
        // A plain counter is enough, since Connect raises its events before it returns.
        int raised = 0;
        server.onStateChanged += _ => raised++;

        Assert.False(server.Connect("127.0.0.1", port));
        Assert.Equal(0, raised);
        Assert.True(kit.Logged("TransportTCP Connect Called"));
        // The call is logged, but the refusal comes before any attempt to connect, so no failure
        // is logged either.
        Assert.False(kit.Logged("Connection Fail"));
    }

    [Fact]
    public void A_refused_connection_reports_failure_to_the_handlers_in_order()
    {
        using var kit = new NetTestKit();
        var client = kit.Tcp();
        var seen = new List<string>();
        client.onStateChanged += s => seen.Add($"a {s.type} {s.result}");
        client.onStateChanged += s => seen.Add($"b {s.type} {s.result}");

        // Nothing listens on the free port, so the connection is refused. Both handlers have run
        // when Connect returns, in the order they were added.
        Assert.False(client.Connect("127.0.0.1", NetTestKit.FreePort(SocketType.Stream)));
        Assert.False(client.isConnected);
        Assert.Equal(["a Connect Failure", "b Connect Failure"], seen);
        Assert.True(kit.Logged("Connection Fail"));
        Assert.True(kit.Logged("Event Handler Called"));

        seen.Clear();
        // Disconnect raises its event even on a transport that has no connection.
        client.Disconnect();
        Assert.Equal(["a Disconnect Success", "b Disconnect Success"], seen);
    }

    [Fact]
    public void A_packet_longer_than_the_limit_is_refused_whole_and_the_next_one_still_arrives()
    {
        using var kit = new NetTestKit();
        var (server, client, _) = Pair(kit);

        // The packet is refused as a whole with -1; had part of it been sent, those bytes would
        // come before the full-size packet and break the comparison below.
        Assert.Equal(-1, client.Send(new byte[3000], 3000));
        Assert.True(kit.Logged("A packet of 3000 bytes was not sent"));
        var full = Enumerable.Range(0, TransportTCP.s_mtu).Select(i => (byte)i).ToArray();
        Assert.Equal(full.Length, client.Send(full, full.Length));
        var received = new List<byte>();
        // Even one packet may arrive in pieces, so reading goes on until its full length is there.
        NetTestKit.Until(() =>
        {
            var buffer = new byte[2048];
            int n;
            while ((n = server.Receive(ref buffer, buffer.Length)) > 0) received.AddRange(buffer[..n]);
            return received.Count >= full.Length;
        }, "the full-size packet");
        Assert.Equal(full, received);
    }

    [Fact]
    public void A_peer_sending_far_more_than_the_queue_holds_loses_no_bytes()
    {
        using var kit = new NetTestKit();
        int port = NetTestKit.FreePort(SocketType.Stream);
        var server = kit.Tcp();
        Assert.True(server.StartServer(port, 1));
        using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        peer.Connect(IPAddress.Loopback, port);
        NetTestKit.Until(() => server.isConnected, "the peer to be accepted");

        // Far more than the receive queue holds; the writer waits while the queue is full.
        var data = Enumerable.Range(0, 400_000).Select(i => (byte)(i * 7)).ToArray();
        // The peer writes on another thread because Send can block until the server is read, and
        // the reading is done by this one.
        var writer = Task.Run(() => peer.Send(data));
        var received = new List<byte>(data.Length);
        var buffer = new byte[TransportTCP.s_mtu];
        NetTestKit.Until(() =>
        {
            int n;
            while ((n = server.Receive(ref buffer, buffer.Length)) > 0) received.AddRange(buffer[..n]);
            return received.Count >= data.Length;
        }, "every byte to arrive");
        // The bytes are all in, so the writer must end now; an error in its sending would surface
        // here.
        NetTestKit.Completes(writer, "The peer's writing");
        Assert.Equal(data, received);
    }

    [Fact]
    public void Stopping_ends_the_dispatch_threads_of_server_and_client()
    {
        using var kit = new NetTestKit();
        var (server, client, _) = Pair(kit);

        NetTestKit.Returns(client.StopServer, "Stopping the client");
        NetTestKit.Returns(server.StopServer, "Stopping the server");
        Assert.False(server.isServer);
        Assert.False(server.isConnected);
        Assert.False(client.isConnected);
        // Both transports stop through StopServer, so the client logs "Server Stopped" as well,
        // which makes two of each line.
        Assert.Equal(2, kit.Host.Log.Count("Server Stopped"));
        Assert.Equal(2, kit.Host.Log.Count("Dispatch thread ended"));
    }

    [Fact]
    public void Connecting_again_after_a_disconnect_keeps_one_dispatch_thread()
    {
        using var kit = new NetTestKit();
        var (server, client, port) = Pair(kit);
        client.Disconnect();
        // Without this wait, the check after the new Connect could be met by the old connection,
        // which the server has not yet seen end.
        NetTestKit.Until(() => !server.isConnected, "the server to see the client leave");
        Assert.True(client.Connect("127.0.0.1", port));
        NetTestKit.Until(() => server.isConnected, "the server to accept the client again");
        client.Send(Text("back"), 4);
        Assert.Equal("back", Encoding.UTF8.GetString(Next(server)));

        NetTestKit.Returns(client.StopServer, "Stopping the client");
        NetTestKit.Returns(server.StopServer, "Stopping the server");
        // Two lines mean one thread for the server and one for the client; a thread started by the
        // second Connect would make three.
        Assert.Equal(2, kit.Host.Log.Count("Distpach thread started."));
    }

    [Fact]
    public void A_port_in_use_fails_the_server_start()
    {
        using var kit = new NetTestKit();
        int port = NetTestKit.FreePort(SocketType.Stream);
        // The first transport keeps listening until the kit is disposed, so the port stays taken
        // for the second.
        Assert.True(kit.Tcp().StartServer(port, 1));
        var second = kit.Tcp();
        Assert.False(second.StartServer(port, 1));
        Assert.False(second.isServer);
        Assert.True(kit.Logged("Server Failed!"));
        // The failed transport keeps no listener and can still connect as a client.
        Assert.True(second.Connect("127.0.0.1", port));
    }
}
