using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine;
using Samples.Sockets;

namespace Samples.Tests.Sockets;

/// <summary>A headless host holding transports on one scene object, and waits for what their threads do.</summary>
internal sealed class NetTestKit : IDisposable
{
    /// <summary>How long a wait may take before the test gives up; a guard against hangs, not a measure.</summary>
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    private readonly List<Action> _stops = new();

    public NetTestKit()
    {
        Host = new HeadlessHost();
        Host.Build(() => Node = SceneObject.Create("Net")).Start();
    }

    public HeadlessHost Host { get; }

    public SceneObject Node { get; private set; } = null!;

    public TransportTCP Tcp()
    {
        var t = Node.AddComponent<TransportTCP>();
        _stops.Add(t.StopServer);
        return t;
    }

    public TransportUDP Udp()
    {
        var t = Node.AddComponent<TransportUDP>();
        _stops.Add(t.StopServer);
        return t;
    }

    public static int FreePort(SocketType type)
    {
        var protocol = type == SocketType.Stream ? ProtocolType.Tcp : ProtocolType.Udp;
        using var probe = new Socket(AddressFamily.InterNetwork, type, protocol);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    public static void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Guard) Assert.Fail($"Gave up waiting: {what}");
            Thread.Sleep(2);
        }
    }

    /// <summary>The next packet, waited for.</summary>
    public static byte[] Next(Func<byte[], int> receive)
    {
        var buffer = new byte[2048];
        int size = -1;
        Until(() => (size = receive(buffer)) >= 0, "a packet to arrive");
        return buffer[..size];
    }

    /// <summary>Runs the call on another thread and fails if it does not return in time.</summary>
    public static void Returns(Action call, string what) => Completes(Task.Run(call), what);

    /// <summary>Fails if the task does not end in time; rethrows what it failed with.</summary>
    public static void Completes(Task task, string what)
    {
        Assert.True(task.Wait(Guard), $"{what} did not end.");
    }

    public bool Logged(string text) => Host.Log.Contains(text);

    public void Dispose()
    {
        foreach (var stop in _stops) Returns(stop, "Stopping a transport");
        Host.Dispose();
    }
}
