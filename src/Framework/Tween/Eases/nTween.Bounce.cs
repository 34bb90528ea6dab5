namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>
    /// Bounces. Scene data picks eases by these columns, so In keeps the curve that settles with bounces
    /// at the end and Out the one that bounces at the start.
    /// </summary>
    public readonly struct Bounce : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d) => c * Curve(t / d) + b;

        public static float easeOut(float t, float b, float c, float d) => c - easeIn(d - t, 0f, c, d) + b;

        public static float easeInOut(float t, float b, float c, float d)
        {
            float u = t / d;
            return t < d / 2f
                ? 0.5f * c * Curve(2f * u) + b
                : 0.5f * c + 0.5f * (c - c * Curve(2f - 2f * u)) + b;
        }

        public static float easeOutIn(float t, float b, float c, float d)
        {
            float u = t / d;
            return t < d / 2f
                ? b + 0.5f * c - 0.5f * c * Curve(1f - 2f * u)
                : b + 0.5f * c + 0.5f * c * Curve(2f * u - 1f);
        }

        // Thresholds compare in double precision, shifts are single precision.
        private static float Curve(float x)
        {
            if (x < 1 / 2.75)
            {
                return 7.5625f * x * x;
            }
            if (x < 2 / 2.75)
            {
                float s = x - 0.54545456f;
                return 7.5625f * s * s + 0.75f;
            }
            if (x < 2.5 / 2.75)
            {
                float s = x - 0.8181818f;
                return 7.5625f * s * s + 0.9375f;
            }
            float e = x - 0.95454544f;
            return 7.5625f * e * e + 0.984375f;
        }
    }
}
