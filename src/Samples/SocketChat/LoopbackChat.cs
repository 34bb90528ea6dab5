using System.Net;
using System.Net.Sockets;
using Engine;
using Samples.Sockets;

namespace Samples.SocketChat;

/// <summary>
/// A TCP server and a client in one program, talking over the loopback address: the buttons make either side say
/// a line or the client leave and come back, and the transcript shows what each side received and heard of.
/// </summary>
public sealed class LoopbackChat : Behaviour
{
    private const int TranscriptLines = 12;

    /// <summary>The system's usual backlog: the largest, which the system caps at its own limit, so that clients that
    /// come and go quickly are never kept waiting for a place in the queue.</summary>
    private const int ListenBacklog = (int)SocketOptionName.MaxConnections;

    private static readonly string[] ClientLines = ["Hello, server!", "How are the golems?", "See you soon."];
    private static readonly string[] ServerLines = ["Hi, client.", "All seven are awake.", "Bye for now."];

    private readonly List<string> _received = new();
    private readonly Queue<string> _transcript = new();
    private ChatInbox? _serverInbox;
    private ChatInbox? _clientInbox;
    private EngineContext? _context;
    private int _port;
    private int _clientSaid;
    private int _serverSaid;
    private bool _shownServerConnected;
    private bool _shownClientConnected;

    public TransportTCP? server;
    public TransportTCP? client;
    public Text? transcript;
    public Text? status;

    /// <summary>The loopback port the server listens on.</summary>
    public int Port => _port;

    protected override void OnStart()
    {
        _context = EngineContext.Current;
        if (server == null || client == null) return;
        var serverInbox = _serverInbox = new ChatInbox(server);
        var clientInbox = _clientInbox = new ChatInbox(client);
        // Events from the dispatch threads are written into the transcript on the main thread.
        server.onStateChanged += s => Heard("server heard: ", s, serverInbox);
        client.onStateChanged += s => Heard("client heard: ", s, clientInbox);
        _port = FreeLoopbackPort();
        if (!server.StartServer(_port, ListenBacklog))
        {
            Add("The server could not start.");
            return;
        }
        Add($"Server listening on 127.0.0.1:{_port}.");
        ClientJoins();
    }

    protected override void OnFrame()
    {
        if (server == null || client == null || _serverInbox == null || _clientInbox == null) return;
        Show(_serverInbox, "server got: ");
        Show(_clientInbox, "client got: ");
        if (server.isConnected != _shownServerConnected || client.isConnected != _shownClientConnected) ShowStatus();
    }

    public void ClientSays() => Say(client, ClientLines, ref _clientSaid);

    public void ServerSays() => Say(server, ServerLines, ref _serverSaid);

    public void ClientLeaves() => client?.Disconnect();

    public void ClientJoins()
    {
        if (client != null && !client.isConnected) client.Connect("127.0.0.1", _port);
    }

    private static void Say(TransportTCP? from, string[] lines, ref int said)
    {
        if (from == null || !from.isConnected) return;
        var bytes = ChatLineReader.Encode(lines[said % lines.Length]);
        if (from.Send(bytes, bytes.Length) > 0) said++;
    }

    private void Show(ChatInbox inbox, string prefix)
    {
        inbox.Read(_received);
        if (_received.Count == 0) return;
        foreach (var line in _received) Add(prefix + line);
        _received.Clear();
    }

    private void Heard(string prefix, NetEventState s, ChatInbox inbox)
    {
        if (s.type == NetEventType.Disconnect) inbox.ConnectionEnded();
        Post(prefix + Describe(s));
    }

    private void Post(string line)
    {
        var context = _context;
        context?.MainThread.Post(() => Add(line));
    }

    private void Add(string line)
    {
        _transcript.Enqueue(line);
        while (_transcript.Count > TranscriptLines) _transcript.Dequeue();
        if (transcript != null) transcript.Value = string.Join("\n", _transcript);
    }

    private void ShowStatus()
    {
        _shownServerConnected = server!.isConnected;
        _shownClientConnected = client!.isConnected;
        if (status != null)
            status.Value = $"server: {(_shownServerConnected ? "serving a client" : "waiting")}   client: {(_shownClientConnected ? "connected" : "away")}";
    }

    private static string Describe(NetEventState s) => $"{s.type} {s.result}";

    /// <summary>A port nothing on this machine listens on now.</summary>
    private static int FreeLoopbackPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
