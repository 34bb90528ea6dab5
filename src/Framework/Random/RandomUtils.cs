using System.Numerics;
using Engine;

namespace zTal;

/// <summary>Random ranges, directions, colours and elements from the engine's random source.</summary>
public static class RandomUtils
{
    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => EngineRandom.Range(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => EngineRandom.Range(min, max);

    public static int Range(int range, bool bUseNegative) => EngineRandom.Range(bUseNegative ? -range : 0, range);

    public static float Range(float range, bool bUseNegative) => EngineRandom.Range(bUseNegative ? -range : 0f, range);

    /// <summary>A random index of the array.</summary>
    public static int Range<T>(T[] array) => EngineRandom.Range(0, array.Length);

    /// <summary>A random index of the list.</summary>
    public static int Range<T>(List<T> list) => EngineRandom.Range(0, list.Count);

    public static T Array<T>(T[] array) => array[Range(array)];

    public static T Array<T>(List<T> list) => list[Range(list)];

    public static Vector2 GetVector2(bool negativeX, bool negativeY) =>
        Mathx.SafeNormalize(new Vector2(Component(negativeX), Component(negativeY)));

    public static Vector3 GetVector3(bool negativeX, bool negativeY, bool negativeZ) =>
        Mathx.SafeNormalize(new Vector3(Component(negativeX), Component(negativeY), Component(negativeZ)));

    /// <summary>
    /// A direction between the forward turned right and turned left; half of <paramref name="fDegree"/> in radians
    /// serves as the interpolation factor. Not normalised.
    /// </summary>
    public static Vector3 GetRandomVector(Vector3 vFoward, float fDegree)
    {
        float k = fDegree * 0.5f * 0.017453292f;
        Vector3 a = Mathx.Lerp(vFoward, MathUtils.GetVectorRight(vFoward), k);
        Vector3 b = Mathx.Lerp(vFoward, MathUtils.GetVectorLeft(vFoward), k);
        return Mathx.Lerp(a, b, EngineRandom.Range(0f, 1f));
    }

    public static Color GetRandomColor(bool bRandomAlpha) =>
        new(EngineRandom.Range(0f, 1f), EngineRandom.Range(0f, 1f), EngineRandom.Range(0f, 1f),
            bRandomAlpha ? EngineRandom.Range(0f, 1f) : 1f);

    private static float Component(bool negative) => EngineRandom.Range(negative ? -1f : 0f, 1f);
}
