/*
 * Checks how a transform combines its local placement with its parent's, and what changing the
 * parent or the sibling order does. Each test creates objects under a HeadlessHost, sets local
 * values and reads back world values, or the reverse. Positions and directions are compared by the
 * length of the difference, which allows for float rounding.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scene;

public class TransformTests
{
    [Fact]
    public void ChildPlacementFollowsTheParentsPositionTurnAndScale()
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = SceneObject.Create("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Local (0,0,1) is scaled to (0,0,2), turned 90 degrees about y to (2,0,0), then moved by
        // the parent's 10 to (12,0,0).
        Assert.True((child.Position - new Vector3(12, 0, 0)).Length() < 1e-4f);
        Assert.True((child.Forward - Vector3.UnitX).Length() < 1e-5f);

        child.Position = new Vector3(10, 4, 0);
        // Setting the world position runs the same steps backwards: (10,4,0) less the parent's
        // position is (0,4,0), the turn leaves y alone, and halving gives (0,2,0).
        Assert.True((child.LocalPosition - new Vector3(0, 2, 0)).Length() < 1e-4f);
        Assert.True((parent.InverseTransformPoint(parent.TransformPoint(new Vector3(1, 2, 3))) - new Vector3(1, 2, 3)).Length() < 1e-4f);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnlessAskedNotTo()
    {
        using var host = new HeadlessHost();
        var a = SceneObject.Create("a").Transform;
        a.LocalPosition = new Vector3(5, 0, 0);
        var b = SceneObject.Create("b").Transform;
        b.LocalPosition = new Vector3(1, 1, 1);

        b.SetParent(a);
        // The world position stays (1,1,1) although the parent sits at x = 5, so the local one has
        // become (-4,1,1).
        Assert.True((b.Position - new Vector3(1, 1, 1)).Length() < 1e-5f);
        b.SetParent(null, keepWorld: false);
        // Detaching without keepWorld leaves the adjusted local position in place, so it is set
        // again before the next attachment. That one keeps the local value, giving 5 + 1 = 6 on x.
        b.LocalPosition = new Vector3(1, 1, 1);
        b.SetParent(a, keepWorld: false);
        Assert.True((b.Position - new Vector3(6, 1, 1)).Length() < 1e-5f);
        Assert.Equal(0, b.IndexInParent);
    }

    [Fact]
    public void MoveToLastPutsAChildAtTheEnd()
    {
        using var host = new HeadlessHost();
        var canvas = SceneObject.Create("canvas").Transform;
        var first = SceneObject.Create("first", canvas);
        SceneObject.Create("second", canvas);

        first.Transform.MoveToLast();

        Assert.Equal("second", canvas.GetChild(0).Object.Name);
        Assert.Equal("first", canvas.GetChild(1).Object.Name);
    }

    [Fact]
    public void ReparentingUnderAHiddenParentDeactivates()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject hiddenParent = null!, obj = null!;
        host.Build(() =>
        {
            hiddenParent = SceneObject.Create("hidden");
            hiddenParent.SetActive(false);
            obj = SceneObject.Create("obj");
            Recorder.On(obj, "obj", journal);
        }).Start();
        // Drops whatever start-up recorded, so the comparison below sees only what the change of
        // parent causes.
        journal.Clear();

        obj.Transform.SetParent(hiddenParent.Transform);

        Assert.False(obj.ActiveInHierarchy);
        Assert.Equal(new[] { "deactivated obj" }, journal);
    }
}
