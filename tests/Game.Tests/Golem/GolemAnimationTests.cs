using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Golem;

// The golems' animation: the combo's clips, the moments their events fire and the moves of their arms.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemAnimationTests
{
    [Theory]
    [InlineData(1, "RLRS")]
    [InlineData(5, "RLRS")]
    [InlineData(6, "RLRLS")]
    [InlineData(7, "RLRLS")]
    public void Holding_the_attack_fires_each_blow_s_events_once_per_blow(int golem, string cycle)
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(golem);
        var recorder = actor._model!.Object.AddComponent<PunchRecorder>();
        var animator = actor._model.Object.Get<Animator>()!;
        stage.Mgr._IsTouchOn = true;

        actor.AniPlay_Attack();
        int entries = 0;
        string state = animator.CurrentState().Name;
        for (int frame = 0; frame < 2000 && entries < 3; frame++)
        {
            stage.Host.Step();
            string now = animator.CurrentState().Name;
            if (now != state && now == GolemAnimator.AttackState(0)) entries++;
            state = now;
        }

        Assert.Equal(3, entries);
        Assert.Equal(cycle + cycle, recorder.Sequence);
    }

    [Fact]
    public void Letting_go_finishes_the_blow_and_returns_to_idle_without_another()
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(1);
        var recorder = actor._model!.Object.AddComponent<PunchRecorder>();
        var animator = actor._model.Object.Get<Animator>()!;
        stage.Mgr._IsTouchOn = true;
        actor.AniPlay_Attack();
        stage.Host.RunSeconds(0.3f);

        stage.Mgr._IsTouchOn = false;
        actor.AniPlay_Idle();
        stage.Host.RunSeconds(1.5f);

        Assert.Equal("R", recorder.Sequence);
        Assert.Equal(GolemAnimator.Idle, animator.CurrentState().Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Each_blow_lands_with_its_fists_thrust_ahead(int golem)
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(golem);
        Vector3 restRight = PunchRecorder.Fist(actor, "R"), restLeft = PunchRecorder.Fist(actor, "L");
        var recorder = actor._model!.Object.AddComponent<PunchRecorder>();
        stage.Mgr._IsTouchOn = true;
        actor.AniPlay_Attack();
        stage.Host.RunUntil(() => recorder.Events.Count >= 2, 3f);

        var first = recorder.Events[0];
        Assert.Equal("R", first.Event);
        Assert.True(first.Right.Z - restRight.Z > 1.2f, $"the right fist moved {first.Right.Z - restRight.Z} ahead");
        var second = recorder.Events[1];
        Assert.Equal("L", second.Event);
        Assert.True(second.Left.Z - restLeft.Z > 1.2f, $"the left fist moved {second.Left.Z - restLeft.Z} ahead");
        if (Actor_AnimationControl.IsTwoHanded(golem))
        {
            Assert.Equal(first.State, second.State);
            Assert.True(first.Left.Z - restLeft.Z > 1.2f, "both fists land together");
        }
        else
        {
            Assert.NotEqual(first.State, second.State);
            Assert.True(first.Left.Z - restLeft.Z < 0.8f, "one fist at a time");
        }
    }
}
