using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>
/// A registry of axis-aligned rectangles taken from the 2D box colliders of scene objects, and queries that test one
/// object against another or against a whole map of them. While <see cref="collisionAnnouncements"/> is on, a map
/// query tells both sides of every contact it finds.
/// </summary>
/// <remarks>A rectangle is stored by its left edge and its top edge with a positive width and a negative height, and
/// its edges are read as stored: left = x, right = x + width, top = y, bottom = y + height.</remarks>
public static class Aabb
{
    /// <summary>Each tracked object once, in insertion order (a removed entry's place goes to the next new one).</summary>
    public static Dictionary<SceneObject, Rect> trackedColliders = new(ReferenceEqualityComparer.Instance);

    public static bool collisionAnnouncements;

    static Aabb() => StaticReset.Register(() =>
    {
        trackedColliders = new Dictionary<SceneObject, Rect>(ReferenceEqualityComparer.Instance);
        collisionAnnouncements = false;
    });

    /// <summary>The rectangle of the object's 2D box collider with the object at <paramref name="p"/> (its z ignored).</summary>
    /// <remarks>A box mirrored by a negative scale covers the same ground as the unmirrored one; kept signed, its
    /// edges would come out swapped and it would never intersect anything.</remarks>
    public static Rect BoxToRectAtPosition(SceneObject obj, Vector3 p)
    {
        var box = obj.Get<BoxCollider2D>() ?? throw new ArgumentException($"'{obj.Name}' has no 2D box collider.", nameof(obj));
        var scale = obj.Transform.WorldScale;
        var c = new Vector2(p.X, p.Y) + box.Offset;
        float w = MathF.Abs(box.Size.X * scale.X), h = MathF.Abs(box.Size.Y * scale.Y);
        return new Rect(c.X - w / 2f, c.Y + h / 2f, w, -h);
    }

    public static Rect BoxToRect(SceneObject obj) => BoxToRectAtPosition(obj, obj.Transform.Position);

    /// <summary>Strict overlap: rectangles that only touch do not intersect.</summary>
    public static bool Intersecting(Rect a, Rect b) =>
        Bottom(a) < Top(b) && Top(a) > Bottom(b) && Left(a) < Right(b) && Right(a) > Left(b);

    private static float Left(Rect r) => r.X;
    private static float Right(Rect r) => r.X + r.Width;
    private static float Top(Rect r) => r.Y;
    private static float Bottom(Rect r) => r.Y + r.Height;

    /// <summary>Both colliders enabled and the rectangles at the objects' current positions overlapping.</summary>
    public static bool isCollidingWith(SceneObject self, SceneObject other)
    {
        // A destroyed object or a collider taken away counts as switched off.
        if (!Enabled(self) || !Enabled(other)) return false;
        return Intersecting(BoxToRect(self), BoxToRect(other));
    }

    private static bool Enabled(SceneObject obj) => obj.IsAlive() && obj.Get<BoxCollider2D>() is { Enabled: true };

    public static bool Colliding(SceneObject a, SceneObject b) => isCollidingWith(a, b);

    public static bool announceCollidingWith(SceneObject self, SceneObject other)
    {
        if (!isCollidingWith(self, other)) return false;
        AnnounceCollision(self, other);
        return true;
    }

    /// <summary>The first object of the map other than self whose stored rectangle meets self's rectangle at p.</summary>
    public static SceneObject? whichDictionaryObjectCollidesAtPosition(SceneObject self, Dictionary<SceneObject, Rect> map, Vector3 p)
    {
        // Announcements may change the registry while it is walked.
        var copy = map.ToArray();
        var r = BoxToRectAtPosition(self, p);
        SceneObject? result = null;
        foreach (var (o, s) in copy)
        {
            if (ReferenceEquals(o, self) || !Intersecting(r, s)) continue;
            result ??= o;
            if (collisionAnnouncements) AnnounceCollision(self, o);
        }
        collisionAnnouncements = false;
        return result;
    }

    public static bool isCollidingWithDictionaryObjectsAtPosition(SceneObject self, Dictionary<SceneObject, Rect> map, Vector3 p) =>
        whichDictionaryObjectCollidesAtPosition(self, map, p) != null;

    public static bool isCollidingWithDictionaryObjects(SceneObject self, Dictionary<SceneObject, Rect> map) =>
        isCollidingWithDictionaryObjectsAtPosition(self, map, self.Transform.Position);

    public static bool isCollidingWithTrackedColliders(SceneObject self) =>
        isCollidingWithDictionaryObjectsAtPosition(self, trackedColliders, self.Transform.Position);

    public static bool isCollidingWithTrackedCollidersAtPosition(SceneObject self, Vector3 p) =>
        isCollidingWithDictionaryObjectsAtPosition(self, trackedColliders, p);

    public static bool announceCollidingWithTrackedColliders(SceneObject self)
    {
        collisionAnnouncements = true;
        return isCollidingWithTrackedColliders(self);
    }

    public static bool announceCollidingWithDictionaryObjects(SceneObject self, Dictionary<SceneObject, Rect> map)
    {
        collisionAnnouncements = true;
        return isCollidingWithDictionaryObjects(self, map);
    }

    public static bool announceCollidingWithTrackedCollidersAtPosition(SceneObject self, Vector3 p)
    {
        collisionAnnouncements = true;
        return isCollidingWithTrackedCollidersAtPosition(self, p);
    }

    public static void AnnounceCollision(SceneObject a, SceneObject b)
    {
        NotifyOfCollisionWith(a, b);
        NotifyOfCollisionWith(b, a);
    }

    public static void NotifyOfCollisionWith(SceneObject self, SceneObject other) =>
        self.Get<CollisionObject>()?.CollisionTracker(other);

    /// <summary>Tells self of every other key of the map, without testing and without telling the keys.</summary>
    public static void AnnounceCollisionsWithDictionary(SceneObject self, Dictionary<SceneObject, Rect> map)
    {
        foreach (var key in map.Keys.ToArray())
            if (!ReferenceEquals(key, self)) NotifyOfCollisionWith(self, key);
    }

    public static void TrackMyCollisions(SceneObject obj) => trackedColliders.TryAdd(obj, BoxToRect(obj));

    public static void UntrackMyCollisions(SceneObject obj) => trackedColliders.Remove(obj);

    public static void UpdateMyCollisions(SceneObject obj) => trackedColliders[obj] = BoxToRect(obj);

    /// <summary>A new map of each object to its rectangle; the objects must be distinct.</summary>
    public static Dictionary<SceneObject, Rect> ListToCollisionDict(IEnumerable<SceneObject> list)
    {
        var map = new Dictionary<SceneObject, Rect>(ReferenceEqualityComparer.Instance);
        foreach (var obj in list) map.Add(obj, BoxToRect(obj));
        return map;
    }

    public static Vector2 V2(Vector3 v) => new(v.X, v.Y);
}
