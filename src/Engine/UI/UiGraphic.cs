namespace Engine;

/// <summary>Something the interface draws; by default it takes the pointer over its rectangle.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press over this graphic stops here (an enabled, shown graphic only).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The colour's alpha times the alpha of every enabled group on this object and above, in 0..1.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float alpha = Mathx.Clamp01(Color.A);
            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.Object.Get<AlphaGroup>();
                if (group is { Enabled: true }) alpha *= Mathx.Clamp01(group.Alpha);
            }
            return alpha;
        }
    }

    /// <summary>The element's rectangle on the canvas; empty when the object has no UiRect.</summary>
    public Rect Rect => Transform is UiRect r ? r.Rect : default;
}
