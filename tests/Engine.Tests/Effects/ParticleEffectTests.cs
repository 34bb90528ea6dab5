/*
 * Steps particle effects through a headless host in quarter-second frames and checks how many
 * particles live, where they are and when the effect counts as playing or alive. Build makes the
 * scene with one effect, set up by the test before the host starts. Because the frame length is
 * fixed, each expected count follows from burst, rate, duration and lifetime. The tests on
 * repeatability fix the host's seed as well and compare whole particle arrays.
 */
using System.Numerics;

namespace Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>
    /// A quarter is exact in binary, so sums of frames land exactly on durations and lifetimes such
    /// as 0.5 and 1.
    /// </summary>
    private const float Frame = 0.25f;

    private static ParticleEffect Build(HeadlessHost host, Action<ParticleEffect> setup, bool shown = true)
    {
        ParticleEffect effect = null!;
        host.Build(() =>
        {
            var fx = SceneObject.Create("fx");
            // Set before the component is added, so an effect built with shown false never sees
            // its object active until the test shows it.
            fx.SetActive(shown);
            effect = fx.AddComponent<ParticleEffect>();
            setup(effect);
        }).Start();
        return effect;
    }

    [Fact]
    public void After_stop_the_effect_stays_alive_until_its_last_particle_dies()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame });
        var effect = Build(host, e =>
        {
            e.Loop = true;
            e.Duration = 0.5f;
            e.Lifetime = 1f;
            e.Burst = 5;
            e.PlayOnAwake = false;
        });
        Assert.False(effect.IsAlive());

        // Play emits 5 at once, at time 0, and the lap at 0.5 s emits 5 more. With a lifetime of 1
        // s the first five are gone at 1.0 s and the second five at 1.5 s, which are the two
        // checks after Stop.
        effect.Play();
        host.RunFrames(2); // one lap: a second burst
        Assert.Equal(10, effect.ParticleCount);

        effect.Stop();
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive());
        host.RunFrames(2);
        Assert.Equal(5, effect.ParticleCount);
        Assert.True(effect.IsAlive());
        host.RunFrames(2);
        Assert.False(effect.IsAlive());
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_run_that_does_not_loop_emits_its_burst_and_rate_then_ends_when_empty()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame });
        var effect = Build(host, e =>
        {
            e.Duration = 1f;
            e.Lifetime = 0.5f;
            e.Burst = 3;
            e.Rate = 8f;
        });
        Assert.True(effect.IsPlaying); // shown with play on awake

        host.Step();
        Assert.Equal(3 + 2, effect.ParticleCount); // the burst and a quarter second of rate
        // This reaches 1 s, the full duration: emission is over, but particles younger than 0.5 s
        // keep the effect playing. Two more frames outlast the youngest of them.
        host.RunFrames(3);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        host.RunFrames(2);
        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsAlive());

        effect.Play();
        effect.Play(); // already emitting: no second burst
        Assert.Equal(3, effect.ParticleCount);
        effect.Clear();
        Assert.Equal(0, effect.ParticleCount);
        // No particle is left, yet the run is still emitting, and that alone keeps the effect
        // alive.
        Assert.True(effect.IsAlive());
    }

    [Fact]
    public void The_nodes_scale_sets_the_size_and_spread_of_the_particles()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame });
        var effect = Build(host, e =>
        {
            e.Shape = EmitShape.Ring;
            e.ShapeRadius = 1f;
            e.StartSpeed = 2f;
            e.StartSize = 0.5f;
            e.Burst = 4;
        });
        effect.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        effect.Transform.LocalScale = new Vector3(3f);
        host.Step();

        foreach (var p in effect.Particles)
        {
            Assert.Equal(1.5f, p.Position.Length(), 4); // radius 1 plus 0.25 s at 2 per second, in the effect's space
            Assert.Equal(0f, p.Position.Y);
            // World space multiplies by the scale of 3, so distance 1.5 becomes 4.5 from the node
            // and size 0.5 becomes 1.5 below.
            Assert.Equal(4.5f, Vector3.Distance(effect.WorldPosition(p), new Vector3(5f, 0f, 0f)), 4);
            Assert.Equal(1.5f, effect.WorldSize(p), 4);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_the_particles_and_hiding_clears_them()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame });
        var effect = Build(host, e => e.Lifetime = 1f);
        host.Step();
        // ToArray takes a copy, so the later comparison is against the particles as they were now.
        var before = effect.Particles.ToArray();

        host.Context.Time.Scale = 0f;
        // Eight frames are 2 s, twice the lifetime, so particles that still aged would be gone.
        host.RunFrames(8);
        Assert.Equal(before, effect.Particles.ToArray());

        effect.Object.SetActive(false);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void Runs_with_the_same_seed_emit_the_same_particles()
    {
        Particle[] Run()
        {
            using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame, Seed = 7 });
            var effect = Build(host, e => e.Shape = EmitShape.Cone);
            host.Step();
            // The copy is taken before the host is disposed at the end of the run.
            return effect.Particles.ToArray();
        }

        var first = Run();
        Assert.Equal(10, first.Length);
        // Particles are compared by value, and the second run has a host of its own, so only the
        // equal seed ties the two together.
        Assert.Equal(first, Run());
        Assert.All(first, p => Assert.True(p.Velocity.Z > 0.9f)); // within 25 degrees of forward
    }

    [Fact]
    public void An_effect_prepared_while_hidden_emits_at_its_first_show_what_an_unprepared_one_does()
    {
        Particle[] Run(bool prepared)
        {
            using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame, Seed = 7 });
            // Another effect starts between the preparing and the show, so the seed must come from the show.
            var other = Build(host, e => e.PlayOnAwake = false);
            var effect = Build(host, e => e.Shape = EmitShape.Cone, shown: false);
            if (prepared) effect.Prepare();
            // Starts in both runs, between the optional Prepare and the show. If preparing fixed
            // the effect's seed early, the prepared run would differ from the plain one.
            other.Play();
            host.Step();
            effect.Object.SetActive(true);
            host.Step();
            return effect.Particles.ToArray();
        }

        // The unprepared run is the reference; its count of 10 makes sure that two empty arrays
        // cannot pass as equal.
        var plain = Run(prepared: false);
        Assert.Equal(10, plain.Length);
        Assert.Equal(plain, Run(prepared: true));
    }
}
