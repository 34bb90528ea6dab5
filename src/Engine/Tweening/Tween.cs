using System.Numerics;

namespace Engine;

/// <summary>Moves objects' world positions over game time; a move starts from where the object is when it is made.</summary>
public static class Tween
{
    public static TweenHandle MoveTo(SceneObject target, Vector3 position, float seconds, Ease ease = Ease.Linear, Action? done = null) =>
        Start(target, position, seconds, ease, done, null);

    /// <summary>Moves, then calls the named operation on every component of the object that has it.</summary>
    public static TweenHandle MoveTo(SceneObject target, Vector3 position, float seconds, Ease ease, string operation)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        return Start(target, position, seconds, ease, null, operation);
    }

    public static TweenHandle MoveBy(SceneObject target, Vector3 offset, float seconds, Ease ease = Ease.OutExpo, Action? done = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(target, target.Transform.Position + offset, seconds, ease, done, null);
    }

    private static TweenHandle Start(SceneObject target, Vector3 position, float seconds, Ease ease, Action? done, string? operation)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new TweenHandle(target, position, seconds, ease, done, operation);
        TweenSystem.Of(EngineContext.Current).Add(tween);
        return tween;
    }
}
