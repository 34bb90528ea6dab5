/*
 * Draws a mesh's normals as debug rays, either one at each vertex or one at the centre of each
 * triangle. OnActivated fills in whichever of the mesh and the placement was left unset. On each
 * debug pass OnDebugDraw puts the placement into the shared Gizmos matrix, hands over to one of
 * the two drawing methods, which work purely in mesh space, and then puts the Gizmos state back.
 */
using System.Numerics;
using Engine;

namespace Samples.CameraSandbox;

/// <summary>Draws the vertex or face normals of its object's mesh as debug lines, coloured by direction or in one colour.</summary>
public class NormalVisualizerWithGizmo : Behaviour
{
    /// <summary>Which normals are drawn.</summary>
    public enum Type
    {
        Vertex = 0,
        Surface = 1,
    }

    public Type drawType = Type.Surface;
    public float normalLength = 0.1f;
    public Color normalColor = Color.White;
    public bool normalColorFromDirection = true;
    public MeshData? mesh;

    /// <summary>Whose placement the mesh is drawn with.</summary>
    public Transform? transform;

    protected override void OnActivated()
    {
        // A mesh or transform assigned beforehand wins; without a mesh or a MeshFilter the field
        // stays null and the drawing methods return at once.
        mesh ??= Object.Get<MeshFilter>()?.SharedMesh;
        transform ??= Transform;
    }

    protected override void OnDebugDraw(bool selected)
    {
        if (transform == null) return;
        var color = Gizmos.Color;
        var matrix = Gizmos.Matrix;
        // Row-vector order: scale applies first, then rotation, then translation. The rays are
        // given in mesh space, so scale stretches them too: length 0.25 under scale 2 shows as
        // 0.5.
        Gizmos.Matrix = Matrix4x4.CreateScale(transform.LocalScale) * Matrix4x4.CreateFromQuaternion(transform.Rotation)
            * Matrix4x4.CreateTranslation(transform.Position);
        switch (drawType)
        {
            case Type.Vertex:
                DrawVertexNormalGizmos();
                break;
            case Type.Surface:
                DrawSurfaceNormalGizmos();
                break;
        }
        Gizmos.Color = color;
        Gizmos.Matrix = matrix;
    }

    public virtual void DrawVertexNormalGizmos()
    {
        if (mesh == null) return;
        Gizmos.Color = normalColor;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (int i = 0; i < vertices.Length && i < normals.Length; i++)
        {
            var n = Mathx.SafeNormalize(normals[i]);
            if (normalColorFromDirection) Gizmos.Color = new Color(n.X, n.Y, n.Z, 1f);
            Gizmos.DrawRay(vertices[i], n * normalLength);
        }
    }

    public virtual void DrawSurfaceNormalGizmos()
    {
        if (mesh == null) return;
        Gizmos.Color = normalColor;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;
        // As for vertex normals, only points that have a normal are drawn: a mesh without normals draws none.
        int points = Math.Min(vertices.Length, normals.Length);
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
            // comparison rejects both ends of the range.
            if ((uint)a >= (uint)points || (uint)b >= (uint)points || (uint)c >= (uint)points) continue;
            var centre = (vertices[a] + vertices[b] + vertices[c]) / 3f;
            var n = Mathx.SafeNormalize((normals[a] + normals[b] + normals[c]) / 3f);
            if (normalColorFromDirection) Gizmos.Color = new Color(n.X, n.Y, n.Z, 1f);
            Gizmos.DrawRay(centre, n * normalLength);
        }
    }
}
