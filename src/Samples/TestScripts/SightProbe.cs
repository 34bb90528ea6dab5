using Engine;

namespace Samples.TestScripts;

/// <summary>Turns the view slowly, looks for targets every frame and lights the ones it sees; also sweeps the gauge.</summary>
public sealed class SightProbe : Behaviour
{
    public Sight2D? sight;
    public List<ShapeRenderer> targets = new();
    public Color seen = Color.Red;
    public Color unseen = Color.Grey;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 30f;

    protected override void OnFrame()
    {
        if (sight == null) return;
        sight.Transform.Rotation = Mathx.Euler(0f, 0f, (float)(Time.Now * turnSpeed % 360.0));
        var found = sight.FindViewTargets() ?? [];
        foreach (var target in targets)
        {
            bool isSeen = Array.Exists(found, c => c.Object == target.Object);
            target.Material.Color = isSeen ? seen : unseen;
        }
        sight.m_curPer = (float)(Time.Now * 0.2 % 1.0);
        sight.GameSet();
    }
}
