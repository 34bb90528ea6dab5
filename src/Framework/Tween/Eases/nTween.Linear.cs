/*
 * Interpolates from b to b + c in proportion to t / d, without clamping: t = 1.5 d gives b + 1.5
 * c, and d must not be zero.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>The straight line; all four directions are the same.</summary>
    public readonly struct Linear : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d) => c * (t / d) + b;

        public static float easeOut(float t, float b, float c, float d) => c * (t / d) + b;

        public static float easeInOut(float t, float b, float c, float d) => c * (t / d) + b;

        public static float easeOutIn(float t, float b, float c, float d) => c * (t / d) + b;
    }
}
