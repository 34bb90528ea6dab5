using zTal;

namespace Golem;

/// <summary>A pool of the framework's make that the game leaves empty.</summary>
public sealed class PoolManger_Deco : ObjectPool
{
}
