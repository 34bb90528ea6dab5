using System.Numerics;
using Engine;

namespace Engine.Tests.Scene;

public class SendToComponentsTests
{
    private class Receiver : Behaviour
    {
        public readonly List<string> Calls = [];

        private void Ping() => Calls.Add("ping");

        public void Take(object? arg) => Calls.Add("take " + (arg ?? "null"));

        protected void Count(int n) => Calls.Add("count " + n);

        public void Aim(Vector3 at) => Calls.Add("aim " + at.X);

        public void Fail() => throw new InvalidOperationException("broken receiver");
    }

    private sealed class DerivedReceiver : Receiver;

    private sealed class Bystander : Behaviour;

    [Fact]
    public void EveryComponentWithTheOperationIsCalledWithTheArgumentOrItsDefault()
    {
        using var host = new HeadlessHost();
        Receiver first = null!, second = null!;
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = SceneObject.Create("target");
            first = obj.AddComponent<Receiver>();
            obj.AddComponent<Bystander>();
            second = obj.AddComponent<DerivedReceiver>();
        }).Start();

        obj.SendToComponents("Ping");
        obj.SendToComponents("Take", "x");
        obj.SendToComponents("Count", 3);
        obj.SendToComponents("Count");
        obj.SendToComponents("Aim", new Vector3(2f, 0f, 0f));
        obj.SendToComponents("Missing", 1);

        string[] expected = ["ping", "take x", "count 3", "count 0", "aim 2"];
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void AThrowingReceiverIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        Receiver first = null!, second = null!;
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = SceneObject.Create("target");
            first = obj.AddComponent<Receiver>();
            second = obj.AddComponent<Receiver>();
        }).Start();

        obj.SendToComponents("Fail");
        obj.SendToComponents("Count", "not a number");
        obj.SendToComponents("Ping");

        Assert.Equal(4, host.Log.Entries.Count(e => e.Level == LogLevel.Exception));
        Assert.True(host.Log.Contains("broken receiver", LogLevel.Exception));
        Assert.Equal(["ping"], first.Calls);
        Assert.Equal(["ping"], second.Calls);
    }
}
