/*
 * Places colliders in a started scene and checks which ones the sphere and box overlap queries
 * return, and in what order. Results are compared as names joined by PhysicsScene.Names, so one
 * string covers both the set and its order. The cases cover layers, exact shapes under rotation
 * and scale, the enabled and shown state, triggers, and the form that fills a caller's list. Many
 * positions are chosen so that a check on bounds alone, or one that ignores a rotation, would give
 * a different answer.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class OverlapQueryTests
{
    private static readonly Quaternion Turn45 = Mathx.Euler(0f, 45f, 0f);

    [Fact]
    public void LayerMaskKeepsOnlyTheNamedLayers()
    {
        using var scene = new PhysicsScene();
        scene.Sphere("default", Vector3.Zero, 1f);
        scene.Sphere("enemy", new Vector3(0.5f, 0f, 0f), 1f, layer: 12);
        scene.Sphere("next", new Vector3(-0.5f, 0f, 0f), 1f, layer: 13);
        scene.Box("boxEnemy", new Vector3(0f, 0.5f, 0f), Vector3.One, layer: 12);

        // The mask holds one bit per layer: 4096 is 1 << 12, so layer 13 and layer 0 stay out
        // although their spheres overlap too.
        Assert.Equal("enemy,boxEnemy", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 1f, 4096)));
        Assert.Equal("enemy,boxEnemy", PhysicsScene.Names(Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity, 1 << 12)));
        Assert.Equal("default,enemy,next,boxEnemy", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 1f)));
        // A mask of 0 names no layer, so nothing is found even at the centre of the spheres.
        Assert.Empty(Engine.Physics.OverlapSphere(Vector3.Zero, 1f, 0));
    }

    [Fact]
    public void TurnedBoxReachesWhatTheUnturnedBoxMisses()
    {
        using var scene = new PhysicsScene();
        // Just past the face of the unit box, but inside the corner of the same box turned 45 degrees (reach √2 along x).
        scene.Sphere("pastFace", new Vector3(1.3f, 0f, 0f), 0.1f);
        // Inside the turned box's axis-aligned bounds but off its slanted faces: |x| + |z| > √2 everywhere on it.
        scene.Box("offSlant", new Vector3(1.2f, 0f, 1.2f), new Vector3(0.2f, 0.2f, 0.2f));
        scene.Capsule("capsuleOffSlant", new Vector3(1.2f, 0f, 1.2f), 0.1f, 1f, CapsuleDirection.Y);

        // OverlapBox takes half extents, so this box spans -1 to 1, while scene.Box takes full
        // sizes. The sphere starts at x = 1.2 and the other two at 1.1, so all of them miss.
        Assert.Empty(Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity));
        // Turned, the box reaches 1.414 along x and meets the sphere. The small box comes no
        // nearer than |x| + |z| = 1.1 + 1.1 = 2.2, beyond the slanted face at 1.414.
        Assert.Equal("pastFace", PhysicsScene.Names(Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Turn45)));
    }

    [Fact]
    public void TurnedBoxesSeparatedOnlyAcrossTheirEdges()
    {
        using var scene = new PhysicsScene();
        // Before the common turn: an upright edge of the query box faces a lying edge of the collider along x.
        // No face of either box separates them; only the axis across both edges does.
        var common = Mathx.Euler(20f, 30f, 10f);
        var queryRotation = Mathx.Mul(common, Mathx.Euler(0f, 45f, 0f));
        var lying = Mathx.Mul(common, Mathx.Euler(0f, 0f, 45f));
        // A box with half extents 0.5 turned by 45 degrees reaches √0.5 ≈ 0.707 along x, so the
        // two edges touch when the centres are 1.414 apart. One collider is then placed 0.05
        // farther away and the other 0.05 closer.
        float edgesMeet = 2f * MathF.Sqrt(0.5f);
        var apart = scene.Box("apart", Mathx.Rotate(common, new Vector3(edgesMeet + 0.05f, 0f, 0f)), Vector3.One, rotation: lying);
        scene.Box("crossing", Mathx.Rotate(common, new Vector3(-edgesMeet + 0.05f, 0f, 0f)), Vector3.One, rotation: lying);

        // Half extents, so this query box is as large as the colliders of full size 1.
        var query = new Vector3(0.5f);
        // The bounds have to overlap here; otherwise a bounds check alone could reject the pair
        // and the edge axis would go untested.
        Assert.True(PhysicsShape.Box(Vector3.Zero, queryRotation, query).Bounds.Intersects(apart.WorldBounds));
        Assert.Equal("crossing", PhysicsScene.Names(Engine.Physics.OverlapBox(Vector3.Zero, query, queryRotation)));
    }

    [Theory]
    [InlineData(1.95f, 0f, 0f, 0.1f, true)]   // beyond the end of the straight part, within the rounded end
    [InlineData(2.15f, 0f, 0f, 0.1f, false)]  // just past the rounded end
    [InlineData(0f, 0.55f, 0f, 0.1f, true)]   // beside the middle
    [InlineData(0f, 0.65f, 0f, 0.1f, false)]
    [InlineData(1.95f, 0.45f, 0f, 0.1f, false)] // off the rounded corner though inside the capsule's bounds
    public void CapsuleAlongItsAxisAgainstSphere(float x, float y, float z, float radius, bool hit)
    {
        using var scene = new PhysicsScene();
        // Height counts the rounded ends: the straight part spans x in [-1.5, 1.5] and the tips
        // lie at ±2. A hit needs the sphere's centre within 0.5 + 0.1 = 0.6 of the straight part.
        // At (1.95, 0.45) the distance is √(0.45² + 0.45²) ≈ 0.636, a miss.
        scene.Capsule("capsule", Vector3.Zero, 0.5f, 4f, CapsuleDirection.X);

        Assert.Equal(hit, Engine.Physics.OverlapSphere(new Vector3(x, y, z), radius).Count == 1);
    }

    [Fact]
    public void CapsuleAgainstTurnedBox()
    {
        using var scene = new PhysicsScene();
        // A thin upright capsule near the corner of the turned query box.
        scene.Capsule("nearCorner", new Vector3(1.35f, 0f, 0f), 0.05f, 3f, CapsuleDirection.Y);
        // Its axis is √(0.03² + 0.03²) ≈ 0.042 from the unturned box's upright edge, within the
        // radius of 0.05, but about 0.46 from the turned box's slanted face.
        scene.Capsule("nearFaceOnly", new Vector3(1.03f, 0f, 1.03f), 0.05f, 3f, CapsuleDirection.Y);

        // The other capsule starts at x = 1.30, short of the turned corner at 1.414 but past the
        // unturned face at 1, so each query finds exactly one.
        Assert.Equal("nearCorner", PhysicsScene.Names(Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Turn45)));
        Assert.Equal("nearFaceOnly", PhysicsScene.Names(Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity)));
    }

    [Fact]
    public void CollidersArePlacedByTheirObjectsRotationScaleAndCentre()
    {
        using var scene = new PhysicsScene();
        var parent = SceneObject.Create("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = SceneObject.Create("child", parent.Transform);
        child.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        var capsule = child.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 2f;
        capsule.Direction = CapsuleDirection.X;
        // The parent's scale doubles this offset to z = 2, and the turn about z leaves it in
        // place.
        capsule.Center = new Vector3(0f, 0f, 1f);

        // Turned 90 degrees about z, the capsule's x runs along world y; scaled twice, it spans y in [-2, 2] at z = 2.
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(10f, 1.9f, 2f), 0.01f));
        // This point would be hit if the child's rotation were ignored, since the capsule would
        // then run along world x from 8 to 12.
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(11.9f, 0f, 2f), 0.01f));
        // This point would be hit if the centre offset were ignored.
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(10f, 1.9f, 0f), 0.01f));
        var bounds = capsule.WorldBounds;
        Assert.True(Mathx.ApproxEquals(new Vector3(10f, 0f, 2f), bounds.Center));
        // Extents are half sizes: the radius gives 0.25 * 2 = 0.5 and half the height gives 1 * 2
        // = 2.
        Assert.True(Mathx.ApproxEquals(new Vector3(0.5f, 2f, 0.5f), bounds.Extents));
    }

    [Fact]
    public void OnlyEnabledCollidersOnShownObjectsCount()
    {
        using var scene = new PhysicsScene();
        var disabled = scene.Sphere("disabled", Vector3.Zero, 1f);
        var hidden = scene.Sphere("hidden", Vector3.Zero, 1f);
        var hiddenParent = SceneObject.Create("hiddenParent");
        // The child itself stays active; only its parent is hidden below, which must be enough to
        // take its collider out.
        SceneObject.Create("underHidden", hiddenParent.Transform).AddComponent<BoxCollider>();
        var destroyed = scene.Box("destroyed", Vector3.Zero, Vector3.One);
        scene.Box("shown", Vector3.Zero, Vector3.One);

        disabled.Enabled = false;
        hidden.Object.SetActive(false);
        hiddenParent.SetActive(false);
        World.DestroyNow(destroyed.Object);

        Assert.Equal("shown", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 2f)));
        Assert.Equal("shown", PhysicsScene.Names(Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity)));

        disabled.Enabled = true;
        hiddenParent.SetActive(true);
        // The two that come back take their places by creation order, not at the end of the list.
        // The sphere named hidden is still inactive.
        Assert.Equal("disabled,underHidden,shown", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 2f)));
        // A destroyed collider must leave the world's own list, not merely be filtered out of
        // query results.
        Assert.DoesNotContain(destroyed, PhysicsWorld.Of(scene.Host.Context).Colliders);
    }

    [Fact]
    public void ResultsFollowCreationOrderNotTheOrderCollidersAppear()
    {
        using var scene = new PhysicsScene();
        var first = SceneObject.Create("first");
        // Hidden while its collider is added, so the second object's collider appears in the scene
        // before this one does.
        first.SetActive(false);
        first.AddComponent<SphereCollider>();
        var second = SceneObject.Create("second");
        second.AddComponent<SphereCollider>();
        first.SetActive(true);
        // The copy brings its own collider and, being created last, comes last in the results.
        World.Instantiate(second).Name = "third";

        Assert.Equal("first,second,third", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 0.5f)));
    }

    [Fact]
    public void CopiesKeepTheShapeAndTriggerSetting()
    {
        using var scene = new PhysicsScene();
        // Stands 50 units away so that only the copy, moved to the origin, can be found by the
        // query.
        var template = scene.Box("template", new Vector3(0f, 0f, 50f), new Vector3(4f, 4f, 4f));
        template.IsTrigger = true;
        template.Center = new Vector3(0f, 1f, 0f);

        var copy = World.Instantiate(template);
        copy.Transform.Position = Vector3.Zero;

        // With the copied size and centre the box spans y from -1 to 3. Without the centre its top
        // would be at 2, and the point at y = 2.9 would miss.
        Assert.Same(copy, Assert.Single(Engine.Physics.OverlapSphere(new Vector3(1.9f, 2.9f, 0f), 0.01f)));
        Assert.True(copy.IsTrigger);
    }

    [Fact]
    public void CollidersBuiltBeforeTheSceneStartsJoinWhenItStarts()
    {
        using var host = new HeadlessHost();
        host.Build(() =>
        {
            SceneObject.Create("early").AddComponent<BoxCollider>();
            var hidden = SceneObject.Create("hidden");
            hidden.SetActive(false);
            hidden.AddComponent<BoxCollider>();
        });
        // Building alone does not put colliders into queries; the same query finds one after
        // Start.
        Assert.Empty(Engine.Physics.OverlapSphere(Vector3.Zero, 1f));
        host.Start();

        // The hidden object's collider stays out, as starting the scene does not show it.
        Assert.Equal("early", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 1f)));
    }

    [Fact]
    public void TriggersCanBeLeftOutOfQueries()
    {
        using var scene = new PhysicsScene();
        scene.Sphere("trigger", Vector3.Zero, 1f).IsTrigger = true;
        scene.Sphere("solid", Vector3.Zero, 1f);

        Assert.Equal("trigger,solid", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 1f)));
        Engine.Physics.IncludeTriggers = false;
        Assert.Equal("solid", PhysicsScene.Names(Engine.Physics.OverlapSphere(Vector3.Zero, 1f)));
        // The setting covers rays as well. Both spheres are hit at the same distance and the
        // trigger was created first, so it would be at index 0 if it still counted.
        Assert.Equal("solid", Engine.Physics.CastRayAll(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ))[0].Collider.Name);
    }

    [Fact]
    public void FillingFormReusesTheCallersList()
    {
        using var scene = new PhysicsScene();
        scene.Sphere("a", Vector3.Zero, 1f);
        // The null entry shows that old contents are cleared before the results are written.
        var results = new List<Collider> { null! };

        Assert.Equal(1, Engine.Physics.OverlapSphere(Vector3.Zero, 1f, results));
        Assert.Equal("a", PhysicsScene.Names(results));
        Assert.Equal(0, Engine.Physics.OverlapBox(new Vector3(5f, 0f, 0f), Vector3.One, Quaternion.Identity, results));
        Assert.Empty(results);
        // A negative radius finds nothing and does not throw, even at the sphere's centre.
        Assert.Equal(0, Engine.Physics.OverlapSphere(Vector3.Zero, -1f, results));
    }
}
