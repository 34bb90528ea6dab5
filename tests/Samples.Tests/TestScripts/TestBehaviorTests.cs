/*
 * Checks how TestBehavior and the events scene register listeners, by counting the lines they log
 * in a headless host. The counts build up over a test: listeners added by earlier activations or
 * clicks stay and answer later events, so an extra step changes the numbers after it.
 */
using System.Numerics;
using Engine;
using Samples.TestScripts;

namespace Samples.Tests.TestScripts;

public class TestBehaviorTests
{
    [Fact]
    public void EveryActivationAddsOneMoreCustomListenerAndDeactivationEmptiesTheTrigger()
    {
        using var host = new HeadlessHost();
        TestBehavior test = null!;
        PointerEventTrigger trigger = null!;
        host.Build(() =>
        {
            var obj = SceneObject.Create("tester");
            trigger = obj.AddComponent<PointerEventTrigger>();
            trigger.Triggers.Add(new PointerEventTrigger.Entry(PointerEventKind.PointerDown));
            test = obj.AddComponent<TestBehavior>();
        }).Start();
        // The entry added above plus two from the behaviour's first activation.
        Assert.Equal(3, trigger.Triggers.Count);

        for (int i = 0; i < 3; i++)
        {
            test.Enabled = false;
            test.Enabled = true;
        }
        test.Enabled = false;

        // The first activation and three more give four listeners; disabling removes none of them,
        // yet it clears the trigger, including the entry the behaviour did not add.
        Assert.Equal(4, test.onYourCustomEvent.ListenerCount);
        Assert.Empty(trigger.Triggers);

        test.Enabled = true;
        test.onYourCustomEvent.Invoke(test.Transform);
        // The fifth activation added a fifth listener, so a single Invoke logs five lines.
        Assert.Equal(5, host.Log.Count("TestTransform has called : tester"));
    }

    [Fact]
    public void ThePadLogsClicksAndDragsAndTheButtonsGatherRuntimeCalls()
    {
        using var host = new HeadlessHost();
        host.Build(TestEventsScene.Build).Start();
        host.Step();

        host.Swipe(new Vector2(360f, 1000f), new Vector2(420f, 1000f), 2);
        Assert.Equal(2, host.Log.Count("DragEvent has called Drag at"));
        // A drag that ends on the pad still counts as one click, reported at the point of release.
        var click = Assert.Single(host.Log.Entries, e => e.Message.StartsWith("ClickEvent has called PointerClick at (420, 1000)"));
        Assert.Equal("Touch pad", click.Context);

        host.Ui.Click("Add runtime call");
        host.Ui.Click("Add runtime call");
        Assert.Equal(2, host.Log.Count("TestPersistant has called : Add runtime call"));
        // Each click on the other button logged once and added one runtime call, so this one click
        // logs twice.
        host.Ui.Click("Runtime call");
        Assert.Equal(2, host.Log.Count("TestRuntime has called"));

        host.Ui.Click("Raise event");
        Assert.True(host.Log.Contains("TestTransform has called : Touch pad"));
        Assert.Contains("TestRuntime has called", host.Ui.TextOf("Log"));
    }
}
