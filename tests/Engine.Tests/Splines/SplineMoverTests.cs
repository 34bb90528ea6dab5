/*
 * Checks that the mover carries its object to the cursor's place, keeps it still while the spline
 * is held, and turns it along the path. The tests use PathScene, which adds the cursor before the
 * mover; at speed 10 the cursor covers 0.2 units a step.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Splines;

public class SplineMoverTests
{
    [Fact]
    public void TheMoverPlacesTheObjectAtTheCursorInTheSameStep()
    {
        using var scene = new PathScene(3, speed: 10f, Overflow.PingPong);

        scene.Host.RunFrames(7);

        // Seven steps of 0.2 make 1.4. An object following one step late would still be at 1.2.
        Assert.Equal(1.4f, scene.Cursor.Distance, 4);
        Assert.True(Mathx.ApproxEquals(new Vector3(1.4f, 1.5f, 0f), scene.Walker.Transform.Position));
    }

    [Fact]
    public void HoldKeepsTheObjectWhileTheCursorMovesOn()
    {
        using var scene = new PathScene(3, speed: 10f, Overflow.PingPong);
        scene.Host.RunFrames(2);
        var held = scene.Walker.Transform.Position;

        scene.Spline.Hold = true;
        scene.Host.RunFrames(5);
        Assert.Equal(held, scene.Walker.Transform.Position);
        // Hold stops only the object: the cursor has gone on from 0.4 to 1.4. After release the
        // object jumps straight to the cursor's next place, 1.6.
        Assert.Equal(1.4f, scene.Cursor.Distance, 4);

        scene.Spline.Hold = false;
        scene.Host.Step();
        Assert.True(Mathx.ApproxEquals(new Vector3(1.6f, 1.5f, 0f), scene.Walker.Transform.Position));
    }

    [Fact]
    public void FacingAlongThePathTurnsWithThePingPong()
    {
        using var scene = new PathScene(2, speed: 10f, Overflow.PingPong);
        scene.Mover.FaceAlongPath = true;

        scene.Host.Step();
        Assert.True(Mathx.ApproxEquals(Vector3.UnitX, scene.Walker.Transform.Forward));

        // The path is 1 long, so the end comes about five steps in and is held for one. Seven
        // steps in all leave the cursor on its way back.
        scene.Host.RunFrames(6);
        Assert.True(scene.Cursor.Reversed);
        Assert.True(Mathx.ApproxEquals(-Vector3.UnitX, scene.Walker.Transform.Forward));
    }
}
