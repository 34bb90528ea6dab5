using System.Numerics;

namespace Engine;

/// <summary>
/// Places its object at the cursor's point of the path every physics step, unless the spline is on hold.
/// Put it after the cursor in component order so the object shows the position of the same step.
/// </summary>
public sealed class SplineMover : Behaviour
{
    [Kept] private SplineCursor? _cursor;

    /// <summary>The cursor followed; when unset, the cursor on the same object.</summary>
    public SplineCursor? Cursor
    {
        get
        {
            if (!_cursor.IsAlive() && IsAttached) _cursor = Object.Get<SplineCursor>();
            return _cursor;
        }
        set => _cursor = value;
    }

    /// <summary>Also turn the object so its forward axis points along the direction of travel.</summary>
    public bool FaceAlongPath { get; set; }

    protected internal override void OnPhysicsStep()
    {
        var cursor = Cursor;
        var spline = cursor?.Spline;
        if (cursor == null || spline == null || spline.Hold || spline.Count == 0) return;
        float distance = cursor.Distance;
        Transform.Position = spline.PositionAt(distance);
        if (!FaceAlongPath || cursor.Heading == 0) return;
        var direction = spline.SectionDirection(spline.SectionAt(distance, out _)) * cursor.Heading;
        if (direction.LengthSquared() > 0f) Transform.Rotation = Mathx.LookRotation(direction);
    }
}
