/*
 * Builds the scene that WindowSceneProgram shows and WindowScreenshotTests checks by its pixels.
 * Build sets up the camera first, then the field, shapes, markers and label, then any extra
 * shapes, and ends with the effects, sound and interface from the two helper classes. Without
 * arguments it gives the plain scene; the bench constants are passed in when frame times are
 * measured. Positions, marker colours and camera are tied to that pixel test, so change them
 * together.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>Everything the window can draw: each shape kind, a lit checkerboard field, markers on the left and right
/// for orientation checks, particles, a 3D text and every widget kind with Korean and Latin text.</summary>
public static class TestScene
{
    /// <summary>
    /// Added on top of the plain scene for frame timing, together with the extra widgets below.
    /// </summary>
    public const int BenchShapes = 300;
    public const int BenchWidgets = 100;

    /// <summary>Pure red, unlit, at +x: it must show on the right half of the picture.</summary>
    public static readonly Color RightMarker = new(1f, 0f, 0f);

    /// <summary>Pure green, unlit, at -x: it must show on the left half.</summary>
    public static readonly Color LeftMarker = new(0f, 1f, 0f);

    public static void Build(int extraShapes = 0, int extraWidgets = 0)
    {
        var camera = SceneObject.Create("Main Camera").AddComponent<Camera>();
        camera.Object.Tag = "MainCamera";
        camera.FieldOfView = 40f;
        camera.Background = new Color(0.55f, 0.72f, 0.86f);
        // Camera and target both have x = 0, so that plane falls on the vertical centre line of
        // the picture. This is what puts the markers at x = 5.2 and -5.2 on opposite halves.
        camera.Transform.Position = new Vector3(0, 24, -13);
        camera.Transform.LookAt(new Vector3(0, 0, -3.2f));

        BuildField();
        BuildShapes();
        Marker("Right marker", new Vector3(5.2f, 1.2f, 4.5f), RightMarker);
        Marker("Left marker", new Vector3(-5.2f, 1.2f, 4.5f), LeftMarker);
        WorldLabel();
        for (var i = 0; i < extraShapes; i++) Extra(i);
        TestInterface.BuildEffects();
        TestSoundscape.Build();
        TestInterface.Build(extraWidgets);
    }

    private static void BuildField()
    {
        var even = TextureArt.Tile("tile_even", 64, Color.FromHex("#7FB069"), Color.FromHex("#5B8A4A"), 1);
        var odd = TextureArt.Tile("tile_odd", 64, Color.FromHex("#E6C98A"), Color.FromHex("#B89A5C"), 2);
        var field = SceneObject.Create("Field");
        for (var x = 0; x < 6; x++)
        for (var z = 0; z < 7; z++)
        {
            var cell = SceneObject.Create($"Cell {x},{z}", field.Transform);
            // Cells are 2 units apart, so x runs from -5 to 5 and z from -5 to 7. The tiles are
            // 1.9 wide, which leaves a gap of 0.1, and 0.2 high with their centre at -0.1, which
            // puts their top at y = 0.
            cell.Transform.LocalPosition = new Vector3((x - 2.5f) * 2f, -0.1f, (z - 2.5f) * 2f);
            var shape = cell.AddComponent<ShapeRenderer>();
            shape.Size = new Vector3(1.9f, 0.2f, 1.9f);
            // Neighbours differ by one in x + z, so the two textures alternate. Each cell has its
            // own material but shares one of the two textures.
            shape.Material = new Material("Floor", Color.White) { MainTexture = (x + z) % 2 == 0 ? even : odd };
        }
    }

    private static void BuildShapes()
    {
        (PrimitiveShape Kind, Vector3 Size, string Hex)[] shapes =
        [
            (PrimitiveShape.Box, new Vector3(1.2f), "#E4572E"),
            (PrimitiveShape.Sphere, new Vector3(1.3f), "#29335C"),
            (PrimitiveShape.Cylinder, new Vector3(1f, 1.6f, 1f), "#F3A712"),
            (PrimitiveShape.Capsule, new Vector3(0.9f, 2f, 0.9f), "#A8C686"),
            (PrimitiveShape.Cone, new Vector3(1.2f, 1.6f, 1.2f), "#669BBC"),
            (PrimitiveShape.Plane, new Vector3(1.4f, 1, 1.4f), "#8E5572"),
            (PrimitiveShape.Disc, new Vector3(1.4f, 1, 1.4f), "#F26419"),
            (PrimitiveShape.Ring, new Vector3(1.6f, 1, 1.6f), "#FFD23F"),
        ];
        for (var i = 0; i < shapes.Length; i++)
        {
            var (kind, size, hex) = shapes[i];
            var obj = SceneObject.Create(kind.ToString());
            var row = i / 4;
            // These kinds have no height, so half of Size.Y would leave them floating at 0.5.
            var flat = kind is PrimitiveShape.Plane or PrimitiveShape.Disc or PrimitiveShape.Ring;
            // Four shapes go in a row. The capsule, i = 3, gets x = 1.5 * 2.4 = 3.6 and z = -2.5,
            // and stands on the field with its centre at half its height. Flat shapes are lifted
            // to 0.05 so that they do not coincide with the tile tops at y = 0.
            obj.Transform.Position = new Vector3((i % 4 - 1.5f) * 2.4f, flat ? 0.05f : size.Y / 2, row * 3.2f - 2.5f);
            var shape = obj.AddComponent<ShapeRenderer>();
            shape.Kind = kind;
            shape.Size = size;
            shape.Outline = kind == PrimitiveShape.Sphere;
            shape.Material = new Material(kind.ToString(), Color.FromHex(hex));
            // Shown with F3.
            DebugDraw.WireBox(shape.WorldBounds, Color.Yellow, 3600);
        }
        // Marks the world axes from the origin: X red, Y green, Z blue.
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitX * 3, Color.Red, 3600);
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitY * 3, Color.Green, 3600);
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitZ * 3, Color.Blue, 3600);
    }

    /// <summary>A 3D text above the box, as a boss's hit points are shown.</summary>
    private static void WorldLabel()
    {
        var obj = SceneObject.Create("Box label");
        // Same x and z as the box, which is the first shape: (0 - 1.5) * 2.4 = -3.6 and -2.5. The
        // box is 1.2 high, so the text, anchored at its lower centre, starts 0.8 above it.
        obj.Transform.Position = new Vector3(-3.6f, 2f, -2.5f);
        var label = obj.AddComponent<TextMesh>();
        label.Text = "보스 HP 3\nBoss";
        label.Font = new Font("NanumGothicBold", Bold: true);
        label.FontSize = 5;
        label.Anchor = TextAlign.LowerCenter;
        label.Color = Color.FromHex("#3A1F04");
        obj.AddComponent<TextMeshRenderer>().Material = new Material("Label", Color.White);
    }

    private static void Marker(string name, Vector3 position, Color color)
    {
        var obj = SceneObject.Create(name);
        obj.Transform.Position = position;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Size = new Vector3(1.4f, 2.4f, 1.4f);
        // Lighting would shift the colour, and the screenshot test accepts just nearly pure red
        // and green, so the markers must stay unlit.
        shape.Unlit = true;
        shape.Material = new Material(name, color);
    }

    private static void Extra(int i)
    {
        // The seed depends on the index alone, so extra shape i comes out the same in each run and
        // frame times stay comparable. The values are drawn in sequence: adding or moving a call
        // changes those after it.
        var random = new ArtRandom(i + 100);
        var obj = SceneObject.Create($"Extra {i}");
        obj.Transform.Position = new Vector3(random.NextSigned() * 6, 0.3f + random.NextFloat() * 2, random.NextSigned() * 7);
        obj.Transform.LocalEulerAngles = new Vector3(0, random.NextFloat() * 360, 0);
        var shape = obj.AddComponent<ShapeRenderer>();
        // Cycles through the enum values 0 to 4, so an even mix of five kinds is drawn.
        shape.Kind = (PrimitiveShape)(i % 5);
        shape.Size = new Vector3(0.4f + random.NextFloat() * 0.4f);
        shape.Material = new Material("Extra", Color.FromHsv(random.NextFloat(), 0.6f, 0.9f));
    }
}
