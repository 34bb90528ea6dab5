using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>The keys of the separating-axis scene: R places both cubes anew, M moves the small cube into the big one
/// so that the overlap can be seen; random places rarely overlap.</summary>
public sealed class SatDemoKeys : Behaviour
{
    public const Key PlaceAgain = Key.R;
    public const Key MoveInto = Key.M;

    public ASTDemo? demo;

    protected override void OnFrame()
    {
        if (demo == null) return;
        if (Input.KeyDown(PlaceAgain)) demo.Place();
        if (Input.KeyDown(MoveInto)) MoveSmallIntoBig(demo);
    }

    /// <summary>Puts the small cube's centre on the sphere inside the big cube's faces, on the side it was on, so half of
    /// it still shows; it keeps its size and turn.</summary>
    private static void MoveSmallIntoBig(ASTDemo demo)
    {
        if (demo._cubeA == null || demo._cubeB == null) return;
        var big = demo._cubeA.Transform;
        var small = demo._cubeB.Transform;
        var side = Mathx.SafeNormalize(small.Position - big.Position);
        if (side == Vector3.Zero) side = Vector3.UnitX;
        float inside = big.LocalScale.X / 2f;
        demo._cubeB.Initialize(big.Position + side * inside, small.LocalScale.X, small.Rotation);
    }
}
