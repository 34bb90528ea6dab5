namespace zTal.nTween;

/// <summary>What a tween driver does at the end of a pass.</summary>
public enum eRepeatType
{
    Once = 0,
    Loop = 1,
    PingPong_Once = 2,
    PingPong_Loop = 3,
}
