using System.Numerics;
using Engine;

namespace Samples.CameraSandbox;

/// <summary>One background layer: its object, the copies to its left and right, its measured size and its speed.</summary>
[Serializable]
public struct ParallaxObject
{
    public Transform? MainObject;
    public Transform? LeftObject;
    public Transform? RightObject;
    public Vector3 ObjectBounds;
    public float ScrollSpeed;
}
