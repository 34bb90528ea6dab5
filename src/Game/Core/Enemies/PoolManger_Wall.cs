using Engine;

namespace Golem;

/// <summary>A component that the game leaves empty.</summary>
public sealed class PoolManger_Wall : Behaviour
{
}
