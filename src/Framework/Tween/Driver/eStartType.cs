namespace zTal.nTween;

/// <summary>When a tween driver plays by itself.</summary>
public enum eStartType
{
    None = 0,
    WhenCreated = 1,
    WhenFirstFrame = 2,
    WhenActivated = 3,
}
