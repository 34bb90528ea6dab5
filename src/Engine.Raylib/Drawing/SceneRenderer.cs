using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the 3D scene from the main camera: shapes with the lit shader (opaque first, then translucent ones
/// far to near), then the debug layer when it is shown.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const float OutlineWidth = 0.06f;

    private readonly ShapeMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly TextureCache _textures;
    private readonly List<(ShapeRenderer Shape, float Depth)> _translucent = new();
    private readonly Comparison<(ShapeRenderer Shape, float Depth)> _farFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private Raylib_cs.Material _material;
    private Texture2D _white;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Things drawn after the shapes in the same view (particles, the debug layer).</summary>
    public event Action<Camera, Matrix4x4>? AfterShapes;

    public void Draw(EngineContext context, Camera camera, Letterbox box, int renderHeight)
    {
        var aspect = box.LogicalWidth / box.LogicalHeight;
        var view = RaylibSpace.View(camera);
        var projection = RaylibSpace.Projection(camera, aspect);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)box.OffsetX, (int)(renderHeight - box.OffsetY - box.Height), (int)box.Width, (int)box.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibSpace.ForRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibSpace.ForRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        var components = context.Scene.Components;
        _translucent.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ShapeRenderer shape || !Visible(shape)) continue;
            var material = shape.SharedMaterial;
            var alpha = material?.Color.A ?? 1f;
            if (alpha < 0.999f)
            {
                var eye = Vector3.Transform(shape.Transform.Position, camera.WorldToCamera);
                _translucent.Add((shape, eye.Z));
                continue;
            }
            DrawShape(shape);
        }
        if (_translucent.Count > 0)
        {
            _translucent.Sort(_farFirst);
            Rlgl.DisableDepthMask();
            foreach (var (shape, _) in _translucent) DrawShape(shape);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        AfterShapes?.Invoke(camera, view);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    private static bool Visible(ShapeRenderer shape) =>
        !shape.IsDestroyed && shape.IsActiveAndEnabled && !shape.Object.IsAsset;

    private void DrawShape(ShapeRenderer shape)
    {
        var material = shape.SharedMaterial;
        var color = material?.Color ?? Color.White;
        var texture = material?.MainTexture;
        var gpu = _white;
        if (texture != null && !_textures.TryGet(texture, out gpu))
        {
            gpu = _white;
            color *= texture.Swatch;
        }
        var world = shape.Transform.LocalToWorld;
        if (shape.Outline)
        {
            var rim = material?.GetColor(Material.OutlineColorProperty) ?? Color.Black;
            if (rim.A <= 0) rim = Color.Black.WithAlpha(color.A);
            Rlgl.DisableDepthMask();
            _shader.SetUnlit(true);
            DrawParts(shape.Kind, shape.Size + new Vector3(OutlineWidth * 2) / Vector3.Max(new Vector3(1e-3f), shape.Transform.WorldScale), world, rim, _white);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        _shader.SetUnlit(shape.Unlit);
        DrawParts(shape.Kind, shape.Size, world, color, gpu);
    }

    private void DrawParts(ShapeKind kind, Vector3 size, Matrix4x4 world, Color color, Texture2D texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (kind != ShapeKind.Capsule)
        {
            DrawMesh(_meshes[kind], _material, RaylibSpace.ForRaylib(_meshes.Fit(kind) * Matrix4x4.CreateScale(size) * world));
            return;
        }
        // A capsule is a cylinder between two spheres of its diameter.
        var diameter = MathF.Min(size.X, size.Z);
        var body = MathF.Max(0, size.Y - diameter);
        var ends = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        var cylinderFit = _meshes.Fit(ShapeKind.Cylinder);
        if (body > 0)
            DrawMesh(_meshes[ShapeKind.Cylinder], _material, RaylibSpace.ForRaylib(cylinderFit * Matrix4x4.CreateScale(size.X, body, size.Z) * world));
        var sphereFit = _meshes.Fit(ShapeKind.Sphere);
        DrawMesh(_meshes[ShapeKind.Sphere], _material, RaylibSpace.ForRaylib(sphereFit * ends * Matrix4x4.CreateTranslation(0, body / 2, 0) * world));
        DrawMesh(_meshes[ShapeKind.Sphere], _material, RaylibSpace.ForRaylib(sphereFit * ends * Matrix4x4.CreateTranslation(0, -body / 2, 0) * world));
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
    }
}
