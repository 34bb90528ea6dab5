using Engine;

namespace Framework.Tests;

/// <summary>A plain component to own timed steps in tests.</summary>
public sealed class Runner : Behaviour
{
    public static Runner StartScene(HeadlessHost host)
    {
        Runner? runner = null;
        host.Build(() => runner = SceneObject.Create("Runner").AddComponent<Runner>()).Start();
        return runner!;
    }
}
