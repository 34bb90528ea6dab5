using System.Numerics;

namespace Engine;

/// <summary>Draws a solid shape of <see cref="Size"/> centred on its object, in the look of its materials.
/// Reading <see cref="Materials"/> gives this renderer its own copies (so a change shows on this shape alone);
/// <see cref="SharedMaterials"/> are the ones it was built with.</summary>
public sealed class ShapeRenderer : Behaviour
{
    public PrimitiveShape Kind = PrimitiveShape.Box;

    /// <summary>Width, height and depth in the object's local units (a sphere's diameters, a cylinder's diameter and height).</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Draws a rim around the silhouette in the material's "_OutlineColor".</summary>
    public bool Outline;

    /// <summary>Ignores the light, for effects and markers.</summary>
    public bool Unlit;

    /// <summary>A colour laid over the material's by its alpha (0: none), for short flashes; the material is left as it is.</summary>
    public Color Highlight;

    [Kept] private Material[] _shared = [];
    private bool _ownMaterials;

    public Material[] SharedMaterials
    {
        get => _shared;
        set
        {
            _shared = value ?? [];
            _ownMaterials = false;
        }
    }

    public Material[] Materials
    {
        get
        {
            if (!_ownMaterials)
            {
                _shared = Array.ConvertAll(_shared, m => m.Clone());
                _ownMaterials = true;
            }
            return _shared;
        }
        set
        {
            _shared = value ?? [];
            _ownMaterials = true;
        }
    }

    /// <summary>The first material (made on demand, white).</summary>
    public Material Material
    {
        get
        {
            if (_shared.Length == 0) Materials = [new Material("Default", Color.White)];
            return Materials[0];
        }
        set => Materials = [value];
    }

    /// <summary>The first material as the window draws it, without making a copy.</summary>
    public Material? SharedMaterial => _shared.Length > 0 ? _shared[0] : null;

    public bool IsFlat => Kind is PrimitiveShape.Plane or PrimitiveShape.Disc or PrimitiveShape.Ring;

    /// <summary>The axis-aligned box around the shape in world space.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var half = Size * 0.5f;
            if (IsFlat) half.Y = 0;
            var matrix = Transform.LocalToWorld;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var world = Vector3.Transform(corner, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return Bounds.FromMinMax(min, max);
        }
    }
}
