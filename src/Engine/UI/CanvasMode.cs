namespace Engine;

public enum CanvasMode
{
    /// <summary>Drawn over the 3D view in screen pixels; takes the pointer.</summary>
    Overlay,

    /// <summary>Placed in the world; laid out from its own rectangle and not hit-tested.</summary>
    WorldSpace,
}
