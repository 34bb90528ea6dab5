/*
 * Checks Sight2D's view cone and its cursor gauge on small scenes in a headless host. Viewer
 * places the sight at the origin with targets and walls on two layers, and Seen turns a search
 * into a sorted list of names to compare. Angles are measured from up, and the default facing of
 * 180 degrees looks down, along -y.
 */
using System.Numerics;
using Engine;
using Samples.TestScripts;

namespace Samples.Tests.TestScripts;

public class Sight2DTests
{
    /// <summary>
    /// Layer numbers, not masks; Viewer shifts 1 by them to get the bits the sight filters on.
    /// </summary>
    private const int Targets = 8, Obstacles = 9;

    /// <summary>
    /// The host is returned still running, so the caller has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, Sight2D Sight) Viewer(params (string Name, Vector2 At, bool Obstacle)[] things)
    {
        var host = new HeadlessHost();
        Sight2D sight = null!;
        host.Build(() =>
        {
            sight = SceneObject.Create("viewer").AddComponent<Sight2D>();
            sight.m_viewTargetMask = 1 << Targets;
            sight.m_viewObstacleMask = 1 << Obstacles;
            foreach (var (name, at, obstacle) in things)
            {
                var obj = SceneObject.Create(name);
                obj.Transform.Position = new Vector3(at, 0f);
                obj.Layer = obstacle ? Obstacles : Targets;
                if (obstacle) obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.01f, 0.05f);
                else obj.AddComponent<CircleCollider2D>().Radius = 0.005f;
            }
        }).Start();
        return (host, sight);
    }

    /// <summary>
    /// FindViewTargets gives null when it sees nothing, which becomes an empty string here. Sorting
    /// keeps the result free of the order in which targets are found.
    /// </summary>
    private static string Seen(Sight2D sight) =>
        string.Join(",", (sight.FindViewTargets() ?? []).Select(c => c.Name).Order());

    /// <summary>
    /// Sine gives x and cosine gives y, so 0 degrees is up and the angle grows clockwise: At(57.5,
    /// 0.1) is about (0.084, 0.054).
    /// </summary>
    private static Vector2 At(float degreesFromUp, float reach)
    {
        float a = degreesFromUp * Mathx.Deg2Rad;
        return new Vector2(MathF.Sin(a), MathF.Cos(a)) * reach;
    }

    [Fact]
    public void CreationSetsTheViewUp()
    {
        var (host, sight) = Viewer();
        using (host)
        {
            Assert.Equal(180f, sight.m_viewRotateZ);
            Assert.Equal(245f, sight.m_horizontalViewAngle);
            Assert.Equal(0.15f, sight.m_viewRadius);
            Assert.Equal(122.5f, sight.m_horizontalViewHalfAngle);
        }
    }

    [Fact]
    public void TheConeSeesWhatIsAheadWithinItsHalfAngleAndRadiusUnlessAWallIsInTheWay()
    {
        // The cone reaches 122.5 degrees to each side of down and 0.15 far. The edge target, 57.5
        // degrees from up, is 180 - 57.5 = 122.5 from the facing, so the limit itself counts as
        // seen; behind fails by angle, far by distance and hidden by the wall.
        var (host, sight) = Viewer(
            ("ahead", new Vector2(0f, -0.1f), false),
            ("edge", At(57.5f, 0.1f), false),
            ("behind", new Vector2(0f, 0.1f), false),
            ("far", new Vector2(0f, -0.2f), false),
            ("hidden", new Vector2(0.1f, 0f), false),
            // Between the viewer and the wall: the wall behind it hides nothing.
            ("before the wall", new Vector2(0.03f, 0f), false),
            ("wall", new Vector2(0.05f, 0f), true));
        using (host)
        {
            Assert.Equal("ahead,before the wall,edge", Seen(sight));
            Assert.Equal(3, sight.hitedTargetContainer.Count);
            Assert.Empty(DebugLayer.Of(host.Context).Lines);

            sight.m_bDebugMode = true;
            Seen(sight);
            var lines = DebugLayer.Of(host.Context).Lines;
            // A red line for each target seen and a yellow one for the hidden target. The yellow
            // line stops at the wall's near face: 0.05 less half the width of 0.01 is 0.045.
            Assert.Equal(3, lines.Count(l => l.Color == Color.Red));
            var blocked = Assert.Single(lines, l => l.Color == Color.Yellow);
            Assert.Equal(0.045f, blocked.To.X, 4);
        }
    }

    [Fact]
    public void TurningTheObjectTurnsTheCone()
    {
        var (host, sight) = Viewer(("left", new Vector2(-0.1f, 0f), false));
        using (host)
        {
            // The target is 90 degrees from the facing, inside the half angle of 122.5; after the
            // quarter turn it is 180 degrees away.
            Assert.Equal("left", Seen(sight));
            sight.Transform.Rotation = Mathx.Euler(0f, 0f, 90f);
            // Turned a quarter, the facing of 180 degrees points along +x, away from the target.
            Assert.Equal(1f, sight.AngleToDirZ(180f).X, 4);
            Assert.Equal("", Seen(sight));
            Assert.Null(sight.FindViewTargets());
        }
    }

    /// <summary>
    /// The fraction is held between 0.15 and 0.85 and turned into -360 degrees times itself, so 0.9
    /// becomes 0.85 and -306. The cursor sits at 50 times the sine and cosine of that angle: for
    /// -54 degrees, x is -40.45 and y is 29.39.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -180f, 0f, -50f)]
    [InlineData(0.9f, 0.85f, -306f, 40.45f, 29.39f)]
    [InlineData(0f, 0.15f, -54f, -40.45f, 29.39f)]
    public void TheGaugeClampsItsFractionAndPlacesTheCursorOnItsCircle(float per, float stored, float mov, float x, float y)
    {
        var (host, sight) = Viewer();
        using (host)
        {
            var cursor = SceneObject.Create("cursor").Transform;
            sight._gageCursor = cursor;
            sight.m_curPer = per;

            // GameSet works from the cursor and fraction assigned above, so both have to be set
            // first.
            sight.GameSet();

            Assert.Equal(stored, sight.m_curPer, 5);
            Assert.Equal(mov, sight._curMov, 3);
            Assert.Equal(x, cursor.LocalPosition.X, 1);
            Assert.Equal(y, cursor.LocalPosition.Y, 1);
        }
    }
}
