using System.Numerics;
using Engine;

namespace Samples.CameraSandbox;

/// <summary>
/// Background layers shifted sideways at different speeds every frame: the last layer moves by the group's speed,
/// each other layer against it by (its speed − 1) times that. With tiling on, each layer gets a copy on either side.
/// Nothing wraps a layer back once it has left the view.
/// </summary>
public sealed class ParallaxGroup : Behaviour
{
    /// <summary>Read by nothing.</summary>
    public bool MovePlay = true;

    public bool AutoTile;
    public float _parallaxSpeed = 0.1f;
    public List<ParallaxObject> Objects = new();

    /// <summary>Read by nothing.</summary>
    public Vector3 _previousCameraPosition;

    protected override void OnCreated()
    {
        if (AutoTile) CreateTiledObjects();
    }

    protected override void OnFrame() => TestUpdateMove();

    /// <summary>Puts a copy of each layer one layer-width to its right and one to its left, as children of the layer.</summary>
    public void CreateTiledObjects()
    {
        for (int i = 0; i < Objects.Count; i++)
        {
            var layer = Objects[i];
            var main = layer.MainObject;
            if (main == null) continue;
            var size = GetSizeOfObject(main);
            var p = main.Position;
            var right = Copy(main, new Vector3(p.X + size.X, p.Y, p.Z));
            var left = Copy(main, new Vector3(p.X - size.X, p.Y, p.Z));
            Objects[i] = new ParallaxObject
            {
                MainObject = main,
                LeftObject = left,
                RightObject = right,
                ObjectBounds = size,
                ScrollSpeed = layer.ScrollSpeed,
            };
        }
    }

    private static Transform Copy(Transform main, Vector3 at)
    {
        var copy = World.Instantiate(main.Object);
        copy.Transform.SetPositionAndRotation(at, main.Rotation);
        copy.Transform.SetParent(main, keepWorld: true);
        return copy.Transform;
    }

    /// <summary>The size of the box around the world origin and every shown flat picture on the object and below it.</summary>
    public Vector3 GetSizeOfObject(Transform t)
    {
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var renderer in t.Object.FindAllInChildren<ShapeRenderer>())
            box = box.Encapsulate(renderer.WorldBounds);
        return box.Size;
    }

    public void TestUpdateMove()
    {
        for (int i = Objects.Count - 1; i >= 0; i--)
        {
            var main = Objects[i].MainObject;
            if (main == null) continue;
            float dx = i == Objects.Count - 1 ? _parallaxSpeed : -(Objects[i].ScrollSpeed - 1f) * _parallaxSpeed;
            var p = main.Position;
            p.X += dx;
            main.Position = p;
        }
    }

    /// <summary>Where a layer's wrap-around would go; layers are not wrapped.</summary>
    public void TilePosition(ParallaxObject obj) { }
}
