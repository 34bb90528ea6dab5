namespace Engine;

/// <summary>An engine service (physics, interface, animation, ...) that takes part in the frame loop.</summary>
public interface IEngineSystem
{
    void Run(FramePhase phase);
}
