using System.Collections.Concurrent;

namespace Engine;

public static class Waits
{
    // Waits are read once when a step yields them, so one object per length serves every step; the cache
    // is bounded because lengths computed at run time can take any value.
    private const int MaxCachedLengths = 512;
    private static readonly ConcurrentDictionary<float, WaitSeconds> SecondsByLength = new();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly object PhysicsStep = new PhysicsStepWait();

    /// <summary>Resumes at the end of this frame, after everything else has run.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>A wait of so many seconds of game time, shared by every step that waits that long.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        if (SecondsByLength.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitSeconds(seconds);
        if (SecondsByLength.Count < MaxCachedLengths) SecondsByLength.TryAdd(seconds, wait);
        return wait;
    }

    private sealed class PhysicsStepWait;

    private sealed class EndOfFrameWait;
}
