/*
 * Turns each raw frame time into scaled, unscaled and smoothed deltas and adds to the running
 * totals, using the Scale and MaximumDelta in force when BeginFrame is called.
 */
namespace Engine;

/// <summary>The clocks of one engine context, advanced once per frame.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDelta = 0.02f;
    public const float DefaultMaximumDelta = 1f / 3f;
    private const float SmoothingFactor = 0.2f;

    private float _scale = 1f;

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public float FixedDelta { get; set; } = DefaultFixedDelta;
    public float MaximumDelta { get; set; } = DefaultMaximumDelta;
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    /// <summary>True while physics steps run: then the frame delta reads as the fixed step.</summary>
    public bool InPhysicsStep { get; internal set; }

    public float Scale
    {
        get => _scale;
        // NaN or infinity gives 1; a negative value gives 0, which holds Now still.
        set => _scale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float raw)
    {
        // A NaN added to the totals would never leave them.
        if (!float.IsFinite(raw) || raw < 0f) raw = 0f;
        Frame++;
        // Caps game time alone: by default a 1 s frame adds about 0.333 to Now but 1 to
        // UnscaledNow.
        float clamped = MathF.Min(raw, MaximumDelta);
        UnscaledDelta = raw;
        Delta = clamped * _scale;
        Now += Delta;
        UnscaledNow += raw;
        SmoothDelta += (Delta - SmoothDelta) * SmoothingFactor;
    }
}
