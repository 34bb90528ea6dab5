using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the 3D scene from the main camera with the lit shader: opaque shapes instanced by mesh and texture,
/// outlines, then translucent shapes far to near, then whatever is hooked after them (particles, the debug layer).</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const float OutlineWidth = 0.06f;

    private readonly ShapeMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly TextureCache _textures;
    private readonly Dictionary<(MeshPart Mesh, uint Texture, bool Unlit, bool Mirrored), (InstanceBatch Batch, Texture2D Texture)> _batches = new();
    private readonly InstanceBatch _single = new();
    private readonly InstanceBatch _particles = new();
    private readonly Texture _particleLook = TextureArt.RadialGradient("particle", 32, Color.White, Color.White.WithAlpha(0f));
    private readonly List<(ShapeRenderer Shape, float Depth)> _translucent = new();
    private readonly List<ShapeRenderer> _outlined = new();
    private readonly Dictionary<(MeshPart Mesh, bool Mirrored), InstanceBatch> _outlineBatches = new();
    private readonly Comparison<(ShapeRenderer Shape, float Depth)> _farFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private Raylib_cs.Material _material;
    private readonly Texture2D _white;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Instanced draw calls of the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Drawn after the shapes in the same view, with depth testing on (particles, the debug layer).</summary>
    public event Action<Camera>? AfterShapes;

    public void Draw(EngineContext context, Camera camera, Letterbox box, int renderHeight)
    {
        DrawCalls = 0;
        var aspect = box.LogicalWidth / box.LogicalHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)box.OffsetX, (int)(renderHeight - box.OffsetY - box.Height), (int)box.Width, (int)box.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibSpace.ForRaylib(RaylibSpace.Projection(camera, aspect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibSpace.ForRaylib(RaylibSpace.View(camera)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        CullFor(false);

        Gather(context, camera);
        foreach (var (key, (batch, texture)) in _batches)
        {
            if (batch.Count == 0) continue;
            _shader.SetUnlit(key.Unlit);
            CullFor(key.Mirrored);
            DrawInstances(key.Mesh, texture, batch);
        }
        CullFor(false);
        // The grown hulls go after the solids: only their back faces draw, and the depth test leaves the rim.
        DrawOutlines();
        DrawTranslucent();
        DrawParticles(context, camera);

        Rlgl.DrawRenderBatchActive();
        AfterShapes?.Invoke(camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    private void Gather(EngineContext context, Camera camera)
    {
        foreach (var (batch, _) in _batches.Values) batch.Clear();
        _translucent.Clear();
        _outlined.Clear();
        var toCamera = camera.WorldToCamera;
        var components = context.Scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ShapeRenderer shape || shape.IsDestroyed || !shape.IsActiveAndEnabled || shape.Object.IsAsset) continue;
            var (color, texture) = Look(shape);
            if (color.A <= 0) continue;
            if (shape.Outline) _outlined.Add(shape);
            if (color.A < 0.999f)
            {
                _translucent.Add((shape, Vector3.Transform(shape.Transform.Position, toCamera).Z));
                continue;
            }
            var world = shape.Transform.LocalToWorld;
            var mirrored = world.GetDeterminant() < 0;
            if (shape.Kind == PrimitiveShape.Capsule)
            {
                var (body, top, bottom) = CapsuleParts(shape.Size, world);
                if (body is { } b) BatchFor(MeshPart.Cylinder, texture, shape.Unlit, mirrored).Add(b, color);
                BatchFor(MeshPart.DomeUp, texture, shape.Unlit, mirrored).Add(top, color);
                BatchFor(MeshPart.DomeDown, texture, shape.Unlit, mirrored).Add(bottom, color);
            }
            else
            {
                BatchFor(ShapeMeshes.PartOf(shape.Kind), texture, shape.Unlit, mirrored).Add(Model(shape.Size, world), color);
            }
        }
    }

    /// <summary>The colour to draw with and the texture: a texture without pixels tints by its swatch instead.</summary>
    private (Color Color, Texture2D Texture) Look(ShapeRenderer shape)
    {
        var material = shape.SharedMaterial;
        if (material == null) return (Color.White, _white);
        var color = material.Color;
        var texture = material.MainTexture;
        if (texture == null) return (color, _white);
        return _textures.TryGet(texture, out var gpu) ? (color, gpu) : (color * texture.Swatch, _white);
    }

    private InstanceBatch BatchFor(MeshPart mesh, Texture2D texture, bool unlit, bool mirrored)
    {
        var key = (mesh, texture.Id, unlit, mirrored);
        if (!_batches.TryGetValue(key, out var entry))
        {
            entry = (new InstanceBatch(), texture);
            _batches[key] = entry;
        }
        return entry.Batch;
    }

    private static Matrix4x4 Model(Vector3 size, Matrix4x4 world) => Matrix4x4.CreateScale(size) * world;

    /// <summary>A capsule is a cylinder between two domes of its diameter.</summary>
    private static (Matrix4x4? Body, Matrix4x4 Top, Matrix4x4 Bottom) CapsuleParts(Vector3 size, Matrix4x4 world)
    {
        var diameter = MathF.Min(size.X, size.Z);
        var body = MathF.Max(0, size.Y - diameter);
        var ends = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        Matrix4x4? cylinder = body > 0 ? Model(new Vector3(size.X, body, size.Z), world) : null;
        return (cylinder, ends * Matrix4x4.CreateTranslation(0, body / 2, 0) * world, ends * Matrix4x4.CreateTranslation(0, -body / 2, 0) * world);
    }

    /// <summary>A slightly larger unlit copy of each outlined shape showing only its far side, so the shape itself
    /// hides all of it but the rim.</summary>
    private void DrawOutlines()
    {
        if (_outlined.Count == 0) return;
        foreach (var batch in _outlineBatches.Values) batch.Clear();
        foreach (var shape in _outlined)
        {
            var rim = shape.SharedMaterial?.GetColor(Material.OutlineColorProperty) ?? Color.Clear;
            if (rim.A <= 0) rim = Color.Black;
            var grown = shape.Size + new Vector3(OutlineWidth * 2) / Vector3.Max(new Vector3(1e-3f), Vector3.Abs(shape.Transform.WorldScale));
            var world = shape.Transform.LocalToWorld;
            var mirrored = world.GetDeterminant() < 0;
            if (shape.Kind == PrimitiveShape.Capsule)
            {
                var (body, top, bottom) = CapsuleParts(grown, world);
                if (body is { } b) OutlineBatchFor(MeshPart.Cylinder, mirrored).Add(b, rim);
                OutlineBatchFor(MeshPart.DomeUp, mirrored).Add(top, rim);
                OutlineBatchFor(MeshPart.DomeDown, mirrored).Add(bottom, rim);
            }
            else
            {
                OutlineBatchFor(ShapeMeshes.PartOf(shape.Kind), mirrored).Add(Model(grown, world), rim);
            }
        }
        // One instanced draw per mesh: the hulls show their far side, so their culling is the solids' reversed.
        _shader.SetUnlit(true);
        foreach (var ((mesh, mirrored), batch) in _outlineBatches)
        {
            if (batch.Count == 0) continue;
            CullFor(!mirrored);
            DrawInstances(mesh, _white, batch);
        }
        CullFor(false);
    }

    private InstanceBatch OutlineBatchFor(MeshPart mesh, bool mirrored)
    {
        if (!_outlineBatches.TryGetValue((mesh, mirrored), out var batch))
        {
            batch = new InstanceBatch();
            _outlineBatches[(mesh, mirrored)] = batch;
        }
        return batch;
    }

    private void DrawTranslucent()
    {
        if (_translucent.Count == 0) return;
        _translucent.Sort(_farFirst);
        Rlgl.DisableDepthMask();
        foreach (var (shape, _) in _translucent)
        {
            var (color, texture) = Look(shape);
            _shader.SetUnlit(shape.Unlit);
            var world = shape.Transform.LocalToWorld;
            CullFor(world.GetDeterminant() < 0);
            DrawOne(shape.Kind, shape.Size, world, color, texture);
        }
        CullFor(false);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Each particle as a soft disc facing the camera, growing and fading over its life.</summary>
    private void DrawParticles(EngineContext context, Camera camera)
    {
        _particles.Clear();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var toCamera = -camera.Transform.Forward;
        var components = context.Scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ParticleEffect effect || effect.IsDestroyed || !effect.IsActiveAndEnabled || effect.ParticleCount == 0) continue;
            var particles = effect.Particles;
            for (var k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var age = p.Age01;
                var size = effect.WorldSize(p) * (1f + 0.6f * age);
                var at = effect.WorldPosition(p);
                var model = new Matrix4x4(
                    right.X * size, right.Y * size, right.Z * size, 0,
                    toCamera.X * size, toCamera.Y * size, toCamera.Z * size, 0,
                    up.X * size, up.Y * size, up.Z * size, 0,
                    at.X, at.Y, at.Z, 1);
                _particles.Add(model, effect.Tint.WithAlpha(effect.Tint.A * (1f - age)));
            }
        }
        if (_particles.Count == 0) return;
        var look = _textures.TryGet(_particleLook, out var gpu) ? gpu : _white;
        Rlgl.DisableDepthMask();
        _shader.SetUnlit(true);
        DrawInstances(MeshPart.Disc, look, _particles);
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(PrimitiveShape kind, Vector3 size, Matrix4x4 world, Color color, Texture2D texture)
    {
        if (kind == PrimitiveShape.Capsule)
        {
            var (body, top, bottom) = CapsuleParts(size, world);
            if (body is { } b) DrawSingle(MeshPart.Cylinder, b, color, texture);
            DrawSingle(MeshPart.DomeUp, top, color, texture);
            DrawSingle(MeshPart.DomeDown, bottom, color, texture);
            return;
        }
        DrawSingle(ShapeMeshes.PartOf(kind), Model(size, world), color, texture);
    }

    private void DrawSingle(MeshPart mesh, Matrix4x4 model, Color color, Texture2D texture)
    {
        _single.Clear();
        _single.Add(model, color);
        DrawInstances(mesh, texture, _single);
    }

    /// <summary>The view's mirror turns outside faces clockwise, so the faces GL calls front are the hidden ones;
    /// an object with a mirroring scale flips that once more.</summary>
    private static void CullFor(bool mirrored) => Rlgl.SetCullFace(mirrored ? CullBack : CullFront);

    private const int CullFront = 0, CullBack = 1;

    private void DrawInstances(MeshPart mesh, Texture2D texture, InstanceBatch batch)
    {
        DrawCalls++;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fixed (Matrix4x4* items = batch.Items) DrawMeshInstanced(_meshes[mesh], _material, items, batch.Count);
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
    }
}
