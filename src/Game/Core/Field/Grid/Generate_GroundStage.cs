using Engine;

namespace Golem;

// The manager keeps one on its ground node; the floor itself is built with the scene.
public sealed class Generate_GroundStage : Behaviour
{
}
