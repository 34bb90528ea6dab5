using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// What shows where a monster gets through to an arrival cell: a red ring blowing out over the cell, a flash of light
/// rising from it and sparks thrown up. A few bursts are built once and taken in turn, so close arrivals each get
/// their own and a burst still playing is never moved (its sparks live in its own space).
/// </summary>
public sealed class ArrivalBursts : Behaviour
{
    public const int Count = 4;
    public const float ShowSeconds = 0.6f;
    private const string ClipName = "Arrival_Burst";
    private static readonly Color Ring = new(1f, 0.3f, 0.2f);
    private static readonly Color Column = new(1f, 0.45f, 0.3f);
    private static readonly Color Sparks = new(1f, 0.6f, 0.35f);

    public SceneObject?[] _bursts = [];
    private int _next;

    public static ArrivalBursts Build(Transform parent)
    {
        SceneObject root = SceneObject.Create(nameof(ArrivalBursts), parent);
        var bursts = root.AddComponent<ArrivalBursts>();
        bursts._bursts = new SceneObject?[Count];
        for (int i = 0; i < Count; i++) bursts._bursts[i] = Burst(root.Transform, i);
        return bursts;
    }

    /// <summary>Plays the next burst on the cell at <paramref name="cell"/> (the cell's centre).</summary>
    public void Play(Vector3 cell)
    {
        if (_bursts.Length == 0) return;
        SceneObject? burst = _bursts[_next];
        _next = (_next + 1) % _bursts.Length;
        if (burst == null) return;
        burst.Transform.Position = cell + new Vector3(0f, FieldLayout.CellThickness / 2f + 0.03f, 0f);
        burst.SetActive(true);
        burst.Get<KeyframeAnimation>()?.Play(ClipName);
        burst.Transform.Find("Sparks")?.Object.Get<ParticleEffect>()?.Play();
    }

    private static SceneObject Burst(Transform root, int index)
    {
        SceneObject burst = SceneObject.Create("Burst_" + index.ToString(CultureInfo.InvariantCulture), root);
        SkillShow.Glowing(burst.Transform, "Ring", PrimitiveShape.Ring, new Vector3(1.6f, 0f, 1.6f), Ring.WithAlpha(0f));
        SkillShow.Glowing(burst.Transform, "Glow", PrimitiveShape.Disc, new Vector3(1.5f, 0f, 1.5f), Ring.WithAlpha(0f));
        ShapeRenderer column = SkillShow.Glowing(burst.Transform, "Column", PrimitiveShape.Cylinder, new Vector3(1.1f, 3f, 1.1f), Column.WithAlpha(0f));
        column.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);

        SceneObject sparks = SceneObject.Create("Sparks", burst.Transform);
        // The cone throws along its local forward; turned up, the sparks rise.
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var effect = sparks.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Shape = EmitShape.Cone;
        effect.ConeAngle = 35f;
        effect.ShapeRadius = 0.5f;
        effect.Duration = 0.05f;
        effect.Burst = 22;
        effect.MaxParticles = 22;
        effect.Lifetime = 0.5f;
        effect.StartSpeed = 7f;
        effect.StartSize = 0.55f;
        effect.Tint = Sparks;
        // Ready before play, so that a first arrival allocates nothing.
        effect.Prepare();

        var animation = burst.AddComponent<KeyframeAnimation>();
        animation.PlayAutomatically = false;
        var clip = new Clip(ClipName, ShowSeconds);
        clip.Track(Track.Scale("Ring", (0f, new Vector3(0.6f, 1f, 0.6f)), (0.2f, new Vector3(2.6f, 1f, 2.6f)), (ShowSeconds, new Vector3(3.2f, 1f, 3.2f))));
        clip.Track(Track.Float("Ring", SkillShow.Fade, Curve.Lines((0f, 1f), (0.2f, 0.9f), (ShowSeconds, 0f))));
        clip.Track(Track.Float("Glow", SkillShow.Fade, Curve.Lines((0f, 0.85f), (ShowSeconds * 0.6f, 0f), (ShowSeconds, 0f))));
        clip.Track(Track.Scale("Column", (0f, new Vector3(1f, 0.2f, 1f)), (0.1f, Vector3.One), (ShowSeconds, new Vector3(0.3f, 1.4f, 0.3f))));
        clip.Track(Track.Float("Column", SkillShow.Fade, Curve.Lines((0f, 0.8f), (0.1f, 0.65f), (ShowSeconds, 0f))));
        animation.AddClip(clip);
        animation.PrepareClips();
        burst.SetActive(false);
        return burst;
    }
}
