using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>A convex box for the separating-axis test: its face axes in world space and its corners in its own space.</summary>
public interface ICollidable
{
    Transform Transform { get; }

    Vector3[] Axes { get; }

    Vector3[] Vertices { get; }
}
