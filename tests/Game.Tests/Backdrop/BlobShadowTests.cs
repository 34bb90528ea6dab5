/*
 * Checks BlobShadow by moving, turning and raising its owner and reading the shadow after the next
 * host step. The owner has a scale of 2 and a resting height of 0.5, so size and height are
 * measured against those.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Backdrop;

// A moving owner's shadow lies flat on the floor under it and shrinks and fades as the owner rises.
[Collection(GameStaticsCollection.Name)]
public sealed class BlobShadowTests
{
    [Fact]
    public void The_shadow_follows_its_owner_on_the_floor_whatever_its_turn_and_thins_as_it_rises()
    {
        using var host = new HeadlessHost();
        Transform owner = null!;
        BlobShadow shadow = null!;
        host.Build(() =>
        {
            owner = SceneObject.Create("Owner").Transform;
            owner.Position = new Vector3(0f, FieldLayout.SurfaceY + 0.5f, 0f);
            owner.LocalScale = new Vector3(2f);
            shadow = BlobShadow.Under(owner, diameter: 1.6f, restHeight: 0.5f);
        }).Start();
        ShapeRenderer spot = shadow.Object.Get<ShapeRenderer>()!;

        // The owner is tilted on all three axes, so a shadow that merely inherited its rotation
        // would not lie flat.
        owner.Position = new Vector3(3f, FieldLayout.SurfaceY + 0.5f, 7f);
        owner.LocalEulerAngles = new Vector3(30f, 120f, 10f);
        host.Step();
        Assert.Equal(3f, shadow.Transform.Position.X, 3);
        Assert.Equal(7f, shadow.Transform.Position.Z, 3);
        Assert.Equal(FieldLayout.SurfaceY + ShadowArt.Lift, shadow.Transform.Position.Y, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, shadow.Transform.Up) < 1e-3f, "the shadow stays flat");
        // The owner's scale of 2 is undone: the shadow is its own size across.
        Assert.Equal(1.6f, spot.Size.X * shadow.Transform.WorldScale.X, 3);
        // Kept as the measure for the fade, before the owner rises.
        Color onFloor = spot.Material.Color;

        // 4 units above the resting height halve the width, from 1.6 to 0.8, while the shadow
        // itself stays on the floor.
        owner.Position = new Vector3(3f, FieldLayout.SurfaceY + 4.5f, 7f);
        host.Step();
        Assert.Equal(FieldLayout.SurfaceY + ShadowArt.Lift, shadow.Transform.Position.Y, 3);
        Assert.Equal(0.8f, spot.Size.X * shadow.Transform.WorldScale.X, 3);
        Assert.True(spot.Material.Color.A < onFloor.A);

        // No step follows: the shadow has to vanish together with its owner.
        owner.Object.SetActive(false);
        Assert.False(shadow.Object.ActiveInHierarchy);
    }
}
