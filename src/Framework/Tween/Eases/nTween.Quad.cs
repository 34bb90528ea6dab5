/*
 * Evaluates parabolas on normalised time, taking In from EaseMath.PowerIn and OutIn from
 * EaseMath.OutIn.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Power curve of degree 2.</summary>
    public readonly struct Quad : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d) => EaseMath.PowerIn(t, b, c, d, 2);

        public static float easeOut(float t, float b, float c, float d)
        {
            float u = t / d;
            // Equals 1 - (1 - u)^2 scaled by c: u = 0.5 gives 0.75 c.
            return -c * u * (u - 2f) + b;
        }

        public static float easeInOut(float t, float b, float c, float d)
        {
            float v = t / (d / 2f);
            // Both branches give c / 2 at v = 1; at v = 2 the second gives c.
            return v < 1f
                ? c / 2f * v * v + b
                : -c / 2f * ((v - 1f) * (v - 3f) - 1f) + b;
        }

        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Quad>(t, b, c, d);
    }
}
