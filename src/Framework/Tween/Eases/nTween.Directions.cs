namespace zTal.nTween;

public static partial class nTween
{
    /// <summary>The In entry of a family.</summary>
    public readonly struct In<TFamily> : ITween where TFamily : struct, IEaseFamily
    {
        public float ease(float t, float b, float c, float d) => TFamily.easeIn(t, b, c, d);
    }

    /// <summary>The Out entry of a family.</summary>
    public readonly struct Out<TFamily> : ITween where TFamily : struct, IEaseFamily
    {
        public float ease(float t, float b, float c, float d) => TFamily.easeOut(t, b, c, d);
    }

    /// <summary>The InOut entry of a family.</summary>
    public readonly struct InOut<TFamily> : ITween where TFamily : struct, IEaseFamily
    {
        public float ease(float t, float b, float c, float d) => TFamily.easeInOut(t, b, c, d);
    }

    /// <summary>The OutIn entry of a family.</summary>
    public readonly struct OutIn<TFamily> : ITween where TFamily : struct, IEaseFamily
    {
        public float ease(float t, float b, float c, float d) => TFamily.easeOutIn(t, b, c, d);
    }
}
