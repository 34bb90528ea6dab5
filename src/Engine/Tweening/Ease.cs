namespace Engine;

/// <summary>The easings the engine's tween mover offers.</summary>
public enum Ease
{
    Linear,
    OutExpo,
    InOutSine,
    OutQuad,
}
