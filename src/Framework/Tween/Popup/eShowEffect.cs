namespace zTal.nTween;

/// <summary>How a popup's root moves while it opens (from the start value to its default) and closes (back again).</summary>
public enum eShowEffect
{
    eScaled = 0,
    eScaled_Width = 1,
    eScaled_Height = 2,
    eSlideLeft = 3,
    eSlideRight = 4,
    eSlideUp = 5,
    eSlideDown = 6,
    eNoEvent = 7,
    eNone = 8,
}
