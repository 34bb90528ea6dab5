/*
 * Ties one Track to a live object so a clip can drive it without searching the hierarchy again.
 * TryBind walks the track's path from the animated root and, for float tracks, asks the track for
 * a setter; either lookup failing logs a warning and yields no binding. Apply then samples the
 * curves at a time and writes the one property the track names.
 */
using System.Numerics;

namespace Engine;

/// <summary>A track tied to the object it drives on one animated object, resolved once when its clip first plays there.</summary>
internal readonly struct TrackBinding
{
    private readonly Track _track;
    private readonly SceneObject _target;
    /// <summary>
    /// Non-null exactly when a successfully bound track drives a Float, which is what lets Apply
    /// call it unchecked.
    /// </summary>
    private readonly Action<float>? _setter;

    private TrackBinding(Track track, SceneObject target, Action<float>? setter)
    {
        _track = track;
        _target = target;
        _setter = setter;
    }

    public static bool TryBind(Track track, SceneObject root, Clip clip, out TrackBinding binding)
    {
        binding = default;
        var target = Resolve(root, track.Path);
        if (target == null)
        {
            Log.Warning($"Track of clip '{clip.Name}' finds no object at '{track.Path}' under '{root.Name}'.", root);
            return false;
        }
        Action<float>? setter = null;
        if (track.Property == TrackProperty.Float)
        {
            // Track.Float is the one factory that produces Float tracks and it rejects a null
            // resolver, so the resolver exists here; its result may still be null.
            setter = track.FloatSetter!(target);
            if (setter == null)
            {
                Log.Warning($"Track of clip '{clip.Name}' finds nothing to drive on '{target.Name}'.", target);
                return false;
            }
        }
        binding = new TrackBinding(track, target, setter);
        return true;
    }

    public void Apply(float time)
    {
        // The target can die after binding, so this is checked on each call before anything is
        // written.
        if (!_target.IsAlive()) return;
        var curves = _track.Curves;
        switch (_track.Property)
        {
            case TrackProperty.LocalPosition:
                _target.Transform.LocalPosition = Vector(curves, time);
                break;
            case TrackProperty.LocalRotation:
                _target.Transform.LocalEulerAngles = Vector(curves, time);
                break;
            case TrackProperty.LocalScale:
                _target.Transform.LocalScale = Vector(curves, time);
                break;
            case TrackProperty.Active:
                _target.SetActive(curves[0].Evaluate(time) > 0.5f);
                break;
            case TrackProperty.Float:
                _setter!(curves[0].Evaluate(time));
                break;
        }
    }

    /// <summary>
    /// Needs three curves, in x, y, z order, as the vector factories in Track supply.
    /// </summary>
    private static Vector3 Vector(IReadOnlyList<Curve> curves, float time) =>
        new(curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time));

    private static SceneObject? Resolve(SceneObject root, string path)
    {
        // Splitting an empty path would give one empty part and search for a child, so the root is
        // returned first.
        if (path.Length == 0) return root;
        var at = root.Transform;
        foreach (var part in path.Split('/'))
        {
            var next = at.Find(part);
            if (next == null) return null;
            at = next;
        }
        return at.Object;
    }
}
