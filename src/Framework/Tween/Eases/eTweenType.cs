namespace zTal.nTween;

/// <summary>Ease family: the row of the ease table. <c>Max</c> is the count, not a family.</summary>
public enum eTweenType
{
    Back = 0,
    Bounce = 1,
    Circ = 2,
    Cubic = 3,
    Elastic = 4,
    Expo = 5,
    Quad = 6,
    Quart = 7,
    Quint = 8,
    Sine = 9,
    Linear = 10,
    Septieme = 11,
    Desimo = 12,
    Max = 13,
}
