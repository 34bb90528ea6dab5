namespace Engine;

internal sealed partial class SceneRegistry
{
    /// <summary>
    /// Swaps the scene: every root not marked persistent is destroyed at once, the builder makes the next scene with
    /// callbacks suspended as for the first one, and the new scene starts in one activation event. Persistent objects
    /// live on untouched.
    /// </summary>
    public void ReplaceScene(Action build)
    {
        foreach (var root in _roots.ToArray())
            if (!root.Persistent) DestroyNow(root);
        RunDestructionPass();
        Started = false;
        try
        {
            build();
        }
        finally
        {
            StartScene();
        }
    }
}
