/*
 * Checks NavigationMesh, which is built from polygons and answers two questions: where a ray along
 * the surface leaves it, and which mesh point lies nearest to a position. Most cases run on a flat
 * ring of unit squares with a hole in the middle, so inner and outer boundaries both occur. A
 * sloped polygon covers height. Positions are compared with a small tolerance because they come
 * from float arithmetic.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public class NavigationMeshTests
{
    /// <summary>A 3 × 3 floor of unit squares without the middle one: an outer edge around (0, 0)–(3, 3) and a
    /// hole at (1, 1)–(2, 2). Every other square runs the other way round.</summary>
    internal static NavigationMesh RingFloor()
    {
        var mesh = new NavigationMesh();
        for (int x = 0; x < 3; x++)
        for (int z = 0; z < 3; z++)
        {
            if (x == 1 && z == 1) continue;
            Vector3[] square = [new(x, 0, z), new(x + 1, 0, z), new(x + 1, 0, z + 1), new(x, 0, z + 1)];
            // Neighbours such as (0, 0) and (1, 0) thus have opposite winding, and rays must still
            // cross the edge they share.
            if ((x + z) % 2 == 1) Array.Reverse(square);
            mesh.AddPolygon(square);
        }
        return mesh;
    }

    private static Vector3 V(float x, float z) => new(x, 0, z);

    /// <summary>
    /// A normal points back toward the mesh: a ray going +x into the hole stops at x = 1 with
    /// normal (-1, 0, 0). The ray that starts inside the hole stops at once and counts as a hit;
    /// its zero normal here means the normal is not checked.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Rays() => new()
    {
        // name, from, to, where it stops, the boundary's normal (zero when it never left)
        { "across joined squares", V(0.2f, 0.2f), V(2.8f, 0.8f), V(2.8f, 0.8f), Vector3.Zero },
        { "into the hole", V(0.5f, 1.5f), V(2.5f, 1.5f), V(1, 1.5f), new(-1, 0, 0) },
        { "out of the hole's far side", V(1.5f, 2.5f), V(1.5f, 0.5f), V(1.5f, 2), new(0, 0, 1) },
        { "over the outer edge", V(2.5f, 0.5f), V(3.5f, 0.5f), V(3, 0.5f), new(-1, 0, 0) },
        { "from inside the hole", V(1.5f, 1.5f), V(2.5f, 1.5f), V(1.5f, 1.5f), Vector3.Zero },
        { "along the outer edge", V(0, 0.5f), V(0, 2.5f), V(0, 2.5f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_along_the_mesh_stops_where_it_leaves_it(string name, Vector3 from, Vector3 to, Vector3 stop, Vector3 normal)
    {
        var mesh = RingFloor();
        bool met = mesh.Raycast(from, to, out var hit);
        Assert.True(Vector3.Distance(stop, hit.Position) < 1e-4f, $"{name}: stopped at {hit.Position}");
        // Whether a hit is expected follows from the data: a ray that reaches its target has stop
        // equal to to.
        Assert.Equal(stop != to, met);
        Assert.Equal(met, hit.Hit);
        // The distance runs from the start to the stopping point, also when the ray reaches its
        // end without a hit.
        Assert.Equal(Vector3.Distance(from, stop), hit.Distance, 4);
        if (normal != Vector3.Zero) Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-4f, $"{name}: normal {hit.Normal}");
    }

    [Fact]
    public void A_sample_finds_the_nearest_point_of_the_mesh_within_the_radius()
    {
        var mesh = RingFloor();

        // The point lies in the hole, 0.4 from the edge at z = 1, 0.5 from the sides and 0.6 from
        // the far edge. Radius 0.5 therefore finds z = 1, and radius 0.3 finds nothing.
        Assert.True(mesh.SamplePosition(V(1.5f, 1.4f), out var hit, 0.5f));
        Assert.True(Vector3.Distance(V(1.5f, 1), hit.Position) < 1e-4f);
        Assert.Equal(0.4f, hit.Distance, 4);
        Assert.False(mesh.SamplePosition(V(1.5f, 1.4f), out hit, 0.3f));
        Assert.False(hit.Hit);

        // The height difference counts toward the radius: the point is 2 above the floor, within
        // 3.
        Assert.True(mesh.SamplePosition(new Vector3(0.5f, 2, 0.5f), out hit, 3));
        Assert.Equal(V(0.5f, 0.5f), hit.Position);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        Assert.False(new NavigationMesh().SamplePosition(Vector3.Zero, out _, 100));
    }

    [Fact]
    public void A_sloped_polygon_gives_its_height_and_a_polygon_must_cover_ground()
    {
        var mesh = new NavigationMesh();
        // The surface rises as y = x. From (1, 1.5) the nearest point in space is halfway, at x =
        // y = 1.25, whereas the point straight below would be (1, 1, 1).
        mesh.AddPolygon(V(0, 0), new Vector3(2, 2, 0), new Vector3(2, 2, 2), V(0, 2));
        Assert.True(mesh.SamplePosition(new Vector3(1, 1.5f, 1), out var hit, 5));
        Assert.True(Vector3.Distance(new Vector3(1.25f, 1.25f, 1), hit.Position) < 1e-4f, $"sampled {hit.Position}");
        // The ray climbs with the slope and leaves at x = 2, where the height is 2 as well.
        Assert.True(mesh.Raycast(new Vector3(0.5f, 0.5f, 1), new Vector3(2.5f, 2.5f, 1), out hit));
        Assert.True(Vector3.Distance(new Vector3(2, 2, 1), hit.Position) < 1e-4f, $"left at {hit.Position}");

        Assert.Throws<ArgumentException>(() => mesh.AddPolygon(V(0, 0), V(1, 0)));
        // Three corners are enough in number, but they all have x = 0 and form an upright wall
        // with no area seen from above.
        Assert.Throws<ArgumentException>(() => mesh.AddPolygon(V(0, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 1)));
    }
}
