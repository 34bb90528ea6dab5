/*
 * Fits a box collider to one screen edge by turning screen pixels into world points through the
 * main camera. The object itself ends up on the edge, and only the collider's offset lies outside,
 * so RandomMovement can use the object's position as its limit.
 */
using System.Numerics;
using Engine;

namespace Samples.Shooter;

/// <summary>A barrier just outside one screen edge, sized from the main camera's view when it starts.</summary>
public sealed class Boundary : Behaviour
{
    public BoundaryLocation direction;
    public BoxCollider2D? barrier;
    public float boundaryWidth = 0.8f;
    public float overhang = 1f;

    protected override void OnStart()
    {
        var camera = Camera.Main;
        barrier ??= Get<BoxCollider2D>();
        if (camera == null || barrier == null) return;
        int w = Screen.Width, h = Screen.Height;
        // Adding the absolute values gives the view's width only while world zero lies between the
        // two edges, as with a camera centred on the origin: edges at -4 and 4 give 8.
        float width = MathF.Abs(camera.ScreenToWorldPoint(new Vector3(0f, h, 0f)).X) + MathF.Abs(camera.ScreenToWorldPoint(new Vector3(w, h, 0f)).X);
        float height = MathF.Abs(camera.ScreenToWorldPoint(new Vector3(0f, 0f, 0f)).Y) + MathF.Abs(camera.ScreenToWorldPoint(new Vector3(w, 0f, 0f)).Y);
        var (size, offset, screen) = direction switch
        {
            BoundaryLocation.TOP => (new Vector2(width + overhang, boundaryWidth), new Vector2(0f, boundaryWidth * 0.5f), new Vector3(w / 2, h, 1f)),
            BoundaryLocation.BOTTOM => (new Vector2(width + overhang, boundaryWidth), new Vector2(0f, -boundaryWidth * 0.5f), new Vector3(w / 2, 0f, 1f)),
            BoundaryLocation.LEFT => (new Vector2(boundaryWidth, height + overhang), new Vector2(-boundaryWidth * 0.5f, 0f), new Vector3(0f, h / 2, 1f)),
            _ => (new Vector2(boundaryWidth, height + overhang), new Vector2(boundaryWidth * 0.5f, 0f), new Vector3(w, h / 2, 1f)),
        };
        barrier.Size = size;
        // Half the thickness outward, 0.4 for the default 0.8, puts the box's inner face on the
        // edge.
        barrier.Offset = offset;
        Transform.Position = camera.ScreenToWorldPoint(screen);
    }
}
