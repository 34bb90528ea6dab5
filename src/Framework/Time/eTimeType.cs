namespace zTal;

/// <summary>Which clamped frame delta advances a timed effect.</summary>
public enum eTimeType
{
    RealTime = 0,
    GameTime = 1,
    SmoothGameTime = 2,
}
