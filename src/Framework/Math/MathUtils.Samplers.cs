using System.Numerics;
using Engine;

namespace zTal;

public partial class MathUtils
{
    /// <summary>Samples the position with the game time and, once the history is full, gives the mean acceleration
    /// over the history. The history is made with the first call's sample count and shared by every caller.</summary>
    public static bool LinearAcceleration(out Vector3 vector, Vector3 position, int samples)
    {
        vector = Vector3.Zero;
        samples = Math.Max(samples, 3);
        positionRegister ??= new Vector3[samples];
        posTimeRegister ??= new float[samples];
        Vector3[] positions = positionRegister;
        Record(positions, posTimeRegister, position);
        if (++positionSamplesTaken < samples) return false;
        return MeanAcceleration(posTimeRegister, (i, dt) => (positions[i] - positions[i - 1]) / dt, out vector);
    }

    /// <summary>As <see cref="LinearAcceleration"/> for a rotation: degrees per second per second about each Euler axis.</summary>
    public static bool AngularAcceleration(out Vector3 vector, Quaternion rotation, int samples)
    {
        vector = Vector3.Zero;
        samples = Math.Max(samples, 3);
        rotationRegister ??= new Quaternion[samples];
        rotTimeRegister ??= new float[samples];
        Quaternion[] rotations = rotationRegister;
        Record(rotations, rotTimeRegister, rotation);
        if (++rotationSamplesTaken < samples) return false;
        return MeanAcceleration(rotTimeRegister, (i, dt) => RotDiffToSpeedVec(SubtractRotation(rotations[i], rotations[i - 1]), dt), out vector);
    }

    // Drops the oldest sample of the history and appends this one at the game time.
    private static void Record<T>(T[] values, float[] times, T sample)
    {
        int n = values.Length;
        Array.Copy(values, 1, values, 0, n - 1);
        Array.Copy(times, 1, times, 0, n - 1);
        values[n - 1] = sample;
        times[n - 1] = (float)Engine.Time.Now;
    }

    // The mean of the accelerations between consecutive velocities (velocity(i, dt): from sample i - 1 to i). Each
    // velocity belongs to the middle of its interval, so a change of velocity is divided by the time between those
    // middles. False when two samples share a time.
    private static bool MeanAcceleration(float[] times, Func<int, float, Vector3> velocity, out Vector3 vector)
    {
        vector = Vector3.Zero;
        int n = times.Length;
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < n; i++)
        {
            float before = times[i - 1] - times[i - 2];
            float after = times[i] - times[i - 1];
            if (before == 0f || after == 0f) return false;
            sum += (velocity(i, after) - velocity(i - 1, before)) / ((before + after) * 0.5f);
        }
        vector = sum / (n - 2);
        return true;
    }

    /// <summary>Each Euler angle of the rotation taken into (-180, 180] and divided by the time.</summary>
    private static Vector3 RotDiffToSpeedVec(Quaternion rotation, float deltaTime)
    {
        Vector3 euler = Mathx.ToEuler(rotation);
        return new Vector3(Signed(euler.X), Signed(euler.Y), Signed(euler.Z)) / deltaTime;
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>The line through the origin and Q at <paramref name="x"/>; 0 for an upright line (Qx = 0).</summary>
    public static float LinearFunction2DBasic(float x, float Qx, float Qy) => Qx == 0f ? 0f : Qy / Qx * x;

    /// <summary>The line through P and Q at <paramref name="x"/>; 0 for an upright line (Qx = Px).</summary>
    public static float LinearFunction2DFull(float x, float Px, float Py, float Qx, float Qy) =>
        Qx == Px ? 0f : (x - Px) * ((Qy - Py) / (Qx - Px)) + Py;

    /// <summary>A point swung around the pivot from A to B: direction turns, distance interpolates; <paramref name="fT"/> is clamped to [0, 1].</summary>
    public static Vector3 SlerpPivot(Vector3 vPivot, Vector3 vA, Vector3 vB, float fT) => vPivot + Mathx.Slerp(vA - vPivot, vB - vPivot, fT);
}
