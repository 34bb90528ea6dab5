/*
 * Drives the runtime transform gizmo with simulated keys and pointer input in a headless scene,
 * then checks the box it acts on and its own public state. Input goes in through Host directly or
 * through the fixture's helpers: SelectBox makes the box the target, PointAt moves the pointer to
 * a world point, and Press and Release bracket a drag. A drag test therefore selects first,
 * presses on a handle, moves and only then asserts. The world coordinates pressed depend on the
 * fixture's camera, under which an unstretched handle is 2.5 units long.
 */
using System.Numerics;
using Engine;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Gizmos;

[Collection(SceneCollection.Name)]
public class RuntimeGizmoTests : RuntimeGizmoFixture
{
    [Fact]
    public void A_click_selects_the_collider_under_the_pointer_and_a_click_on_empty_space_deselects()
    {
        SelectBox();
        Assert.Same(Box.Transform, Gizmo.target);
        Host.PointerDown(5, 5);
        Host.Step();
        Assert.Null(Gizmo.target);
    }

    /// <summary>
    /// Scaling forces local axes, and the X key cannot switch them while it is the current tool.
    /// Going back to Move leaves the space at Local, so Global has to be chosen again with X.
    /// </summary>
    [Fact]
    public void Tool_keys_pick_one_tool_a_frame_and_scaling_keeps_local_axes()
    {
        Host.Key(Key.R);
        Assert.Equal((TransformType.Scale, TransformSpace.Local), (Gizmo.type, Gizmo.space));
        Host.Key(Key.X);
        Assert.Equal(TransformSpace.Local, Gizmo.space);
        Host.Key(Key.W);
        Assert.Equal((TransformType.Move, TransformSpace.Local), (Gizmo.type, Gizmo.space));
        Host.Key(Key.X);
        Assert.Equal(TransformSpace.Global, Gizmo.space);

        // With W and E going down in the same frame, W wins. W is then let go a frame before E,
        // and the Move assertion at the end also proves that an E merely held down does not switch
        // the tool later.
        Host.KeyDown(Key.W);
        Host.KeyDown(Key.E);
        Host.Step();
        Assert.Equal(TransformType.Move, Gizmo.type);
        Host.KeyUp(Key.W);
        Host.Step();
        Host.KeyUp(Key.E);

        Gizmo.usingKeyCode = false;
        Host.Key(Key.R);
        Assert.Equal(TransformType.Move, Gizmo.type);
    }

    /// <summary>
    /// The setter has one overload for the tool and one for the space, and both must respect the
    /// scaling rule: choosing Scale resets the space to Local, and asking for Global during Scale
    /// is ignored. After Rotate the same request goes through.
    /// </summary>
    [Fact]
    public void Public_setters_keep_local_axes_for_scaling()
    {
        Gizmo.SetGizmoSpaceAndType(TransformType.Scale);
        Assert.Equal(TransformSpace.Local, Gizmo.space);
        Gizmo.SetGizmoSpaceAndType(TransformSpace.Global);
        Assert.Equal(TransformSpace.Local, Gizmo.space);
        Gizmo.SetGizmoSpaceAndType(TransformType.Rotate);
        Gizmo.SetGizmoSpaceAndType(TransformSpace.Global);
        Assert.Equal(TransformSpace.Global, Gizmo.space);
    }

    [Theory]
    [InlineData(1, 0, 0, Axis.X)]
    [InlineData(0, 1, 0, Axis.Y)]
    [InlineData(0, 0, 1, Axis.Z)]
    public void Hovering_a_shaft_picks_its_axis_from_any_view(float x, float y, float z, Axis expected)
    {
        Camera.Transform.Position = V(-6, 5, -8);
        Camera.Transform.LookAt(Vector3.Zero);
        SelectBox();
        Assert.Equal(Axis.None, Gizmo.nearAxis);
        // Handles grow with the distance from the camera, here by a quarter of it: the camera is
        // √125 ≈ 11.18 away, so a shaft is about 2.80 long and the pointer is aimed at its middle,
        // about 1.40 from the centre.
        float shaft = 0.25f * V(-6, 5, -8).Length();
        PointAt(V(x, y, z) * shaft * 0.5f);
        Assert.Equal(expected, Gizmo.nearAxis);
    }

    [Fact]
    public void Dragging_a_shaft_moves_the_target_along_its_axis_until_release()
    {
        SelectBox();
        PointAt(V(1.25f, 0, 0));
        Assert.Equal(Axis.X, Gizmo.nearAxis);
        Press(V(1.25f, 0, 0));
        Assert.True(Gizmo.isTransforming);
        // The pointer drifts upwards as it goes right, and only the X part may count: from 1.25 to
        // 2.25 is one unit, while the 0.8 in Y is dropped.
        PointAt(V(1.75f, 0.4f, 0));
        PointAt(V(2.25f, 0.8f, 0));
        Near(V(1, 0, 0), Box.Transform.Position, 1e-3f);
        // The pointer is now 0.8 off the shaft, so X remains the near axis because the drag holds
        // it, not because of hovering.
        Assert.Equal(Axis.X, Gizmo.nearAxis);
        Release();
        Assert.False(Gizmo.isTransforming);
        PointAt(V(3, 0.8f, 0));
        Near(V(1, 0, 0), Box.Transform.Position, 1e-3f);
    }

    [Fact]
    public void The_drag_keeps_the_tool_it_started_with()
    {
        SelectBox();
        Press(V(0, 1.25f, 0));
        // E would normally choose Rotate. Pressed in mid-drag it must not take over, so the box
        // ends one unit up (1.25 to 2.25) with its rotation untouched.
        Host.KeyDown(Key.E);
        PointAt(V(0, 1.75f, 0));
        Host.KeyUp(Key.E);
        PointAt(V(0, 2.25f, 0));
        Release();
        Near(V(0, 1, 0), Box.Transform.Position, 1e-3f);
        Assert.Equal(Quaternion.Identity, Box.Transform.Rotation);
    }

    [Fact]
    public void Dragging_an_axis_cube_scales_along_it_and_stretches_its_handles()
    {
        Host.Key(Key.R);
        SelectBox();
        // 2.65 lies just beyond the 2.5 shaft end, on the cube. Dragging 0.5 outwards adds 0.5 to
        // the X scale and carries the X handle's end from 2.5 to 3, while the Y handle stays at
        // 2.5. The running amount drops back to zero on release.
        Press(V(2.65f, 0, 0));
        Assert.Equal(Axis.X, Gizmo.nearAxis);
        PointAt(V(3.15f, 0, 0));
        Near(V(1.5f, 1, 1), Box.Transform.LocalScale, 1e-3f);
        Assert.Equal(0.5f, Gizmo.totalScaleAmount, 3);
        Assert.Equal(3f, Gizmo.axisInfo.xAxisEnd.X, 3);
        Assert.Equal(3f, Gizmo.handleLines.x.Max(p => p.X), 3);
        Assert.Equal(2.5f, Gizmo.axisInfo.yAxisEnd.Y, 3);
        Release();
        Assert.Equal(0f, Gizmo.totalScaleAmount);
    }

    [Fact]
    public void The_centre_cube_scales_every_axis_in_proportion_and_wins_over_the_shafts()
    {
        Host.Key(Key.R);
        SelectBox();
        // Pressed on the exact centre: the drag plane's crossing at the world origin is a drag point like any other.
        Press(Vector3.Zero);
        Assert.Equal(Axis.Any, Gizmo.nearAxis);
        PointAt(V(0.5f, 0, 0));
        Release();
        // The 0.5 move along X counts by its share on the (1, 1, 1) diagonal, 0.5 / √3 ≈ 0.289, so
        // each axis of the unit box grows to about 1.289.
        float grown = 1 + 0.5f / MathF.Sqrt(3);
        Near(V(grown, grown, grown), Box.Transform.LocalScale, 1e-3f);
    }

    [Fact]
    public void Dragging_a_ring_turns_the_target_about_its_axis()
    {
        Host.Key(Key.E);
        SelectBox();
        // A point on the Y ring of radius 2.5, 60 degrees round from the X axis and on the side
        // with negative Z, which is the side the drag plane's normal faces.
        var onRing = V(2.5f * MathF.Cos(MathF.PI / 3), 0, -2.5f * MathF.Sin(MathF.PI / 3));
        Press(onRing);
        Assert.Equal(Axis.Y, Gizmo.nearAxis);
        var start = Box.Transform.Position;
        // The drag plane faces the camera through the target, so the pointer moves 0.5 across it.
        var pressedOnPlane = MathUtils.LinePlaneIntersect(Camera.Transform.Position, onRing - Camera.Transform.Position, start, V(0, 0, -1));
        // Moving 0.5 across the plane turns the box by −10 degrees about Y. The running total
        // reports the same turn until release resets it to identity, and the position must not
        // change.
        PointAt(pressedOnPlane + V(0.5f, 0, 0));
        Near(Mathx.AngleAxis(-10, Vector3.UnitY), Box.Transform.Rotation, 1e-3f);
        Near(Mathx.Euler(0, -10, 0), Gizmo.totalRotationAmount, 1e-3f);
        Release();
        Assert.Equal(Quaternion.Identity, Gizmo.totalRotationAmount);
        Assert.Equal(start, Box.Transform.Position);
    }

    [Fact]
    public void Inside_the_rings_disc_the_drag_turns_freely_with_the_mouse()
    {
        Host.Key(Key.E);
        SelectBox();
        // (1, 1, 0) is about 1.41 from the centre, well inside the 2.5 radius, so no single ring
        // is picked. The 50 pixel move to the right then adds up to −100 degrees about Y over the
        // two frames.
        Press(V(1, 1, 0));
        Assert.Equal(Axis.Any, Gizmo.nearAxis);
        var s = ScreenOf(V(1, 1, 0));
        Host.PointerMove(s.X + 50, s.Y);
        Host.Step();
        Host.Step();
        Release();
        Near(Mathx.AngleAxis(-100, Vector3.UnitY), Box.Transform.Rotation, 1e-3f);
    }

    /// <summary>
    /// The Z key toggles centre mode. Switching it on inserts a temporary pivot between the holder
    /// and the box at the centre of the box's bounds; switching it off must restore the old parent
    /// and destroy the pivot. The holder is moved and rotated so that a mistake in converting
    /// between local and world poses would show.
    /// </summary>
    [Fact]
    public void Centre_mode_wraps_the_target_in_a_pivot_and_unwraps_it_with_its_pose_kept()
    {
        var holder = SceneObject.Create("Holder");
        holder.Transform.Position = V(1, 2, 3);
        holder.Transform.Rotation = Mathx.Euler(0, 30, 0);
        Box.Transform.SetParent(holder.Transform, false);
        Box.Transform.LocalPosition = V(1, 0, 0);
        var position = Box.Transform.Position;
        var rotation = Box.Transform.Rotation;
        Gizmo.SetTargetPivot(Box.Transform);
        Assert.Same(Box.Transform, Gizmo.target);

        Host.Key(Key.Z);
        var pivot = Gizmo.target!;
        Assert.Equal("TemporaryTransformGizmoPivot", pivot.Object.Name);
        Assert.Same(holder.Transform, pivot.Parent);
        Assert.Same(pivot, Box.Transform.Parent);
        Near(Box.Get<ShapeRenderer>()!.WorldBounds.Center, pivot.Position);
        Near(position, Box.Transform.Position);

        Host.Key(Key.Z);
        Assert.Same(Box.Transform, Gizmo.target);
        Assert.Same(holder.Transform, Box.Transform.Parent);
        Near(position, Box.Transform.Position);
        Near(rotation, Box.Transform.Rotation);
        Assert.True(pivot.IsDestroyed);
    }

    [Fact]
    public void In_centre_mode_choosing_another_target_unwraps_the_first()
    {
        var other = SceneObject.Create("Other");
        other.AddComponent<ShapeRenderer>();
        Gizmo.pivot = TransformPivot.Center;
        Gizmo.SetTargetPivot(Box.Transform);
        Gizmo.SetTargetPivot(other.Transform);
        // The box had no parent before it was wrapped, so it must return to the root. The target
        // is now the second object's pivot, with that object as its child.
        Assert.Null(Box.Transform.Parent);
        Assert.Same(other.Transform, Gizmo.target!.GetChild(0));
    }

    [Fact]
    public void A_target_destroyed_while_dragged_ends_the_drag()
    {
        SelectBox();
        Press(V(1.25f, 0, 0));
        // The button is still down when the box goes, so the next frames run with a drag whose
        // target no longer exists. The gizmo has to drop both the drag and the target by itself.
        World.Destroy(Box);
        Host.Step();
        PointAt(V(2, 0, 0));
        Assert.False(Gizmo.isTransforming);
        Assert.Null(Gizmo.target);
    }
}
