using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>
/// Keeps its object in the rectangle registry while active and turns the registry's contact announcements into
/// "AabbCollisionEnter" and "AabbCollisionExit" messages sent to its own object. Contacts are found by the object
/// that moves, and both sides are told.
/// </summary>
public sealed class CollisionObject : Behaviour
{
    public const string EnterMessage = "AabbCollisionEnter";
    public const string ExitMessage = "AabbCollisionExit";

    public bool autoCheckForCollisionsOnMovement = true;
    public bool collisionExitMessages;

    /// <summary>The position at the last movement check.</summary>
    public Vector3 lastPosition;

    /// <summary>The contacts announced and not yet ended.</summary>
    public Dictionary<SceneObject, bool> activeCollisions = new(ReferenceEqualityComparer.Instance);

    /// <summary>The last announcement was a new contact.</summary>
    public bool collision;

    /// <summary>Size of the debug box drawn while <see cref="collision"/> is on.</summary>
    public Vector3 debugBounds_Size = new(2f, 2f, 2f);

    public void CollisionTracker(SceneObject other)
    {
        if (activeCollisions.ContainsKey(other))
        {
            collision = false;
            return;
        }
        activeCollisions.Add(other, true);
        Object.SendToComponents(EnterMessage, other);
        collision = true;
    }

    /// <summary>Ends every contact that no longer holds, judged on the current rectangles and the colliders' switches.</summary>
    public void CheckStatusOfCollisions()
    {
        if (activeCollisions.Count == 0) return;
        foreach (var other in activeCollisions.Keys.ToArray())
        {
            if (Aabb.isCollidingWith(Object, other)) continue;
            activeCollisions.Remove(other);
            if (collisionExitMessages) Object.SendToComponents(ExitMessage, other);
        }
    }

    /// <summary>Not the engine's start hook, which never calls it: takes the position and looks for contacts.</summary>
    public new void OnStart()
    {
        lastPosition = Transform.Position;
        if (autoCheckForCollisionsOnMovement) Aabb.announceCollidingWithTrackedColliders(Object);
    }

    /// <summary>The enter message reaches this component too; it has nothing to do with it.</summary>
    public void AabbCollisionEnter(SceneObject other) { }

    protected override void OnActivated()
    {
        Aabb.TrackMyCollisions(Object);
        CheckStatusOfCollisions();
    }

    protected override void OnDeactivated() => Aabb.UntrackMyCollisions(Object);

    protected override void OnLateFrame()
    {
        CheckStatusOfCollisions();
        var position = Transform.Position;
        if (!autoCheckForCollisionsOnMovement || Vector3.DistanceSquared(position, lastPosition) < 1e-10f) return;
        lastPosition = position;
        Aabb.UpdateMyCollisions(Object);
        Aabb.announceCollidingWithTrackedColliders(Object);
    }

    protected override void OnDebugDraw(bool selected)
    {
        if (collision) DebugDraw.WireBox(new Bounds(Transform.Position, debugBounds_Size / 2f), Color.Red);
    }
}
