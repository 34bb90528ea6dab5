using System.Numerics;

namespace Engine;

/// <summary>
/// Drives one property of the object at a path below the animated object ("" is the object itself, "a/b" a grandchild)
/// with one curve per component.
/// </summary>
public sealed class Track
{
    private Track(string path, TrackProperty property, Curve[] curves, Func<SceneObject, Action<float>?>? floatSetter = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        Property = property;
        Curves = curves;
        FloatSetter = floatSetter;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    /// <summary>x, y and z for vector properties; a single curve otherwise.</summary>
    public IReadOnlyList<Curve> Curves { get; }

    /// <summary>For float tracks: finds the setter on the target once, when the clip is first played there.</summary>
    public Func<SceneObject, Action<float>?>? FloatSetter { get; }

    public static Track Position(string path, Curve x, Curve y, Curve z) => new(path, TrackProperty.LocalPosition, [x, y, z]);

    /// <summary>Straight lines between positions at times.</summary>
    public static Track Position(string path, params (float Time, Vector3 Value)[] keys) =>
        new(path, TrackProperty.LocalPosition, LinesOf(keys));

    public static Track Rotation(string path, Curve x, Curve y, Curve z) => new(path, TrackProperty.LocalRotation, [x, y, z]);

    /// <summary>Straight lines between Euler angles (degrees) at times.</summary>
    public static Track Rotation(string path, params (float Time, Vector3 Value)[] keys) =>
        new(path, TrackProperty.LocalRotation, LinesOf(keys));

    public static Track Scale(string path, Curve x, Curve y, Curve z) => new(path, TrackProperty.LocalScale, [x, y, z]);

    public static Track Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        new(path, TrackProperty.LocalScale, LinesOf(keys));

    /// <summary>Shows or hides the target from each time on.</summary>
    public static Track Active(string path, params (float Time, bool On)[] keys) =>
        new(path, TrackProperty.Active, [Curve.Steps(keys.Select(k => (k.Time, k.On ? 1f : 0f)).ToArray())]);

    /// <summary>A float through a setter the resolver finds on the target (null when the target has nothing to drive).</summary>
    public static Track Float(string path, Func<SceneObject, Action<float>?> setter, Curve curve)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return new Track(path, TrackProperty.Float, [curve], setter);
    }

    private static Curve[] LinesOf((float Time, Vector3 Value)[] keys) =>
    [
        Curve.Lines(keys.Select(k => (k.Time, k.Value.X)).ToArray()),
        Curve.Lines(keys.Select(k => (k.Time, k.Value.Y)).ToArray()),
        Curve.Lines(keys.Select(k => (k.Time, k.Value.Z)).ToArray()),
    ];
}
