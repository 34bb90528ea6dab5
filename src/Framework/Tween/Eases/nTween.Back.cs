/*
 * Evaluates cubics that leave the range b to b + c, each on time divided by d.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Curves that pull back before the start (In) or overshoot the end (Out).</summary>
    public readonly struct Back : IEaseFamily
    {
        /// <summary>
        /// In dips to about b - 0.1 c near t = 0.42 d.
        /// </summary>
        private const float S = 1.70158f;
        /// <summary>
        /// S times 1.525.
        /// </summary>
        private const float S_INOUT = 2.5949094f;

        public static float easeIn(float t, float b, float c, float d)
        {
            float u = t / d;
            return c * u * u * ((S + 1f) * u - S) + b;
        }

        public static float easeOut(float t, float b, float c, float d)
        {
            float w = t / d - 1f;
            return c * (w * w * ((S + 1f) * w + S) + 1f) + b;
        }

        public static float easeInOut(float t, float b, float c, float d)
        {
            float v = t / (d / 2f);
            if (v < 1f)
            {
                return c / 2f * (v * v * ((S_INOUT + 1f) * v - S_INOUT)) + b;
            }
            // w runs from -1 to 0; at -1 the cubic term is -1, so adding 2 makes both halves meet
            // at b + c / 2.
            float w = v - 2f;
            return c / 2f * (w * w * ((S_INOUT + 1f) * w + S_INOUT) + 2f) + b;
        }

        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Back>(t, b, c, d);
    }
}
