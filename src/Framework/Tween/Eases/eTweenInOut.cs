namespace zTal.nTween;

/// <summary>Ease direction: the column of the ease table. <c>Max</c> is the count.</summary>
public enum eTweenInOut
{
    In = 0,
    Out = 1,
    InOut = 2,
    OutIn = 3,
    Max = 4,
}
