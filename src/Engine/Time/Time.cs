/*
 * Reads the current context's TimeState on each access, and picks the frame or the fixed delta by
 * whether a physics step is running.
 */
namespace Engine;

/// <summary>The running context's clocks. Inside a physics step the delta is the fixed step.</summary>
public static class Time
{
    private static TimeState State => EngineContext.Current.Time;

    /// <summary>
    /// FixedDelta itself is unscaled, so the scale is applied here: in a step, 0.02 at scale 0.5
    /// reads as 0.01.
    /// </summary>
    public static float Delta => State.InPhysicsStep ? State.FixedDelta * State.Scale : State.Delta;
    public static float UnscaledDelta => State.InPhysicsStep ? State.FixedDelta : State.UnscaledDelta;
    public static float SmoothDelta => State.SmoothDelta;
    public static float FixedDelta => State.FixedDelta;
    public static float MaximumDelta => State.MaximumDelta;
    public static double Now => State.Now;
    public static double UnscaledNow => State.UnscaledNow;
    public static long Frame => State.Frame;

    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }
}
