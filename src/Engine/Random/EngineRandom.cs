/*
 * Forwards to the current context's generator, looked up on each access, so callers share one
 * stream and an extra draw shifts later results.
 */
using System.Numerics;

namespace Engine;

/// <summary>The engine's random source of the running context: seeded, so runs repeat.</summary>
public static class EngineRandom
{
    private static RandomSource Source => EngineContext.Current.Random;

    /// <summary>
    /// Assigning restarts the sequence, even when the value is unchanged.
    /// </summary>
    public static int Seed
    {
        get => Source.Seed;
        set => Source.Reseed(value);
    }

    public static int Range(int lo, int hi) => Source.Range(lo, hi);

    public static float Range(float lo, float hi) => Source.Range(lo, hi);

    public static float Value => Source.Value;

    public static Vector2 PointInUnitCircle => Source.PointInUnitCircle;

    public static Vector3 PointOnUnitSphere => Source.PointOnUnitSphere;
}
