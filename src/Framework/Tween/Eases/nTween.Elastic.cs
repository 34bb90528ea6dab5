/*
 * Evaluates oscillations that grow towards the end (In), fade after the start (Out) or do both
 * around the middle (InOut). Each method returns exact end values first, then multiplies a power
 * of two by a phase-shifted sine.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Damped sine oscillations with amplitude c and period 0.3 d (0.45 d for InOut).</summary>
    public readonly struct Elastic : IEaseFamily
    {
        public static float easeIn(float t, float b, float c, float d)
        {
            // The formula alone would give about b - 0.0005 c here.
            if (t == 0f)
            {
                return b;
            }
            float u = t / d;
            if (u == 1f)
            {
                return b + c;
            }
            float p = d * 0.3f;
            // A quarter period of shift makes the sine -1 at w = 0, so the curve arrives at b + c.
            float q = p / 4f;
            float w = u - 1f;
            return b - c * MathF.Pow(2f, 10f * w) * MathF.Sin((w * d - q) * EaseMath.TWO_PI / p);
        }

        public static float easeOut(float t, float b, float c, float d)
        {
            if (t == 0f)
            {
                return b;
            }
            float u = t / d;
            if (u == 1f)
            {
                return b + c;
            }
            float p = d * 0.3f;
            float q = p / 4f;
            return c * MathF.Pow(2f, -10f * u) * MathF.Sin((u * d - q) * EaseMath.TWO_PI / p) + c + b;
        }

        public static float easeInOut(float t, float b, float c, float d)
        {
            if (t == 0f)
            {
                return b;
            }
            float v = t / (d / 2f);
            if (v == 2f)
            {
                return b + c;
            }
            // This period is measured on w * d, which advances twice as fast as t.
            float p = d * 0.3f * 1.5f;
            float q = p / 4f;
            float w = v - 1f;
            float a = MathF.Sin((w * d - q) * EaseMath.TWO_PI / p);
            // The sign flips between branches because the sine is -1 at w = 0: both then give b +
            // 0.5 c.
            return v < 1f
                ? b - 0.5f * c * MathF.Pow(2f, 10f * w) * a
                : b + c + 0.5f * c * MathF.Pow(2f, -10f * w) * a;
        }

        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Elastic>(t, b, c, d);
    }
}
