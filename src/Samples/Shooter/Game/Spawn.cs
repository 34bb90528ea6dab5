using System.Numerics;
using Engine;

namespace Samples.Shooter;

/// <summary>Makes a copy of a template at a place and turn. The templates are kept hidden, so the copy is placed
/// before it is shown and what it does on showing (a bullet's flight) starts from there.</summary>
internal static class Spawn
{
    public static SceneObject? At(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        if (template == null) return null;
        var copy = World.Instantiate(template);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.SetActive(true);
        return copy;
    }
}
