/*
 * Offers TriggerPair.Compare as an IComparer, matching the order of TriggerPair.Order.
 */
namespace Engine;

internal sealed class TriggerPairOrder : IComparer<TriggerPair>
{
    public static readonly TriggerPairOrder Instance = new();

    public int Compare(TriggerPair x, TriggerPair y) => TriggerPair.Compare(x, y);
}
