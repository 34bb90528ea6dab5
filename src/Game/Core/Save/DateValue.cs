using Engine;

namespace Golem;

// The record's 64-bit date values: a local time packed as DateTime binary (UTC ticks with the
// local flag in the top bit). 0 reads back as the first instant of year 1.
public static class DateValue
{
    // The engine's clock (simulated in tests); the system clock when no engine runs.
    public static long Now()
    {
        DateTime now = EngineContext.CurrentOrNull?.Clock.LocalNow ?? DateTime.Now;
        return DateTime.SpecifyKind(now, DateTimeKind.Local).ToBinary();
    }

    public static DateTime ToLocal(long value) => DateTime.FromBinary(value);

    /// <summary>False for a value that is no date (its ticks lie outside the calendar), which ToLocal would throw on.</summary>
    public static bool IsReadable(long value)
    {
        try
        {
            DateTime.FromBinary(value);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
