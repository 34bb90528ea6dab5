using System.Numerics;

namespace Engine;

/// <summary>
/// A particle effect as data the window draws: it emits a burst at the start of each run (and of each lap when it loops)
/// plus a steady rate while it emits; particles fly straight for their lifetime. Its node's placement and scale place and size them.
/// Simulated on game time, with its own seeded random source, in a fixed pool.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    // A looping effect with a tiny duration under a large step would otherwise lap without end.
    private const int MaxLapsPerStep = 64;

    /// <summary>Seconds of emission in one run (one lap when looping).</summary>
    public float Duration = 1f;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;
    public bool Loop;
    /// <summary>Particles emitted at once at the start of each run or lap.</summary>
    public int Burst = 10;
    /// <summary>Particles per second while emitting.</summary>
    public float Rate;
    public float StartSize = 1f;
    public float StartSpeed = 1f;
    public Color Tint = Color.White;
    public EmitShape Shape = EmitShape.Sphere;
    public float ShapeRadius = 0.5f;
    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ConeAngle = 25f;
    /// <summary>Play whenever the object is shown.</summary>
    public bool PlayOnAwake = true;
    /// <summary>Size of the pool; particles beyond it are not emitted.</summary>
    public int MaxParticles = 64;

    private Particle[] _pool = [];
    private int _count;
    private bool _playing;
    private bool _emitting;
    private double _lapTime;
    private double _rateDebt;
    private RandomSource? _random;
    // The source is seeded at the first Play, from how many effects started before, wherever it was made.
    private bool _seeded;

    /// <summary>From Play until Stop, or until a run that does not loop has emitted everything and its last particle died.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    /// <summary>The node's largest world scale axis, by which particle sizes grow.</summary>
    public float SizeScale
    {
        get
        {
            var s = Transform.WorldScale;
            return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    /// <summary>Still emitting, or particles left.</summary>
    public bool IsAlive() => _emitting || _count > 0;

    /// <summary>Starts a run with its burst; particles still flying stay. While it is already emitting this does nothing.</summary>
    public void Play()
    {
        if (_emitting) return;
        MakePool();
        if (!_seeded)
        {
            (_random ??= new RandomSource(0)).Reseed(EffectSystem.Of(EngineContext.Current).NextSeed());
            _seeded = true;
        }
        _playing = true;
        _emitting = true;
        _lapTime = 0.0;
        _rateDebt = 0.0;
        Emit(Burst);
    }

    /// <summary>
    /// For an effect made ahead of play: makes its pool and random source and joins the effect system now (it runs
    /// once shown), so that its first show and Play allocate nothing.
    /// </summary>
    public void Prepare()
    {
        MakePool();
        _random ??= new RandomSource(0);
        EffectSystem.Of(EngineContext.Current).Add(this);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        _emitting = false;
        _playing = false;
    }

    /// <summary>Removes every live particle; emission goes on if it was.</summary>
    public void Clear() => _count = 0;

    public Vector3 WorldPosition(in Particle p) => Transform.TransformPoint(p.Position);

    public float WorldSize(in Particle p) => p.Size * SizeScale;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        EffectSystem.Of(EngineContext.Current).Add(this);
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        if (PlayOnAwake) Play();
    }

    /// <summary>A hidden effect shows nothing: it stops and forgets its particles.</summary>
    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
        Clear();
    }

    internal void Simulate(float delta)
    {
        if (!(delta > 0f)) return;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _pool[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_count];
                continue;
            }
            p.Position += p.Velocity * delta;
            i++;
        }
        if (_emitting) Emission(delta);
        if (!_emitting && _count == 0) _playing = false;
    }

    private void Emission(float delta)
    {
        double duration = Math.Max(0f, Duration);
        double from = _lapTime;
        _lapTime += delta;
        int laps = 0;
        while (_lapTime >= duration)
        {
            EmitByRate(duration - from);
            if (!Loop || duration <= 0.0 || ++laps > MaxLapsPerStep)
            {
                _emitting = false;
                return;
            }
            _lapTime -= duration;
            from = 0.0;
            Emit(Burst);
        }
        EmitByRate(_lapTime - from);
    }

    private void EmitByRate(double seconds)
    {
        if (!(Rate > 0f) || seconds <= 0.0) return;
        _rateDebt += Rate * seconds;
        int n = (int)Math.Floor(_rateDebt);
        _rateDebt -= n;
        Emit(n);
    }

    private void Emit(int n)
    {
        for (int k = 0; k < n && _count < _pool.Length; k++) _pool[_count++] = Spawn();
    }

    private Particle Spawn()
    {
        var r = _random!;
        Vector3 position, direction;
        switch (Shape)
        {
            case EmitShape.Ring:
            {
                float a = r.Range(0f, MathF.Tau);
                direction = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                position = direction * ShapeRadius;
                break;
            }
            case EmitShape.Cone:
            {
                var disc = r.PointInUnitCircle * ShapeRadius;
                position = new Vector3(disc.X, disc.Y, 0f);
                float around = r.Range(0f, MathF.Tau);
                float cz = Mathx.LerpUnclamped(1f, MathF.Cos(ConeAngle * Mathx.Deg2Rad), r.Value);
                float side = MathF.Sqrt(MathF.Max(0f, 1f - cz * cz));
                direction = new Vector3(side * MathF.Cos(around), side * MathF.Sin(around), cz);
                break;
            }
            default:
                direction = r.PointOnUnitSphere;
                position = direction * (ShapeRadius * r.Value);
                break;
        }
        return new Particle { Position = position, Velocity = direction * StartSpeed, Lifetime = Lifetime, Size = StartSize };
    }

    private void MakePool()
    {
        if (_pool.Length != Math.Max(1, MaxParticles)) Resize(Math.Max(1, MaxParticles));
    }

    private void Resize(int capacity)
    {
        var pool = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_pool, pool, _count);
        _pool = pool;
    }
}
