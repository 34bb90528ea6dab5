using Engine;

namespace zTal;

public static class Extension_SceneObject
{
    /// <summary>Sets the object's layer and, when asked, every descendant's; nothing for a missing or destroyed object.</summary>
    public static void ChangeLayer(this SceneObject? pObject, int nTargetLayer, bool bRecursive)
    {
        if (!pObject.IsAlive())
        {
            return;
        }
        pObject!.Layer = nTargetLayer;
        if (!bRecursive)
        {
            return;
        }
        var transform = pObject.Transform;
        int count = transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            transform.GetChild(i).Object.ChangeLayer(nTargetLayer, bRecursive);
        }
    }
}
