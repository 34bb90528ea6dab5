namespace Engine;

/// <summary>A wall clock that moves only with the simulated frames, or when a test moves it.</summary>
public sealed class SimulatedClock(DateTime startLocal) : IClock
{
    private DateTime _local = DateTime.SpecifyKind(startLocal, DateTimeKind.Local);

    public DateTime LocalNow => _local;

    public DateTime UtcNow => _local.ToUniversalTime();

    public void Advance(TimeSpan span) => _local = _local.Add(span);

    /// <summary>Moves the calendar without running frames (a day passing for the time bonus).</summary>
    public void AdvanceWall(TimeSpan span) => Advance(span);
}
