/*
 * Maps t / d to an angle, up to a quarter turn for In and Out and a half turn for InOut, and
 * scales the result by c.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Quarter and half sine waves.</summary>
    public readonly struct Sine : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d) =>
            c - c * MathF.Cos(t / d * EaseMath.HALF_PI) + b;

        public static float easeOut(float t, float b, float c, float d) =>
            c * MathF.Sin(t / d * EaseMath.HALF_PI) + b;

        /// <summary>
        /// The cosine falls from 1 to -1, so the bracket runs 0 to -2 and -c / 2 turns that into 0
        /// to c.
        /// </summary>
        public static float easeInOut(float t, float b, float c, float d) =>
            -c / 2f * (MathF.Cos(EaseMath.PI * (t / d)) - 1f) + b;

        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Sine>(t, b, c, d);
    }
}
