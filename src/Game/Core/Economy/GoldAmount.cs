namespace Golem;

/// <summary>
/// Gold sums as the record's 32-bit fields can hold them: a sum stops at 0 and at the integer maximum instead of
/// wrapping, so a rich player's next payment never turns the gold negative.
/// </summary>
public static class GoldAmount
{
    public static int Add(int held, long amount) => Clamp(held + amount);

    public static int Clamp(long gold) => (int)Math.Clamp(gold, 0L, int.MaxValue);
}
