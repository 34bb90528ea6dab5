namespace Engine.Raylib;

/// <summary>Where one frame's time went, in milliseconds, and how many draw calls its 3D scene made.</summary>
public struct FramePhases
{
    /// <summary>Input, the engine's frame up to drawing, text preparation and the end of the frame.</summary>
    public double Simulation;

    /// <summary>The 3D view and the texts placed in it.</summary>
    public double Scene;

    /// <summary>The overlay canvases, with their batch sent.</summary>
    public double Interface;

    /// <summary>Ending the drawing: the swap, where the renderer finishes the frame.</summary>
    public double Present;

    public int SceneDrawCalls;
}
