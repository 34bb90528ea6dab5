/*
 * Binds the shared EaseMath power curves to one exponent, so N sets the steepness of all four
 * directions: at t = d / 2, In has covered 1/128 of c and Out 127/128.
 */
namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>Power curve of degree 7.</summary>
    public readonly struct Septieme : IEaseFamily
    {
        private const int N = 7;

        public static float easeIn(float t, float b, float c, float d) => EaseMath.PowerIn(t, b, c, d, N);

        public static float easeOut(float t, float b, float c, float d) => EaseMath.PowerOut(t, b, c, d, N);

        public static float easeInOut(float t, float b, float c, float d) => EaseMath.PowerInOut(t, b, c, d, N);

        public static float easeOutIn(float t, float b, float c, float d) => EaseMath.OutIn<Septieme>(t, b, c, d);
    }
}
