/*
 * Reads the system clock anew on each access, keeping no state.
 */
namespace Engine;

public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
