/*
 * Outcome of comparing a pair's presence in two successive physics steps.
 */
namespace Engine;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
