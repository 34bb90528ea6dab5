using System.Numerics;

namespace Engine.Raylib;

/// <summary>The one place where the engine's left-handed, y-up world meets OpenGL's right-handed eye space.
/// Object matrices stay the engine's own; only the view flips z (camera space looks along +z, GL's along -z),
/// so a point at +x shows on the right. The flip reverses triangle winding, so shapes are drawn without culling.
/// Matrices here use the System.Numerics row-vector convention; <see cref="ForRaylib"/> turns one into raylib's.</summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World to GL eye space.</summary>
    public static Matrix4x4 View(Camera camera) => camera.WorldToCamera * FlipZ;

    /// <summary>GL clip space (depth -1..1) for the camera's lens, at the given width / height.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = camera.Near, far = camera.Far;
        var m = new Matrix4x4();
        if (camera.Orthographic)
        {
            var h = MathF.Max(1e-4f, camera.OrthoSize);
            m.M11 = 1f / (h * aspect);
            m.M22 = 1f / h;
            m.M33 = -2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
        }
        else
        {
            var f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
            m.M11 = f / aspect;
            m.M22 = f;
            m.M33 = (far + near) / (near - far);
            m.M34 = -1f;
            m.M43 = 2f * far * near / (near - far);
        }
        return m;
    }

    /// <summary>Raylib takes column-vector matrices.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, -1..1), as the window draws it.</summary>
    public static Vector3 ToDevice(Camera camera, float aspect, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), View(camera) * Projection(camera, aspect));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
