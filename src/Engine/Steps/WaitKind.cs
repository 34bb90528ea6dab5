/*
 * Selects which scheduler phase and test resume a step.
 */
namespace Engine;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Until,
    /// <summary>
    /// Alone among frame waits, may end the same frame.
    /// </summary>
    Step,
    PhysicsStep,
    EndOfFrame,
}
