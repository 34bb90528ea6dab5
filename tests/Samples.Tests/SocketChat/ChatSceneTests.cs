/*
 * Runs the chat scene with real loopback sockets, where the transports work on threads of their
 * own while the scene moves only when the host is stepped. The nested Chat class starts the scene,
 * and its Until steps the host between checks, so each test waits for text in the transcript or
 * status instead of counting frames. Peer opens plain sockets to the server's port, for clients
 * that send what the scene's own client would not.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Samples.SocketChat;
using Samples.Sockets;
using Samples.Tests.Sockets;
using Samples.Tests.Dialogs;

namespace Samples.Tests.SocketChat;

[Collection(ProcessStatics.Name)]
public class ChatSceneTests
{
    /// <summary>The chat scene started on a headless host; it stops the transports' threads when disposed.</summary>
    private sealed class Chat : IDisposable
    {
        public Chat()
        {
            Host = new HeadlessHost();
            Host.Build(ChatScene.Build).Start();
            // The scene's client connects by itself, so a test begins only once the server is
            // serving it.
            Until(() => Host.Ui.TextOf("Status")!.Contains("serving a client"), "the client to be served");
        }

        public HeadlessHost Host { get; }

        public LoopbackChat Driver => World.FindFirst<LoopbackChat>()!;

        public string Transcript => Host.Ui.TextOf("Transcript") ?? "";

        /// <summary>Waits for the condition, stepping the host meanwhile.</summary>
        public void Until(Func<bool> condition, string what) => NetTestKit.Until(() => { Host.Step(); return condition(); }, what);

        /// <summary>
        /// Counts whole lines that match exactly, so joined or longer text is not counted.
        /// </summary>
        public int Heard(string line) => Transcript.Split('\n').Count(l => l == line);

        /// <summary>The test's own client on the chat server's port.</summary>
        public Socket Peer()
        {
            var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            peer.Connect(IPAddress.Loopback, Driver.Port);
            return peer;
        }

        public void Dispose()
        {
            // The transports are stopped before the host goes, each on another thread with a time
            // limit, so a stop that hangs fails the test instead of blocking it.
            foreach (var t in World.FindAll<TransportTCP>()) NetTestKit.Returns(t.StopServer, "Stopping a transport");
            Host.Dispose();
        }
    }

    [Fact]
    public void Both_sides_talk_and_the_client_can_leave_and_come_back()
    {
        using var chat = new Chat();
        Assert.True(chat.Host.Ui.Click("ClientSays"));
        chat.Until(() => chat.Transcript.Contains("server got: Hello, server!"), "the server to get the line");
        Assert.True(chat.Host.Ui.Click("ServerSays"));
        chat.Until(() => chat.Transcript.Contains("client got: Hi, client."), "the client to get the answer");

        Assert.True(chat.Host.Ui.Click("ClientLeaves"));
        chat.Until(() => chat.Transcript.Contains("server heard: Disconnect Success"), "the server to hear the client leave");
        Assert.True(chat.Host.Ui.Click("ClientJoins"));
        chat.Until(() => chat.Host.Ui.TextOf("Status")!.Contains("client: connected"), "the client to come back");
        Assert.Empty(chat.Host.Log.Problems);
    }

    [Fact]
    public void Half_a_line_left_by_a_closed_connection_never_joins_the_next_clients_first_line()
    {
        using var chat = new Chat();
        Assert.True(chat.Host.Ui.Click("ClientLeaves"));
        // The scene's own client leaves first, which makes the first Disconnect line; the first
        // peer makes the second.
        chat.Until(() => chat.Heard("server heard: Disconnect Success") == 1, "the server to hear the client leave");

        // The socket closes right after sending, so the server is left with text that has no
        // newline.
        using (var first = chat.Peer()) first.Send(Encoding.UTF8.GetBytes("half a li"));
        // The second peer must not connect before this, or it could replace the first while that
        // one's bytes are still being read.
        chat.Until(() => chat.Heard("server heard: Disconnect Success") == 2, "the server to hear the first peer leave");
        using var second = chat.Peer();
        second.Send(Encoding.UTF8.GetBytes("whole line\n"));

        // The wait ends at any line the server gets, so a joined "half a liwhole line" would end
        // it too and then fail the exact count below.
        chat.Until(() => chat.Transcript.Contains("server got: "), "the second peer's line");
        Assert.Equal(1, chat.Heard("server got: whole line"));
        Assert.True(chat.Host.Log.Contains("A chat line cut off by the end of its connection was dropped.", LogLevel.Warning));
    }

    [Fact]
    public void Clients_that_arrive_while_the_server_is_busy_wait_in_its_queue_and_are_not_turned_back()
    {
        using var chat = new Chat();
        using var busy = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The server's dispatch thread, which accepts clients, is held in a handler of the client leaving.
        chat.Driver.server!.onStateChanged += s =>
        {
            // Only the first Disconnect holds the thread; once release is set, those of later
            // clients pass straight through.
            if (s.type != NetEventType.Disconnect || release.IsSet) return;
            busy.Set();
            // The wait has a limit, so the server's thread gets free even if the test fails to
            // release it.
            release.Wait(NetTestKit.Guard);
        };
        var peers = new List<Socket>();
        try
        {
            Assert.True(chat.Host.Ui.Click("ClientLeaves"));
            Assert.True(busy.Wait(NetTestKit.Guard), "the server's thread to be held");

            var connects = new List<Task>();
            // The connects are started without waiting for each other. As the accepting thread is
            // held, they can complete only through the listening socket's queue.
            for (int i = 0; i < 8; i++)
            {
                var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                peers.Add(peer);
                connects.Add(peer.ConnectAsync(IPAddress.Loopback, chat.Driver.Port));
            }
            NetTestKit.Completes(Task.WhenAll(connects), "Connecting eight clients to a busy server");
        }
        finally
        {
            // The thread must be released before the chat is disposed, since stopping the server
            // waits for it to end.
            release.Set();
            foreach (var peer in peers) peer.Dispose();
        }
    }
}
