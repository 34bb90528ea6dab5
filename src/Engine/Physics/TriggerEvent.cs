/*
 * Lets TriggerTracker finish comparing pairs before any receiver is called.
 */
namespace Engine;

internal readonly record struct TriggerEvent(TriggerPair Pair, TriggerPhase Phase);
