namespace Engine;

/// <summary>The object's own axis a capsule's length runs along.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
