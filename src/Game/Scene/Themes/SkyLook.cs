using Engine;

namespace Golem;

// A land's sky: the colour overhead, the colour a little above the horizon and the pale band at the
// horizon itself, which the far hills also fade into.
public sealed record SkyLook(Color Zenith, Color Sky, Color Horizon)
{
    /// <summary>A colour as it shows far away: drawn toward the horizon's haze by <paramref name="distance01"/>.</summary>
    public Color Hazed(Color color, float distance01) => Color.Lerp(color, Horizon, Math.Clamp(distance01, 0f, 1f));
}
