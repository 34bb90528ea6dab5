/*
 * Eases along circle arcs by scaling a square root of normalised time by c; OutIn is composed from
 * Out and In by EaseMath.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Quarter circles.</summary>
    public readonly struct Circ : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d)
        {
            // u must not pass 1: t > d makes the root's argument negative and the result NaN.
            float u = t / d;
            return -c * (MathF.Sqrt(1f - u * u) - 1f) + b;
        }

        public static float easeOut(float t, float b, float c, float d)
        {
            float w = t / d - 1f;
            return c * MathF.Sqrt(1f - w * w) + b;
        }

        public static float easeInOut(float t, float b, float c, float d)
        {
            float v = t / (d / 2f);
            if (v < 1f)
            {
                return -c / 2f * (MathF.Sqrt(1f - v * v) - 1f) + b;
            }
            // At v = 1, w is -1 and the root 0, giving b + c / 2.
            float w = v - 2f;
            return c / 2f * (MathF.Sqrt(1f - w * w) + 1f) + b;
        }

        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Circ>(t, b, c, d);
    }
}
