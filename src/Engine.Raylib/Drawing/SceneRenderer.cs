using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the 3D scene from the main camera with the lit shader: opaque shapes instanced by mesh and texture,
/// outlines, then translucent shapes far to near in runs of one look, then whatever is hooked after them (particles,
/// the debug layer).</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const float OutlineWidth = 0.06f;

    // Spheres narrower than these on screen (in pixels) take the coarser meshes: the software renderer sets up every
    // triangle, and most spheres on a busy field are eyes a few pixels across. So do cylinders and cones, most of
    // which are the trunks and tiers of trees far around the field.
    private const float SmallSpherePixels = 24f;
    private const float TinySpherePixels = 8f;
    private const float SmallRoundPixels = 40f;

    private readonly ShapeMeshes _meshes = new();
    /// <summary>The shader variants, by <see cref="ShaderFor"/>.</summary>
    private readonly LitShader[] _shaders = [new(textured: false, lit: false), new(textured: true, lit: false), new(textured: false, lit: true), new(textured: true, lit: true)];
    private readonly TextureCache _textures;
    private readonly Dictionary<BatchKey, (InstanceBatch Batch, Texture2D Texture)> _batches = new();
    private readonly List<(BatchKey Key, InstanceBatch Batch, Texture2D Texture)> _translucentRuns = new();
    private readonly InstanceBatch _particles = new();
    private readonly Texture _particleLook = TextureArt.RadialGradient("particle", 32, Color.White, Color.White.WithAlpha(0f));
    private readonly List<Translucent> _translucent = new();
    private readonly List<ShapeRenderer> _outlined = new();
    private readonly Comparison<Translucent> _farFirst = (a, b) =>
        a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);
    private Raylib_cs.Material _material;
    private Matrix4x4 _toCamera;
    private float _pixelsPerUnit;
    private bool _orthographic;
    // The view's half-widths per unit of depth, and its depth range, for skipping shapes wholly outside it.
    private float _tanHalfWide, _tanHalfHigh, _near, _far;
    private readonly Texture2D _white;

    /// <summary>Which drawing a batch belongs to; outline batches are always white and unlit.</summary>
    private enum Pass
    {
        Solid,
        Outline,
        Translucent,
    }

    private readonly record struct BatchKey(Pass Pass, MeshPart Mesh, uint Texture, bool Unlit, bool Mirrored);

    /// <summary>A translucent shape with its distance along the view and its place in the scene, which breaks ties.</summary>
    private readonly record struct Translucent(ShapeRenderer Shape, float Depth, int Order, Color Color, Texture2D Texture);

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _material = LoadMaterialDefault();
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
        var projection = RaylibSpace.Projection(camera, aspect);
        // Pixels a unit spans at unit depth (at any depth for an orthographic lens).
        _pixelsPerUnit = projection.M22 * box.Height / 2;
        _orthographic = camera.Orthographic;
        _tanHalfHigh = 1f / projection.M22;
        _tanHalfWide = 1f / projection.M11;
        _near = camera.Near;
        _far = camera.Far;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibSpace.ForRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibSpace.ForRaylib(RaylibSpace.View(camera)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        CullFor(false);

        Gather(context, camera);
        DrawPass(Pass.Solid);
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
        _translucentRuns.Clear();
        _outlined.Clear();
        var toCamera = camera.WorldToCamera;
        _toCamera = toCamera;
        var components = context.Scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ShapeRenderer shape || shape.IsDestroyed || !shape.IsActiveAndEnabled || shape.Object.IsAsset) continue;
            var (color, texture) = Look(shape);
            if (color.A <= 0 || !InView(shape)) continue;
            if (shape.Outline) _outlined.Add(shape);
            if (color.A < 0.999f)
            {
                _translucent.Add(new Translucent(shape, Vector3.Transform(shape.Transform.Position, toCamera).Z, i, color, texture));
                continue;
            }
            Add(Pass.Solid, shape.Kind, shape.Size, shape.Transform.LocalToWorld, color, texture, shape.Unlit);
        }
    }

    /// <summary>False for a shape wholly outside the view, which need not be sent: the software renderer would transform
    /// every vertex of it to find so. The test takes a sphere around the shape's box: half the sum of its three edges
    /// in the world, which holds under any turn, scale and shear the hierarchy gives it.</summary>
    private bool InView(ShapeRenderer shape)
    {
        if (_orthographic) return true;
        var world = shape.Transform.LocalToWorld;
        var size = shape.Size;
        var radius = 0.5f * (
            MathF.Abs(size.X) * new Vector3(world.M11, world.M12, world.M13).Length() +
            MathF.Abs(size.Y) * new Vector3(world.M21, world.M22, world.M23).Length() +
            MathF.Abs(size.Z) * new Vector3(world.M31, world.M32, world.M33).Length());
        var at = Vector3.Transform(world.Translation, _toCamera);
        if (at.Z < _near - radius || at.Z > _far + radius) return false;
        // A sphere touches a side plane through the eye when its centre is within radius / cos of the plane's slope.
        var depth = MathF.Max(at.Z, 0f);
        return MathF.Abs(at.X) <= depth * _tanHalfWide + radius * MathF.Sqrt(1 + _tanHalfWide * _tanHalfWide)
            && MathF.Abs(at.Y) <= depth * _tanHalfHigh + radius * MathF.Sqrt(1 + _tanHalfHigh * _tanHalfHigh);
    }

    /// <summary>The colour to draw with and the texture: a texture without pixels tints by its swatch instead.</summary>
    private (Color Color, Texture2D Texture) Look(ShapeRenderer shape)
    {
        var material = shape.SharedMaterial;
        if (material == null) return (Color.White, _white);
        var color = material.Color;
        var highlight = shape.Highlight;
        if (highlight.A > 0) color = Color.Lerp(color, highlight with { A = color.A }, highlight.A);
        var texture = material.MainTexture;
        if (texture == null) return (color, _white);
        return _textures.TryGet(texture, out var gpu) ? (color, gpu) : (color * texture.Swatch, _white);
    }

    /// <summary>One shape into the batches of its pass: a capsule is a cylinder between two domes of its diameter.</summary>
    private void Add(Pass pass, PrimitiveShape kind, Vector3 size, Matrix4x4 world, Color color, Texture2D texture, bool unlit)
    {
        var mirrored = world.GetDeterminant() < 0;
        if (kind == PrimitiveShape.Sphere)
        {
            var model = Model(size, world);
            BatchFor(pass, SpherePart(model), texture, unlit, mirrored).Add(model, color);
            return;
        }
        if (kind is PrimitiveShape.Cylinder or PrimitiveShape.Cone)
        {
            var model = Model(size, world);
            var small = PixelsAcross(model) < SmallRoundPixels;
            var part = kind == PrimitiveShape.Cone ? small ? MeshPart.ConeSmall : MeshPart.Cone : small ? MeshPart.CylinderSmall : MeshPart.Cylinder;
            BatchFor(pass, part, texture, unlit, mirrored).Add(model, color);
            return;
        }
        if (kind != PrimitiveShape.Capsule)
        {
            BatchFor(pass, ShapeMeshes.PartOf(kind), texture, unlit, mirrored).Add(Model(size, world), color);
            return;
        }
        var diameter = MathF.Min(size.X, size.Z);
        var body = MathF.Max(0, size.Y - diameter);
        var ends = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        var coarse = PixelsAcross(Model(size, world)) < SmallRoundPixels;
        if (body > 0) BatchFor(pass, coarse ? MeshPart.CylinderSmall : MeshPart.Cylinder, texture, unlit, mirrored).Add(Model(new Vector3(size.X, body, size.Z), world), color);
        BatchFor(pass, coarse ? MeshPart.DomeUpSmall : MeshPart.DomeUp, texture, unlit, mirrored).Add(ends * Matrix4x4.CreateTranslation(0, body / 2, 0) * world, color);
        BatchFor(pass, coarse ? MeshPart.DomeDownSmall : MeshPart.DomeDown, texture, unlit, mirrored).Add(ends * Matrix4x4.CreateTranslation(0, -body / 2, 0) * world, color);
    }

    /// <summary>The batch of that look; a translucent batch's first instance of the frame gives the batch its turn.</summary>
    private InstanceBatch BatchFor(Pass pass, MeshPart mesh, Texture2D texture, bool unlit, bool mirrored)
    {
        var key = new BatchKey(pass, mesh, texture.Id, unlit, mirrored);
        if (!_batches.TryGetValue(key, out var entry))
        {
            entry = (new InstanceBatch(), texture);
            _batches[key] = entry;
        }
        if (pass == Pass.Translucent && entry.Batch.Count == 0) _translucentRuns.Add((key, entry.Batch, texture));
        return entry.Batch;
    }

    private static Matrix4x4 Model(Vector3 size, Matrix4x4 world) => Matrix4x4.CreateScale(size) * world;

    /// <summary>The sphere mesh for a unit sphere under <paramref name="model"/>, by its widest axis on screen.</summary>
    private MeshPart SpherePart(in Matrix4x4 model)
    {
        var pixels = PixelsAcross(model);
        return pixels < TinySpherePixels ? MeshPart.SphereTiny : pixels < SmallSpherePixels ? MeshPart.SphereSmall : MeshPart.Sphere;
    }

    /// <summary>How many pixels the widest axis of a unit shape under <paramref name="model"/> spans on screen.</summary>
    private float PixelsAcross(in Matrix4x4 model)
    {
        var widest = MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared()));
        var pixels = MathF.Sqrt(widest) * _pixelsPerUnit;
        if (!_orthographic) pixels /= MathF.Max(1e-3f, Vector3.Transform(model.Translation, _toCamera).Z);
        return pixels;
    }

    private void DrawPass(Pass pass)
    {
        foreach (var (key, (batch, texture)) in _batches)
        {
            if (key.Pass != pass || batch.Count == 0) continue;
            // The hulls show their far side, so their culling is the solids' reversed.
            CullFor(pass == Pass.Outline ? !key.Mirrored : key.Mirrored);
            DrawInstances(key.Mesh, texture, key.Unlit, batch);
        }
        CullFor(false);
    }

    /// <summary>A slightly larger unlit copy of each outlined shape showing only its far side, so the shape itself
    /// hides all of it but the rim; one instanced draw per mesh.</summary>
    private void DrawOutlines()
    {
        if (_outlined.Count == 0) return;
        foreach (var shape in _outlined)
        {
            var rim = shape.SharedMaterial?.GetColor(Material.OutlineColorProperty) ?? Color.Clear;
            if (rim.A <= 0) rim = Color.Black;
            var grown = shape.Size + new Vector3(OutlineWidth * 2) / Vector3.Max(new Vector3(1e-3f), Vector3.Abs(shape.Transform.WorldScale));
            Add(Pass.Outline, shape.Kind, grown, shape.Transform.LocalToWorld, rim, _white, unlit: true);
        }
        DrawPass(Pass.Outline);
    }

    /// <summary>Each run draws every translucent shape of one look (mesh, texture, lighting, mirroring) in one call,
    /// far to near; the runs go in the order of their farthest shape. Shapes of two looks can swap where they overlap
    /// on screen, which costs nothing to see with the flat glows and rings on the ground that make up most of them,
    /// and saves a draw call a shape (about 70 us each on the software renderer).</summary>
    private void DrawTranslucent()
    {
        if (_translucent.Count == 0) return;
        _translucent.Sort(_farFirst);
        foreach (var t in _translucent) Add(Pass.Translucent, t.Shape.Kind, t.Shape.Size, t.Shape.Transform.LocalToWorld, t.Color, t.Texture, t.Shape.Unlit);
        Rlgl.DisableDepthMask();
        foreach (var (key, batch, texture) in _translucentRuns)
        {
            CullFor(key.Mirrored);
            DrawInstances(key.Mesh, texture, key.Unlit, batch);
        }
        CullFor(false);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Each particle as a soft disc facing the camera, growing and fading over its life. The disc is in the
    /// picture, drawn on an octagon around it: six triangles where a disc mesh has many, for bursts of hundreds.</summary>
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
        DrawInstances(MeshPart.Octagon, look, unlit: true, _particles);
        Rlgl.EnableDepthMask();
    }

    /// <summary>The view's mirror turns outside faces clockwise, so the faces GL calls front are the hidden ones;
    /// an object with a mirroring scale flips that once more.</summary>
    private static void CullFor(bool mirrored) => Rlgl.SetCullFace(mirrored ? CullBack : CullFront);

    private const int CullFront = 0, CullBack = 1;

    private LitShader ShaderFor(Texture2D texture, bool unlit) => _shaders[(texture.Id == _white.Id ? 0 : 1) | (unlit ? 0 : 2)];

    private void DrawInstances(MeshPart mesh, Texture2D texture, bool unlit, InstanceBatch batch)
    {
        DrawCalls++;
        _material.Shader = ShaderFor(texture, unlit).Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fixed (Matrix4x4* items = batch.Items) DrawMeshInstanced(_meshes[mesh], _material, items, batch.Count);
    }

    public void Dispose()
    {
        foreach (var shader in _shaders) shader.Dispose();
        _meshes.Dispose();
    }
}
