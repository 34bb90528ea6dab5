namespace Engine;

public static class Waits
{
    /// <summary>Resumes after the next physics step.</summary>
    public static readonly object PhysicsStep = new PhysicsStepWait();

    /// <summary>Resumes at the end of this frame, after everything else has run.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    private sealed class PhysicsStepWait;

    private sealed class EndOfFrameWait;
}
