namespace Engine;

/// <summary>A picture, or a solid rectangle of its colour when it has no sprite, filled up to its fill amount.</summary>
public sealed class Image : UiGraphic
{
    [Kept] private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>How much is shown, clamped to 0..1 by the setter.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathx.Clamp01(value);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Radius of rounded corners in the element's own units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The filled part of the rectangle for the horizontal and vertical methods (the whole rectangle for radial).</summary>
    public Rect FilledRect
    {
        get
        {
            var r = Rect;
            return FillMethod switch
            {
                FillMethod.Horizontal => r with { Width = r.Width * _fillAmount },
                FillMethod.Vertical => r with { Height = r.Height * _fillAmount },
                _ => r,
            };
        }
    }
}
