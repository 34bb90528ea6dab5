using System.Net;
using System.Net.Sockets;
using Engine;

namespace Samples.Sockets;

/// <summary>
/// Moves opaque byte packets over a TCP connection. A server listens and serves one client at a time (a later
/// client takes the place of the current one, whose end is announced); a client connects to a server. The caller
/// queues packets with <see cref="Send"/> and takes them with <see cref="Receive"/>; a dispatch thread moves them to
/// and from the socket. State events run on the thread that raised them, the dispatch thread included.
/// </summary>
public sealed class TransportTCP : Behaviour
{
    public delegate void EventHandler(NetEventState state);

    /// <summary>The size of every send and receive; a packet may be no longer.</summary>
    public static readonly int s_mtu = 1400;

    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private Socket? m_listner;
    private Socket? m_socket;
    private readonly PacketQueue m_sendQueue = new(TransportLimits.QueueCapacity);
    private readonly PacketQueue m_recvQueue = new(TransportLimits.QueueCapacity);
    private volatile bool _isServer;
    private volatile bool _isConnected;
    private volatile bool m_threadLoop;
    private Thread? m_thread;
    private readonly byte[] _sendBuffer = new byte[s_mtu];
    private readonly byte[] _recvBuffer = new byte[s_mtu];
    private readonly TransportLog _log = new();

    public event EventHandler? onStateChanged;

    public bool isServer => _isServer;

    public bool isConnected => _isConnected;

    /// <summary>The local address a server listens on; only this machine can reach it unless changed.</summary>
    public IPAddress BindAddress { get; set; } = IPAddress.Loopback;

    /// <summary>Listens on <paramref name="port"/> with a backlog of <paramref name="connectionNum"/> and starts the dispatch thread.</summary>
    public bool StartServer(int port, int connectionNum)
    {
        _log.Info("Initiate Server!");
        if (m_listner != null)
        {
            _log.Error("Server Failed!");
            return false;
        }
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(BindAddress, port));
            listener.Listen(connectionNum);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            listener.Close();
            _log.Error("Server Failed!");
            return false;
        }
        m_listner = listener;
        _isServer = true;
        return LaunchThread();
    }

    /// <summary>Ends the dispatch thread, drops the connection and closes the listener; also ends a client's thread.</summary>
    public void StopServer()
    {
        m_threadLoop = false;
        var thread = m_thread;
        if (thread != null)
        {
            if (thread != Thread.CurrentThread && !thread.Join(StopGrace))
            {
                // A send can block while the peer reads nothing; closing the socket ends it.
                SocketClose.Quietly(Interlocked.Exchange(ref m_socket, null));
                thread.Join();
            }
            m_thread = null;
        }
        Disconnect();
        Interlocked.Exchange(ref m_listner, null)?.Close();
        _isServer = false;
        _log.Info("Server Stopped");
    }

    /// <summary>Connects to a host name or address text; blocks until connected or refused.</summary>
    public bool Connect(string address, int port)
    {
        _log.Info("TransportTCP Connect Called");
        if (m_listner != null) return false;
        SocketClose.Quietly(Interlocked.Exchange(ref m_socket, null));
        Socket? socket = null;
        try
        {
            var addresses = PeerAddress.Resolve(address);
            socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.NoDelay = true;
            socket.SendBufferSize = 0;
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

    /// <summary>Drops the current connection and announces it, also when there was none.</summary>
    public void Disconnect()
    {
        _isConnected = false;
        Drop(Interlocked.Exchange(ref m_socket, null));
    }

    /// <summary>
    /// Queues one packet of the first <paramref name="size"/> bytes; it leaves on a later pass while connected.
    /// Returns <paramref name="size"/>, or -1 when the packet is longer than <see cref="s_mtu"/> or the queue is full.
    /// </summary>
    public int Send(byte[] data, int size)
    {
        if (size > s_mtu)
        {
            _log.Warning($"A packet of {size} bytes was not sent: packets are at most {s_mtu} bytes.");
            return -1;
        }
        int queued = m_sendQueue.Enqueue(data, size);
        if (queued < 0) _log.Warning("A packet was not sent: the send queue is full.");
        return queued;
    }

    /// <summary>Takes the oldest received packet (at most <paramref name="size"/> bytes); -1 when nothing has arrived.</summary>
    public int Receive(ref byte[] data, int size) => m_recvQueue.Dequeue(ref data, size);

    protected override void OnDestroyed()
    {
        // A dispatch thread must not outlive its component.
        if (m_thread != null || m_listner != null) StopServer();
        base.OnDestroyed();
    }

    private bool LaunchThread()
    {
        m_threadLoop = true;
        // One dispatch thread serves every connection of the transport.
        if (m_thread is { IsAlive: true }) return true;
        try
        {
            var thread = new Thread(Dispatch) { IsBackground = true, Name = "TransportTCP dispatch" };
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
                AcceptClient();
                if (Volatile.Read(ref m_socket) != null && _isConnected)
                {
                    DispatchSend();
                    if (DispatchReceive() is { } closed)
                    {
                        _log.Info("Diconnect recv from client.");
                        PeerClosed(closed);
                    }
                }
            }
            catch (Exception e)
            {
                _log.Exception(e);
            }
            Thread.Sleep(5);
        }
        _log.Info("Dispatch thread ended");
    }

    private void AcceptClient()
    {
        var listener = Volatile.Read(ref m_listner);
        if (listener == null) return;
        try
        {
            if (!listener.Poll(0, SelectMode.SelectRead)) return;
            var client = listener.Accept();
            // The connection that the new client replaces ends here; it is announced like any other end, before
            // any byte of the new one is received.
            if (Interlocked.Exchange(ref m_socket, null) is { } replaced)
            {
                _isConnected = false;
                Drop(replaced);
            }
            Volatile.Write(ref m_socket, client);
            _isConnected = true;
            _log.Info("Connected from client");
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    private void DispatchSend()
    {
        var socket = Volatile.Read(ref m_socket);
        if (socket == null) return;
        try
        {
            if (!socket.Poll(0, SelectMode.SelectWrite)) return;
            var buffer = _sendBuffer;
            int size;
            while ((size = m_sendQueue.Dequeue(ref buffer, buffer.Length)) >= 0)
                if (size > 0) socket.Send(buffer, size, SocketFlags.None);
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Queues what has arrived; the socket when its peer closed the connection.</summary>
    private Socket? DispatchReceive()
    {
        try
        {
            while (true)
            {
                var socket = Volatile.Read(ref m_socket);
                if (socket == null) return null;
                // With the queue full the bytes wait in the system's buffer, which slows the peer down.
                if (m_recvQueue.FreeSpace < s_mtu) return null;
                if (!socket.Poll(0, SelectMode.SelectRead)) return null;
                int size = socket.Receive(_recvBuffer, s_mtu, SocketFlags.None);
                if (size == 0) return socket;
                m_recvQueue.Enqueue(_recvBuffer, size);
            }
        }
        catch (SocketException) { return null; }
        catch (ObjectDisposedException) { return null; }
    }

    /// <summary>Disconnects, unless the caller has meanwhile replaced the closed connection with a new one.</summary>
    private void PeerClosed(Socket closed)
    {
        if (Interlocked.CompareExchange(ref m_socket, null, closed) != closed) return;
        _isConnected = false;
        Drop(closed);
    }

    private void Drop(Socket? socket)
    {
        SocketClose.Quietly(socket);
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
