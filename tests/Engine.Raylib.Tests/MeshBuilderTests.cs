/*
 * Checks the triangles of each shape MeshBuilder makes, using the positions, normals and index
 * triples it exposes. Shapes supplies the names and Make turns each into a mesh, so a new shape
 * needs an entry in both.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes() => new("sphere", "cylinder", "cone", "disc", "ring", "octagon", "faceted");

    /// <summary>
    /// The last arm stands for "ring", but it also catches a name that has no arm of its own, which
    /// would then be tested as a ring.
    /// </summary>
    private static MeshBuilder Make(string shape) => shape switch
    {
        "sphere" => MeshBuilder.Sphere(8, 12),
        "cylinder" => MeshBuilder.Cylinder(12, cone: false),
        "cone" => MeshBuilder.Cylinder(12, cone: true),
        "disc" => MeshBuilder.Annulus(24, 0),
        "octagon" => MeshBuilder.Octagon(),
        "faceted" => MeshBuilder.Icosahedron(),
        _ => MeshBuilder.Annulus(24, 0.35f),
    };

    // Culling keeps only faces wound counter-clockwise from outside, so a wrongly wound face would vanish; an empty
    // face would cost the software renderer its set-up for nothing.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_is_wound_counter_clockwise_seen_from_outside_has_an_area_and_fits_the_unit_box(string shape)
    {
        var mesh = Make(shape);
        // Flat shapes must face up, so +Y is their outside; for solids the sum of the three corner
        // normals points outwards.
        var flat = shape is "disc" or "ring" or "octagon";
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // The cross product is twice the face's area long and points to the side from which a,
            // b, c run counter-clockwise.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-12f, $"{shape}: face {i / 3} has no area");
            var outward = flat ? Vector3.UnitY : mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape}: face {i / 3} is wound inwards");
        }
        // The unit box is centred on the origin, so coordinates reach 0.5 either way, with 0.0001
        // allowed for rounding.
        foreach (var p in mesh.Positions)
            Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{shape}: {p} outside");
    }
}
