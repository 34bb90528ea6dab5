using System.Numerics;

namespace Framework.Tests;

/// <summary>Vector comparisons within a tolerance, reporting both vectors on failure.</summary>
public static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected} but was {actual} (tolerance {tolerance}).");
        }
    }

    public static void Near(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // q and -q are the same rotation.
        if (MathF.Abs(MathF.Abs(Quaternion.Dot(expected, actual)) - 1f) > tolerance)
        {
            Assert.Fail($"Expected {expected} but was {actual} (tolerance {tolerance}).");
        }
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
