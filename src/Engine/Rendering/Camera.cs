using System.Numerics;

namespace Engine;

/// <summary>
/// A camera looking along its transform's +z. All projection math lives here, so the window and headless tests agree.
/// Screen coordinates are logical pixels, y up, origin at the bottom left; depth is the distance along the view axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthoSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            // Indexed, so reading the main camera every frame allocates no enumerator.
            var components = EngineContext.Current.Scene.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Camera c || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                if (c.Object.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public float Aspect => Screen.Height == 0 ? 1f : Screen.Width / (float)Screen.Height;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Mathx.Rotate(Quaternion.Conjugate(Transform.Rotation), world - Transform.Position);
        Vector2 ndc;
        if (Orthographic)
        {
            ndc = new Vector2(local.X / (OrthoSize * Aspect), local.Y / OrthoSize);
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            ndc = new Vector2(local.X / (z * t * Aspect), local.Y / (z * t));
        }
        return new Vector3((ndc.X + 1f) * 0.5f * Screen.Width, (ndc.Y + 1f) * 0.5f * Screen.Height, local.Z);
    }

    /// <summary>The world point under a screen point at the given depth (z of the argument).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenAndDepth) =>
        ScreenToWorldPoint(screenAndDepth, Transform.Position, Transform.Rotation);

    /// <summary>A ray from the near plane through the screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(screen, Transform.Position, Transform.Rotation);

    /// <summary>The ray this camera would cast through the screen point from another placement, such as one kept
    /// from an earlier frame, so the camera's own motion since then does not move the ray.</summary>
    public Ray ScreenPointToRay(Vector2 screen, Vector3 position, Quaternion rotation)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, Near), position, rotation);
        var direction = Orthographic ? Mathx.Rotate(rotation, Vector3.UnitZ) : origin - position;
        return new Ray(origin, direction);
    }

    private Vector3 ScreenToWorldPoint(Vector3 screenAndDepth, Vector3 position, Quaternion rotation)
    {
        var ndc = new Vector2(screenAndDepth.X / Screen.Width * 2f - 1f, screenAndDepth.Y / Screen.Height * 2f - 1f);
        float depth = screenAndDepth.Z;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(ndc.X * OrthoSize * Aspect, ndc.Y * OrthoSize, depth);
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
            local = new Vector3(ndc.X * depth * t * Aspect, ndc.Y * depth * t, depth);
        }
        return position + Mathx.Rotate(rotation, local);
    }

    /// <summary>World to camera space (row-vector convention): camera looks along +z, x right, y up.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
}
