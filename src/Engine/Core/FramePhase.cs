namespace Engine;

/// <summary>Points of the frame loop at which engine systems run.</summary>
public enum FramePhase
{
    PlatformEvents,
    InputSnapshot,
    AfterPhysicsStep,
    UiDispatch,
    Tweens,
    Animation,
    BeforeRender,
    EndOfFrame,
}
