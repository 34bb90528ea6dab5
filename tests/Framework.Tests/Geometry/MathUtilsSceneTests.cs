/*
 * Checks the MathUtils helpers that need a running engine: they move scene objects, read the main
 * camera, the pointer and the screen size, or remember samples between calls. xUnit makes a new
 * instance for each test case, so the constructor starts a host with an empty scene and Dispose
 * ends it. The tests then reach that host through static engine state such as World and
 * Engine.Time, which is why they belong to a collection that runs its tests in turn. Stepping the
 * host is what moves the clock and delivers pointer input.
 */
using System.Numerics;
using Engine;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Geometry;

[Collection(SceneCollection.Name)]
public class MathUtilsSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public MathUtilsSceneTests() => _host.Build(() => { }).Start();

    public void Dispose() => _host.Dispose();

    private static SceneObject Box(string name) => SceneObject.Create(name);

    [Fact]
    public void Look_rotation_extended_turns_the_objects_own_axis_onto_the_given_one()
    {
        var box = Box("Box");
        MathUtils.LookRotationExtended(box, V(1, 0, 0), V(0, 0, 1), V(0, 1, 0), V(0, 0, -1));
        Near(V(1, 0, 0), box.Transform.TransformDirection(V(0, 1, 0)));
        Near(V(0, 0, 1), box.Transform.TransformDirection(V(0, 0, -1)));
    }

    [Fact]
    public void Precise_align_lands_the_local_point_on_the_target_position()
    {
        var box = Box("Box");
        box.Transform.Position = V(9, 9, 9);
        MathUtils.PreciseAlign(box, V(0, 0, 1), V(0, 1, 0), V(3, 0, 0), V(1, 0, 0), V(0, 1, 0), V(0.5f, 0, 0));
        // Local x is turned onto world z, so the point (0.5, 0, 0) sits at (0, 0, 0.5) from the
        // pivot and the box itself must end at (3, 0, -0.5), wherever it stood before.
        Near(V(3, 0, 0), box.Transform.TransformPoint(V(0.5f, 0, 0)));
        Near(V(0, 0, 1), box.Transform.Right);

        MathUtils.VectorsToTransform(box, V(1, 2, 3), V(0, 0, -1), V(0, 1, 0));
        Assert.Equal(V(1, 2, 3), box.Transform.Position);
        Near(V(0, 0, -1), box.Transform.Forward);
    }

    [Fact]
    public void A_rigidly_attached_child_follows_its_parents_move_once_the_helpers_exist()
    {
        var turn = Mathx.AngleAxis(90, Vector3.UnitY);
        // Called before Init on purpose: without the helper objects the method answers with
        // identity and zero, so the order of these two halves matters.
        MathUtils.TransformWithParent(out var rotation, out var position, turn, V(0, 0, 5), Quaternion.Identity, Vector3.Zero, Quaternion.Identity, V(1, 0, 0));
        Assert.Equal(Quaternion.Identity, rotation);
        Assert.Equal(Vector3.Zero, position);

        MathUtils.Init();
        var helper = Assert.Single(World.Roots, o => o.Name == "Math3d_TempParent");
        Assert.Equal("Math3d_TempChild", helper.Transform.GetChild(0).Object.Name);
        MathUtils.TransformWithParent(out rotation, out position, turn, V(0, 0, 5), Quaternion.Identity, Vector3.Zero, Quaternion.Identity, V(1, 0, 0));
        Near(turn, rotation);
        // The child's offset of one unit along x is turned with the parent first and only then
        // added to the parent's new position.
        Near(V(0, 0, 5) + Mathx.Rotate(turn, V(1, 0, 0)), position);
    }

    [Theory]
    [InlineData(900, 250, 950, 250, 90)]
    [InlineData(500, 400, 500, 450, 0)]
    [InlineData(-300, 250, 50, 250, -90)]
    [InlineData(500, 250, 500, 250, 0)]
    public void Edge_clamp_meets_the_inset_screen_edge_on_the_ray_from_the_centre(float x, float y, float ex, float ey, float angle)
    {
        _host.Context.ScreenWidth = 1000;
        _host.Context.ScreenHeight = 500;
        // The centre is (500, 250) and the inset 50, so x ends at 50 or 950 and y at 450. A point
        // already inside, like (900, 250), is pushed out to the edge too; the centre has no
        // direction and stays put with angle 0.
        Near(V(ex, ey, 0), MathUtils.ScreenPointEdgeClamp(new Vector2(x, y), 50, out float degrees), 0.01f);
        Assert.Equal(angle, degrees, 2);
    }

    [Fact]
    public void Mouse_distances_are_measured_on_the_main_cameras_screen()
    {
        // With no camera in the scene yet, the answer is float.MaxValue.
        Assert.Equal(float.MaxValue, MathUtils.MouseDistanceToLine(V(-1, 0, 0), V(1, 0, 0)));
        var eye = SceneObject.Create("Eye");
        eye.Transform.Position = V(0, 0, -10);
        eye.AddComponent<Camera>();
        _host.PointerMove(360, 690);
        _host.Step();
        Assert.Equal(50f, MathUtils.MouseDistanceToLine(V(-1, 0, 0), V(1, 0, 0)), 2);
        // The pointer is 50 from the centre on screen, and the radius is taken off in the same
        // screen units: 50 - 10 = 40.
        Assert.Equal(40f, MathUtils.MouseDistanceToCircle(Vector3.Zero, 10), 2);
    }

    [Fact]
    public void Linear_acceleration_needs_a_full_history_of_distinct_times()
    {
        var results = new List<bool>();
        for (int frame = 0; frame < 5; frame++)
        {
            results.Add(MathUtils.LinearAcceleration(out var acceleration, V(frame * 2f, 0, 0), 3));
            if (results[^1])
            {
                Near(Vector3.Zero, acceleration, 1e-2f);
            }
            _host.Step();
        }
        Assert.Equal(new[] { false, false, true, true, true }, results);

        // Two samples in one frame share a time: no answer until one of them has left the history.
        Assert.True(MathUtils.LinearAcceleration(out _, V(10, 0, 0), 3));
        Assert.False(MathUtils.LinearAcceleration(out var none, V(10, 0, 0), 3));
        Assert.Equal(Vector3.Zero, none);
        _host.Step();
        // Counting frames from 0, the history now holds samples of frames 5, 5 and 6, so the
        // shared time still spoils it; one step later it holds 5, 6 and 7.
        Assert.False(MathUtils.LinearAcceleration(out _, V(12, 0, 0), 3));
        _host.Step();
        Assert.True(MathUtils.LinearAcceleration(out _, V(14, 0, 0), 3));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_constant_acceleration_is_given_at_its_true_size(int samples)
    {
        // x = a t^2 / 2 with a = 10 along z; frames of changing length on purpose.
        float[] frames = { 1f / 60f, 1f / 30f, 1f / 45f, 1f / 20f, 1f / 60f };
        Vector3 acceleration = Vector3.Zero;
        bool answered = false;
        for (int frame = 0; frame < samples; frame++)
        {
            float t = (float)Engine.Time.Now;
            answered = MathUtils.LinearAcceleration(out acceleration, V(0, 0, 5 * t * t), samples);
            // Steps after sampling, so the last length used never counts. With three samples the
            // gaps are 1/60 and 1/30 s and the mean speeds differ by 0.25; divided by the 1/40 s
            // between the gaps' midpoints that gives 10, while the whole 1/20 s would give only 5.
            _host.Step(frames[frame]);
        }
        Assert.True(answered);
        Near(V(0, 0, 10), acceleration, 0.05f);
    }

    [Fact]
    public void Angular_acceleration_reads_turns_past_180_degrees_as_turns_the_other_way()
    {
        // Turns of -10 then +20 degrees a frame: the change of speed is +30 degrees a frame, not -330.
        float[] angles = { 0, -10, 10 };
        Vector3 acceleration = Vector3.Zero;
        bool answered = false;
        foreach (float angle in angles)
        {
            answered = MathUtils.AngularAcceleration(out acceleration, Mathx.AngleAxis(angle, Vector3.UnitX), 3);
            _host.Step();
        }
        Assert.True(answered);
        float frame = 1f / 60f;
        // Speeds are per second, so the frame length divides twice: 30 * 60 * 60 = 108000 degrees
        // per second squared.
        Assert.Equal(30f / frame / frame, acceleration.X, 0);
        Assert.Equal(0f, acceleration.Y, 3);
    }
}
