using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// What the debug layer (F3 in the window) shows besides the grid and the enemies' paths: the outline of every
/// collider in play, enemies' in yellow and the rest in grey, and the smoothed frame time at the bottom left, below
/// every screen's buttons (the top holds the stage and gold counters). The reading is renewed a few times a second,
/// so it can be read and costs nothing in the frames between.
/// </summary>
public sealed class DebugLayerDrawing : Behaviour
{
    public const float ReadingEvery = 0.25f;
    private const int EnemyLayer = 12;
    private const int ReadingSize = 26;
    private static readonly Vector2 ReadingAt = new(12f, 40f);
    private static readonly Color EnemyCollider = Color.Yellow;
    private static readonly Color OtherCollider = new(0.75f, 0.75f, 0.75f);
    private static readonly Color ReadingColor = Color.White;

    private float _frameTime = 1f / 60f;
    private double _readAt = double.NegativeInfinity;
    private string _reading = "";

    public string Reading => _reading;

    protected override void OnFrame() => _frameTime = FramesPerSecond.Smoothed(_frameTime);

    protected override void OnDebugDraw(bool selected)
    {
        IReadOnlyList<Collider> colliders = PhysicsWorld.Of(EngineContext.Current).Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            DebugDraw.Collider(c, c.Object.Layer == EnemyLayer ? EnemyCollider : OtherCollider);
        }
        double now = Time.UnscaledNow;
        if (now - _readAt >= ReadingEvery)
        {
            _readAt = now;
            _reading = FramesPerSecond.Format(_frameTime);
        }
        DebugDraw.Label(ReadingAt, _reading, ReadingColor, ReadingSize);
    }
}
