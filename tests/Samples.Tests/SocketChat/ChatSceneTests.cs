using Engine;
using Samples.SocketChat;
using Samples.Sockets;
using Samples.Tests.Sockets;
using Samples.Tests.Dialogs;

namespace Samples.Tests.SocketChat;

[Collection(ProcessStatics.Name)]
public class ChatSceneTests
{
    [Fact]
    public void Both_sides_talk_and_the_client_can_leave_and_come_back()
    {
        using var host = new HeadlessHost();
        host.Build(ChatScene.Build).Start();
        try
        {
            string Transcript() => host.Ui.TextOf("Transcript") ?? "";
            void Until(Func<bool> condition, string what) => NetTestKit.Until(() => { host.Step(); return condition(); }, what);

            Until(() => host.Ui.TextOf("Status")!.Contains("serving a client"), "the client to be served");
            Assert.True(host.Ui.Click("ClientSays"));
            Until(() => Transcript().Contains("server got: Hello, server!"), "the server to get the line");
            Assert.True(host.Ui.Click("ServerSays"));
            Until(() => Transcript().Contains("client got: Hi, client."), "the client to get the answer");

            Assert.True(host.Ui.Click("ClientLeaves"));
            Until(() => Transcript().Contains("server heard: Disconnect Success"), "the server to hear the client leave");
            Assert.True(host.Ui.Click("ClientJoins"));
            Until(() => host.Ui.TextOf("Status")!.Contains("client: connected"), "the client to come back");
            Assert.Empty(host.Log.Problems);
        }
        finally
        {
            foreach (var t in World.FindAll<TransportTCP>()) NetTestKit.Returns(t.StopServer, "Stopping a transport");
        }
    }
}
