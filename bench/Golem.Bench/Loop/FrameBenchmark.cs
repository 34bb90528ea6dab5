/*
 * Compares the engine's per-frame cost with a bare loop of virtual calls over similar work. Setup
 * builds the scene and an array of 1500 plain objects, three for each scene object. EngineFrame
 * then steps the host once, while PlainLoop ticks the whole array once. State carries over from
 * one call to the next in both.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Loop;

/// <summary>One frame of 500 shown objects with 3 behaviours each, against plain objects doing the same calls.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Objects = 500;
    private HeadlessHost _host = null!;
    private PlainBehaviour[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(() =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var obj = SceneObject.Create("obj" + i);
                obj.AddComponent<Spinner>();
                obj.AddComponent<Counter>();
                obj.AddComponent<Mover>();
            }
        }).Start();
        // Runs some frames before measuring, so that work done only in the first ones stays out of
        // the figures.
        _host.RunFrames(10);

        _plain = new PlainBehaviour[Objects * 3];
        // Mixes the types in the order spinner, counter, mover, so the target of the virtual call
        // changes at each element, as it would with three behaviours per object.
        for (int i = 0; i < _plain.Length; i++) _plain[i] = (i % 3) switch { 0 => new PlainSpinner(), 1 => new PlainCounter(), _ => new PlainMover() };
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void EngineFrame() => _host.Step();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        // The baseline has no clock, so it takes a fixed sixtieth of a second; a spinner then
        // turns 90 / 60 = 1.5 per call.
        float dt = 1f / 60f;
        for (int i = 0; i < _plain.Length; i++) _plain[i].Tick(dt);
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;
        protected internal override void OnFrame() => _angle += 90f * Time.Delta;
    }

    private sealed class Counter : Behaviour
    {
        private int _frames;
        protected internal override void OnFrame() => _frames++;
    }

    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Moves in the physics step rather than in OnFrame, so this behaviour also brings the
        /// stepping and the transform into the measured frame.
        /// </summary>
        protected internal override void OnPhysicsStep() => Transform.LocalPosition += new System.Numerics.Vector3(0, 0, Time.Delta);
    }

    private abstract class PlainBehaviour
    {
        public abstract void Tick(float dt);
    }

    private sealed class PlainSpinner : PlainBehaviour
    {
        private float _angle;
        public override void Tick(float dt) => _angle += 90f * dt;
    }

    private sealed class PlainCounter : PlainBehaviour
    {
        private int _frames;
        public override void Tick(float dt) => _frames++;
    }

    private sealed class PlainMover : PlainBehaviour
    {
        private System.Numerics.Vector3 _position;
        public override void Tick(float dt) => _position += new System.Numerics.Vector3(0, 0, dt);
    }
}
