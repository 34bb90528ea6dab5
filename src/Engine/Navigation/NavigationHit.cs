using System.Numerics;

namespace Engine;

/// <summary>What a navigation-mesh query found: the point, the boundary's normal (pointing back onto the mesh) or the
/// ground's for a sampled point, and how far it lies from where the query began.</summary>
public readonly record struct NavigationHit(bool Hit, Vector3 Position, Vector3 Normal, float Distance);
