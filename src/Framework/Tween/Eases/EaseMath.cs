namespace zTal.nTween;

/// <summary>Pieces shared by several families: the OutIn composition and the integer power curves.</summary>
internal static class EaseMath
{
    public const float PI = 3.1415927f;
    public const float TWO_PI = 6.2831855f;
    public const float HALF_PI = 1.5707964f;

    /// <summary>The family's Out over the first half (to b + c/2), then its In over the second half.</summary>
    public static float OutIn<TFamily>(float t, float b, float c, float d) where TFamily : struct, IEaseFamily =>
        t < d / 2f
            ? TFamily.easeOut(t * 2f, b, c / 2f, d)
            : TFamily.easeIn(t * 2f - d, b + c / 2f, c / 2f, d);

    public static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
        {
            r *= x;
        }
        return r;
    }

    public static float PowerIn(float t, float b, float c, float d, int n) => c * Pow(t / d, n) + b;

    public static float PowerOut(float t, float b, float c, float d, int n) => c * (1f - Pow(1f - t / d, n)) + b;

    public static float PowerInOut(float t, float b, float c, float d, int n)
    {
        float v = t / (d / 2f);
        return v < 1f
            ? c / 2f * Pow(v, n) + b
            : c / 2f * (2f - Pow(2f - v, n)) + b;
    }
}
