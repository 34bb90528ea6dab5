/*
 * Checks that a call by method name on an object reaches the components that have that method.
 * Target builds an object with a Receiver, a DerivedReceiver and a Bystander; each receiver writes
 * its calls to its own list. The tests send names with and without arguments, then compare both
 * lists and the host's log.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scene;

public class SendToComponentsTests
{
    private class Receiver : Behaviour
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Private on the base class: reflection on DerivedReceiver alone does not list it, so a
        /// lookup has to walk up the base types to reach it.
        /// </summary>
        private void Ping() => Calls.Add("ping");

        public void Take(object? arg) => Calls.Add("take " + (arg ?? "null"));

        protected void Count(int n) => Calls.Add("count " + n);

        public void Aim(Vector3 at) => Calls.Add("aim " + at.X);

        public void Fail() => throw new InvalidOperationException("broken receiver");
    }

    private sealed class DerivedReceiver : Receiver;

    private sealed class Bystander : Behaviour;

    // An object with two receivers (the second a subclass) and a component without the operations.
    private static SceneObject Target(HeadlessHost host, out Receiver first, out Receiver second)
    {
        // A lambda cannot capture out parameters, so the build callback fills these locals and
        // they are copied out afterwards.
        SceneObject obj = null!;
        Receiver a = null!, b = null!;
        host.Build(() =>
        {
            obj = SceneObject.Create("target");
            a = obj.AddComponent<Receiver>();
            obj.AddComponent<Bystander>();
            b = obj.AddComponent<DerivedReceiver>();
        }).Start();
        (first, second) = (a, b);
        return obj;
    }

    [Fact]
    public void EveryComponentWithTheOperationIsCalledWithTheArgumentOrItsDefault()
    {
        using var host = new HeadlessHost();
        SceneObject obj = Target(host, out Receiver first, out Receiver second);

        obj.SendToComponents("Ping");
        obj.SendToComponents("Take", "x");
        obj.SendToComponents("Count", 3);
        // With no argument, the int parameter takes its default, giving "count 0".
        obj.SendToComponents("Count");
        obj.SendToComponents("Aim", new Vector3(2f, 0f, 0f));
        // No component has this method; the call neither throws nor adds an entry.
        obj.SendToComponents("Missing", 1);

        string[] expected = ["ping", "take x", "count 3", "count 0", "aim 2"];
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void AThrowingReceiverIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        SceneObject obj = Target(host, out Receiver first, out Receiver second);

        obj.SendToComponents("Fail");
        obj.SendToComponents("Count", "not a number");
        obj.SendToComponents("Ping");

        // Two failing calls, a throwing body and an argument that is no int, on two receivers
        // each: 2 x 2 = 4 entries.
        Assert.Equal(4, host.Log.Entries.Count(e => e.Level == LogLevel.Exception));
        Assert.True(host.Log.Contains("broken receiver", LogLevel.Exception));
        Assert.Equal(["ping"], first.Calls);
        Assert.Equal(["ping"], second.Calls);
    }
}
