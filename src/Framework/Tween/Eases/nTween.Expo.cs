/*
 * Scales powers of two between 2^-10 and 1 by c, with equality tests on t supplying exact ends
 * where the power alone falls short.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Exponential curves; In ends at b + 0.999 c by its classic form.</summary>
    public readonly struct Expo : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d) =>
            t == 0f ? b : c * MathF.Pow(2f, 10f * (t / d - 1f)) + b - c * 0.001f;

        /// <summary>
        /// Without the test, t = d would give 1 - 2^-10, about 0.999 c.
        /// </summary>
        public static float easeOut(float t, float b, float c, float d) =>
            t == d ? b + c : c * (1f - MathF.Pow(2f, -10f * t / d)) + b;

        public static float easeInOut(float t, float b, float c, float d)
        {
            if (t == 0f)
            {
                return b;
            }
            if (t == d)
            {
                return b + c;
            }
            float v = t / (d / 2f);
            return v < 1f
                ? c / 2f * MathF.Pow(2f, 10f * (v - 1f)) + b
                : c / 2f * (2f - MathF.Pow(2f, -10f * (v - 1f))) + b;
        }

        /// <summary>
        /// The second half is In over c / 2, so t = d gives about b + 0.9995 c.
        /// </summary>
        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Expo>(t, b, c, d);
    }
}
