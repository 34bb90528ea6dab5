/*
 * Drives the melee stage through a headless host and checks what the player's input does: the
 * on-screen stick, the walking speed and facing, the camera, the attack combo, the dash and the
 * skill. Each test builds its own stage and disposes it when done. Stick tests send a press, let a
 * frame run, then drag and read both the knob's offset and the movement's h and v; attack tests
 * call the components directly. World, Camera.Main and other process-wide state are shared, which
 * is why the class sits in a collection whose tests run one after another.
 */
using System.Numerics;
using Engine;
using Samples.Melee;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Melee;

[Collection(ProcessStatics.Name)]
public class PlayerInputTests
{
    /// <summary>
    /// Reads the knob's pivot before any input, since later offsets are measured from that resting
    /// point. The caller owns the returned stage and has to dispose it.
    /// </summary>
    private static (MeleeStage Stage, Vector2 RestAt) WithStick(float frame = MeleeStage.Frame)
    {
        var stage = new MeleeStage(frame);
        var knob = (UiRect)stage.Host.Ui.Find("Stick")!.Transform;
        return (stage, knob.PivotPoint);
    }

    /// <summary>
    /// Looks the knob up anew on each call, so the result is its position after the latest step;
    /// zero means at rest.
    /// </summary>
    private static Vector2 KnobOffset(MeleeStage stage, Vector2 rest) => ((UiRect)stage.Host.Ui.Find("Stick")!.Transform).PivotPoint - rest;

    /// <summary>
    /// The knob's reach is 60. A drag of 120 is cut to 60 and reports 1, while (30, 36) is about 47
    /// long, so the knob follows it fully and reports 30 / 60 = 0.5 and 36 / 60 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(120f, 0f, 60f, 0f, 1f, 0f)]
    [InlineData(30f, 36f, 30f, 36f, 0.5f, 0.6f)]
    public void DraggingTheStickMovesTheKnobWithinItsRadiusAndReportsTheValue(float dx, float dy, float knobX, float knobY, float h, float v)
    {
        var (stage, rest) = WithStick();
        using (stage)
        {
            var movement = stage.Player.Get<PlayerMovement>()!;
            stage.Host.PointerDown(rest.X, rest.Y);
            // The press gets a frame of its own at the resting point before the pointer moves
            // away.
            stage.Host.Step();
            stage.Host.PointerMove(rest.X + dx, rest.Y + dy);
            stage.Host.RunFrames(2);

            Assert.Equal(knobX, KnobOffset(stage, rest).X, 3);
            Assert.Equal(knobY, KnobOffset(stage, rest).Y, 3);
            Assert.Equal(h, movement.h, 3);
            Assert.Equal(v, movement.v, 3);

            stage.Host.PointerUp(rest.X + dx, rest.Y + dy);
            stage.Host.Step();
            // Compared without tolerance: after the release the knob has to be back exactly where
            // it started, and both values exactly zero.
            Assert.Equal(Vector2.Zero, KnobOffset(stage, rest));
            Assert.Equal((0f, 0f), (movement.h, movement.v));
        }
    }

    [Theory]
    [InlineData(30f, 36f, 0.5f, 0.6f)]
    [InlineData(120f, 0f, 1f, 0f)]
    public void AtSixtyFramesASecondTheStickTakesAPressInEveryFramePhase(float dx, float dy, float h, float v)
    {
        // Six frames make five physics steps, so one frame in six runs none. The drag comes before the next frame, so a
        // step that sees the press a frame late finds the pointer already away, beyond the stick's reach in the second case.
        var failures = new List<string>();
        // Waiting 0 to 5 frames before the press covers the whole six-frame cycle, so one of the
        // phases meets the frame that runs no physics step. A fresh stage for each phase keeps
        // them independent.
        for (int phase = 0; phase < 6; phase++)
        {
            var (stage, rest) = WithStick(1f / 60f);
            using (stage)
            {
                var movement = stage.Player.Get<PlayerMovement>()!;
                stage.Host.RunFrames(phase);
                stage.Host.PointerDown(rest.X, rest.Y);
                stage.Host.Step();
                stage.Host.PointerMove(rest.X + dx, rest.Y + dy);
                stage.Host.RunFrames(3);
                // Misses are collected rather than asserted at once, so a failed run names each
                // phase that lost the press.
                if (MathF.Abs(movement.h - h) > 1e-3f || MathF.Abs(movement.v - v) > 1e-3f)
                    failures.Add($"press after {phase} frames: stick ({movement.h}, {movement.v})");
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void ATouchBeginningRightOfTheStickNeverSteersIt()
    {
        var (stage, rest) = WithStick();
        using (stage)
        {
            var movement = stage.Player.Get<PlayerMovement>()!;
            // The stick is held, but the touch that moves began too far right to be the steering one.
            World.FindFirst<TouchPad>()!.ButtonDown();
            // 61 is one unit past the knob's reach of 60, so the touch starts just beyond the
            // border.
            stage.Host.PointerDown(rest.X + 61f, rest.Y);
            stage.Host.Step();
            stage.Host.PointerMove(rest.X + 90f, rest.Y + 20f);
            stage.Host.RunFrames(3);
            Assert.Equal(Vector2.Zero, KnobOffset(stage, rest));
            Assert.Equal((0f, 0f), (movement.h, movement.v));
        }
    }

    /// <summary>
    /// The expected speed is h * h + v * v: 0.3 on both axes gives 0.09 + 0.09 = 0.18, and 0.2
    /// gives 0.08. Full right has the highest speed yet does not turn, because v is zero; 0.2 on
    /// both axes is diagonal but too weak.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, false)]
    [InlineData(0.3f, 0.3f, 0.18f, true)]
    [InlineData(0.2f, 0.2f, 0.08f, false)]
    public void TheStickSetsSpeedAndTurnsTheCharacterOnlyOnAClearDiagonal(float h, float v, float speed, bool turns)
    {
        using var stage = new MeleeStage();
        var movement = stage.Player.Get<PlayerMovement>()!;
        // Hands over the stick value directly, without the pointer; the step after it lets the
        // movement act on it.
        movement.OnStickChanged(new Vector2(h, v));
        stage.Host.Step();
        Assert.Equal(speed, stage.Animator.GetFloat("Speed"), 4);
        var facing = stage.Player.Transform.Forward;
        // The stick's vertical axis maps to world Z, so the character should face (h, 0, v)
        // brought to unit length. Without a turn it keeps facing along positive Z.
        if (turns) Assert.True(Mathx.ApproxEquals(Mathx.SafeNormalize(new Vector3(h, 0f, v)), facing), $"faces {facing}");
        else Assert.True(Mathx.ApproxEquals(Vector3.UnitZ, facing), $"faces {facing}");
    }

    [Fact]
    public void TheCameraStandsAboveAndBehindWhatItFollows()
    {
        using var stage = new MeleeStage();
        stage.Player.Transform.Position = Vector3.Zero;
        // With the player at the origin, the camera's position after this step is its offset
        // itself: 4 up and 7 back along Z.
        stage.Host.Step();
        Assert.Equal(new Vector3(0f, 4f, -7f), Camera.Main!.Transform.Position);
    }

    [Fact]
    public void HoldingAttackRunsTheComboAndEachSwingHitsWhatIsInFront()
    {
        using var stage = new MeleeStage();
        // Placed 1.5 units along positive Z, the way the player faces at the start.
        var slime = stage.Slime(stage.Player.Transform.Position + new Vector3(0f, 0f, 1.5f));
        stage.Host.Step();
        var movement = stage.Player.Get<PlayerMovement>()!;

        var states = new List<string>();
        movement.OnAttackDown();
        for (int i = 0; i < 75; i++)
        {
            stage.Host.Step();
            var now = stage.Animator.CurrentState().Name;
            // Only changes of state are kept, so 75 steps shrink to the order in which the states
            // came up.
            if (states.Count == 0 || states[^1] != now) states.Add(now);
        }
        movement.OnAttackUp();
        // Once the button is up, a second is enough for the running swing to end and the combo to
        // stop.
        stage.Host.RunSeconds(1f);

        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack4"], states);
        Assert.DoesNotContain("Attack", stage.Animator.CurrentState().Name);
        // Each swing lands as it begins; the pushes carry the slime out of reach only after a few.
        Assert.InRange(slime.currentHealth, 60, 80);
        Assert.Contains(stage.Host.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("VoiceSample/1", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAttackWithNothingInReachStillShoutsAndTheDashStillShowsItsEffect()
    {
        using var stage = new MeleeStage();
        stage.Attack.DashAttack();
        // No step runs after the dash, so the shout and the effect have to come from the call
        // itself.
        Assert.Contains(stage.Host.Audio.Events, e => e.Clip.StartsWith("VoiceSample/1", StringComparison.Ordinal) && e.Clip.Contains("attack_A"));
        var effect = World.FindAll<SkillAttack2>().Single();
        Assert.Equal(stage.Player.Transform.Position + new Vector3(0f, 0.5f, -0.5f), effect.Transform.Position);
        // The effect is switched off after about two seconds rather than destroyed, so it can
        // still be read here.
        stage.Host.RunSeconds(2.1f);
        Assert.False(effect.Object.ActiveSelf);
    }

    [Fact]
    public void TheDashAndTheSkillHitEverythingAroundWithTheirOwnDamage()
    {
        using var stage = new MeleeStage();
        // One slime stands behind and one beside the player, so an attack limited to the front
        // would miss both.
        var behind = stage.Slime(stage.Player.Transform.Position + new Vector3(0f, 0f, -2f));
        var side = stage.Slime(stage.Player.Transform.Position + new Vector3(2f, 0f, 0f));
        stage.Host.Step();
        stage.Attack.DashAttack();
        // Health is read straight after each call, as damage lands without waiting for a step. The
        // skill then takes 30 more from each slime, 70 to 40.
        Assert.Equal((70, 70), (behind.currentHealth, side.currentHealth));
        stage.Attack.SkillAttack();
        Assert.Equal((40, 40), (behind.currentHealth, side.currentHealth));
        Assert.Contains(stage.Host.Audio.Events, e => e.Clip == "Audio/explosion_player");
    }
}
