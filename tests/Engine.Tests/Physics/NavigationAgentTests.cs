/*
 * Runs NavigationAgent components in a headless host at 0.02 seconds a frame and checks where they
 * stand after a set number of frames. Agents are created inside Build, and their destinations are
 * set once the host has started. Expected positions follow from frames times 0.02 times speed.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class NavigationAgentTests
{
    private static NavigationAgent Agent(string name, Vector3 at)
    {
        var obj = SceneObject.Create(name);
        obj.Transform.Position = at;
        return obj.AddComponent<NavigationAgent>();
    }

    [Fact]
    public void AgentWalksAtItsSpeedOnTheGroundAndStopsShortByTheStoppingDistance()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        NavigationAgent agent = null!;
        host.Build(() => agent = Agent("slime", new Vector3(0f, 0.5f, 0f))).Start();
        agent.Speed = 2f;
        agent.StoppingDistance = 1f;
        // The height of 3 must not matter: the agent stays at y = 0.5, and the remaining distance
        // checked below is 1 although the heights differ by 2.5.
        agent.Destination = new Vector3(0f, 3f, 10f);

        host.RunFrames(50);
        // 50 frames of 0.02 seconds at speed 2 cover 2 units along z.
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 2f), agent.Transform.Position) < 1e-4f);
        Assert.True(Mathx.ApproxEquals(Vector3.UnitZ, agent.Transform.Forward));

        host.RunFrames(500);
        // 500 more frames would cover 20 units, so the agent has stopped by now, at 10 - 1 = 9.
        Assert.Equal(9f, agent.Transform.Position.Z, 3);
        Assert.Equal(1f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void SwitchedOffAgentStandsStillAndTurnsTowardsTheWayItGoesAtItsAngularSpeed()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        NavigationAgent agent = null!;
        host.Build(() => agent = Agent("slime", Vector3.Zero)).Start();
        agent.AngularSpeed = 90f;
        agent.Destination = new Vector3(-10f, 0f, 0f);
        host.RunFrames(25);
        // Half a second at 90 degrees per second: halfway round to face -x.
        Assert.Equal(45f, Mathx.Angle(Vector3.UnitZ, agent.Transform.Forward), 1);

        agent.Enabled = false;
        var stopped = agent.Transform.Position;
        host.RunFrames(20);
        Assert.Equal(stopped, agent.Transform.Position);
    }

    [Fact]
    public void AgentsThatMeetGiveWayToEachOther()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        NavigationAgent a = null!, b = null!;
        host.Build(() =>
        {
            a = Agent("a", new Vector3(-5f, 0f, 0f));
            b = Agent("b", new Vector3(5f, 0f, 0f));
        }).Start();
        // Both head for the same point, yet must end 1 unit apart instead of both standing on it.
        a.Destination = b.Destination = Vector3.Zero;
        host.RunFrames(200);
        Assert.Equal(1f, Vector3.Distance(a.Transform.Position, b.Transform.Position), 2);
    }
}
