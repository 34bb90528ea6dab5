namespace zTal.nTween;

/// <summary>Moments in a component's life, kept beside the start types for scene data.</summary>
public enum eCreateWhen
{
    None = 0,
    WhenCreated = 1,
    WhenFirstFrame = 2,
    WhenActivated = 3,
    WhenDeactivated = 4,
    WhenDestroyed = 5,
}
