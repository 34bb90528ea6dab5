using System.Net;
using System.Net.Sockets;
using Engine;

namespace Samples.Sockets;

/// <summary>
/// Moves opaque byte packets as UDP datagrams, one datagram a packet. A client fixes its peer with
/// <see cref="Connect"/>. A server binds a port and serves whichever peer sent to it last: it is connected from
/// that peer's first datagram on, and its packets go back to that peer. A datagram longer than <see cref="s_mtu"/>
/// is dropped whole. Drops are counted in <see cref="Drops"/> and logged in at most one line a second. State events
/// run on the thread that raised them, the dispatch thread included.
/// </summary>
public sealed class TransportUDP : Behaviour
{
    public delegate void EventHandler(NetEventState state);

    /// <summary>The size of every send and receive; a packet may be no longer.</summary>
    public static readonly int s_mtu = 1400;

    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private Socket? m_socket;
    private readonly PacketQueue m_sendQueue = new(TransportLimits.QueueCapacity);
    private readonly PacketQueue m_recvQueue = new(TransportLimits.QueueCapacity);
    private volatile bool _isServer;
    private volatile bool _isConnected;
    private volatile bool m_threadLoop;
    private Thread? m_thread;
    private volatile EndPoint? _peer;
    private readonly byte[] _sendBuffer = new byte[s_mtu];
    // One byte more than a packet, so a longer datagram shows as longer rather than cut short.
    private readonly byte[] _recvBuffer = new byte[s_mtu + 1];
    private readonly TransportLog _log;
    private readonly DropTally _drops;

    public TransportUDP()
    {
        _log = new TransportLog();
        _drops = new DropTally(_log);
    }

    public event EventHandler? onStateChanged;

    public bool isServer => _isServer;

    public bool isConnected => _isConnected;

    /// <summary>What the transport has let go so far, readable from any thread.</summary>
    public DatagramDrops Drops => _drops.Totals;

    /// <summary>The local address a server binds; only this machine can reach it unless changed.</summary>
    public IPAddress BindAddress { get; set; } = IPAddress.Loopback;

    /// <summary>Binds <paramref name="port"/> and starts the dispatch thread; <paramref name="connectionNum"/> is not used.</summary>
    public bool StartServer(int port, int connectionNum)
    {
        _log.Info("Initiate Server!");
        if (Volatile.Read(ref m_socket) != null)
        {
            _log.Error("Server Failed!");
            return false;
        }
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Bind(new IPEndPoint(BindAddress, port));
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            socket.Close();
            _log.Error("Server Failed!");
            return false;
        }
        Volatile.Write(ref m_socket, socket);
        _isServer = true;
        return LaunchThread();
    }

    /// <summary>Ends the dispatch thread and closes the socket; also ends a client's thread.</summary>
    public void StopServer()
    {
        m_threadLoop = false;
        var thread = m_thread;
        if (thread != null)
        {
            if (thread != Thread.CurrentThread && !thread.Join(StopGrace))
            {
                SocketClose.Quietly(Interlocked.Exchange(ref m_socket, null));
                thread.Join();
            }
            m_thread = null;
        }
        Disconnect();
        _isServer = false;
        _drops.ReportNow();
        _log.Info("Server Stopped");
    }

    /// <summary>Fixes the peer to a host name or address text and starts the dispatch thread.</summary>
    public bool Connect(string address, int port)
    {
        _log.Info("TransportUDP Connect Called");
        if (Volatile.Read(ref m_socket) != null) return false;
        Socket? socket = null;
        try
        {
            var addresses = PeerAddress.Resolve(address);
            socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(addresses, port);
            Volatile.Write(ref m_socket, socket);
            _isConnected = LaunchThread();
            if (_isConnected) _log.Info("Connection Success");
            else _log.Warning("Connection Fail");
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            socket?.Close();
            Volatile.Write(ref m_socket, null);
            _isConnected = false;
            _log.Warning("Connection Fail");
        }
        if (onStateChanged != null)
        {
            Raise(NetEventType.Connect, _isConnected ? NetEventResult.Success : NetEventResult.Failure);
            _log.Info("Event Handler Called");
        }
        return _isConnected;
    }

    /// <summary>Closes the socket and announces it, also when there was none.</summary>
    public void Disconnect()
    {
        _isConnected = false;
        _peer = null;
        SocketClose.Quietly(Interlocked.Exchange(ref m_socket, null));
        if (onStateChanged != null) Raise(NetEventType.Disconnect, NetEventResult.Success);
    }

    /// <summary>
    /// Queues one packet of the first <paramref name="size"/> bytes; it leaves on a later pass while connected.
    /// Returns <paramref name="size"/>, or -1 when the packet is longer than <see cref="s_mtu"/> or the queue is full.
    /// </summary>
    public int Send(byte[] data, int size)
    {
        if (size > s_mtu)
        {
            _drops.Count(DropReason.SendTooLong);
            return -1;
        }
        int queued = m_sendQueue.Enqueue(data, size);
        if (queued < 0) _drops.Count(DropReason.SendQueueFull);
        return queued;
    }

    /// <summary>Takes the oldest received packet (at most <paramref name="size"/> bytes); -1 when nothing has arrived.</summary>
    public int Receive(ref byte[] data, int size) => m_recvQueue.Dequeue(ref data, size);

    protected override void OnDestroyed()
    {
        // A dispatch thread must not outlive its component.
        if (m_thread != null || Volatile.Read(ref m_socket) != null) StopServer();
        base.OnDestroyed();
    }

    private bool LaunchThread()
    {
        m_threadLoop = true;
        // One dispatch thread serves every connection of the transport.
        if (m_thread is { IsAlive: true }) return true;
        try
        {
            var thread = new Thread(Dispatch) { IsBackground = true, Name = "TransportUDP dispatch" };
            thread.Start();
            m_thread = thread;
            return true;
        }
        catch (Exception e) when (e is ThreadStartException or OutOfMemoryException)
        {
            _log.Error("Cannot launch thread.");
            return false;
        }
    }

    private void Dispatch()
    {
        _log.Info("Distpach thread started.");
        while (m_threadLoop)
        {
            try
            {
                // A server listens before any peer has written to it.
                if (Volatile.Read(ref m_socket) != null && (_isConnected || _isServer))
                {
                    if (_isConnected) DispatchSend();
                    if (DispatchReceive() is { } left) PeerLeft(left);
                }
            }
            catch (Exception e)
            {
                _log.Exception(e);
            }
            _drops.ReportIfDue();
            Thread.Sleep(5);
        }
        _log.Info("Dispatch thread ended");
    }

    private void DispatchSend()
    {
        var socket = Volatile.Read(ref m_socket);
        if (socket == null) return;
        var peer = _peer;
        if (_isServer && peer == null) return;
        try
        {
            if (!socket.Poll(0, SelectMode.SelectWrite)) return;
            var buffer = _sendBuffer;
            int size;
            while ((size = m_sendQueue.Dequeue(ref buffer, buffer.Length)) >= 0)
            {
                if (size == 0) continue;
                if (peer != null) socket.SendTo(buffer, size, SocketFlags.None, peer);
                else socket.Send(buffer, size, SocketFlags.None);
            }
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Queues what has arrived; the socket when the peer sent an empty datagram, which stands for leaving.</summary>
    private Socket? DispatchReceive()
    {
        try
        {
            while (true)
            {
                var socket = Volatile.Read(ref m_socket);
                if (socket == null || !socket.Poll(0, SelectMode.SelectRead)) return null;
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                int size;
                try
                {
                    size = _isServer
                        ? socket.ReceiveFrom(_recvBuffer, _recvBuffer.Length, SocketFlags.None, ref from)
                        : socket.Receive(_recvBuffer, _recvBuffer.Length, SocketFlags.None);
                }
                catch (SocketException e) when (e.SocketErrorCode == SocketError.MessageSize)
                {
                    _drops.Count(DropReason.ArrivedTooLong);
                    continue;
                }
                if (size > s_mtu)
                {
                    _drops.Count(DropReason.ArrivedTooLong);
                    continue;
                }
                if (_isServer)
                {
                    // Only the peer being served can leave; an empty datagram from anyone else means nothing.
                    if (size == 0)
                    {
                        if (from.Equals(_peer)) return socket;
                        continue;
                    }
                    if (!from.Equals(_peer))
                    {
                        _peer = from;
                        _isConnected = true;
                        _log.Info("Connected from client");
                    }
                }
                else if (size == 0) return socket;
                if (m_recvQueue.Enqueue(_recvBuffer, size) < 0) _drops.Count(DropReason.ArrivedQueueFull);
            }
        }
        catch (SocketException) { return null; }
        catch (ObjectDisposedException) { return null; }
    }

    /// <summary>A client's peer leaving closes the client; a server forgets the peer and goes on serving.</summary>
    private void PeerLeft(Socket socket)
    {
        _log.Info("Diconnect recv from client.");
        if (!_isServer)
        {
            // Unless the caller has meanwhile put a new connection in its place.
            if (Interlocked.CompareExchange(ref m_socket, null, socket) != socket) return;
            SocketClose.Quietly(socket);
        }
        _peer = null;
        _isConnected = false;
        if (onStateChanged != null) Raise(NetEventType.Disconnect, NetEventResult.Success);
    }

    private void Raise(NetEventType type, NetEventResult result)
    {
        var handlers = onStateChanged;
        if (handlers == null) return;
        var state = new NetEventState { type = type, result = result };
        foreach (EventHandler handler in handlers.GetInvocationList())
        {
            try { handler(state); }
            catch (Exception e) { _log.Exception(e); }
        }
    }
}
