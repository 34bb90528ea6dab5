using Engine;

namespace Golem;

/// <summary>
/// A short flash of every shape under this object: laid over their colours at full strength when played, fading out
/// over <see cref="FlashSeconds"/> of game time (so a paused stage holds it). It runs only while a flash lasts.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public const float FlashSeconds = 0.16f;

    public Color Colour = Color.FromHex("#FFF6E0");
    public float Strength = 1f;

    private ShapeRenderer[] _shapes = [];
    private double _endsAt;

    /// <summary>Whether a flash is showing.</summary>
    public bool IsLit => Enabled;

    protected override void OnCreated()
    {
        Prepare();
        Enabled = false;
    }

    /// <summary>For a copy made ahead of play: finds its shapes now, so that its first show allocates nothing.</summary>
    public void Prepare()
    {
        if (_shapes.Length == 0) _shapes = Object.FindAllInChildren<ShapeRenderer>(includeInactive: true).ToArray();
    }

    public void Play()
    {
        _endsAt = Time.Now + FlashSeconds;
        Enabled = true;
        Light(Strength);
    }

    protected override void OnFrame()
    {
        float left = (float)(_endsAt - Time.Now);
        if (left > 0f)
        {
            Light(Strength * left / FlashSeconds);
            return;
        }
        Light(0f);
        Enabled = false;
    }

    // A flash cut short by hiding (a monster back in its pool) leaves no tint behind.
    protected override void OnDeactivated()
    {
        Light(0f);
        Enabled = false;
    }

    private void Light(float strength)
    {
        Color highlight = Colour.WithAlpha(strength);
        for (int i = 0; i < _shapes.Length; i++) _shapes[i].Highlight = highlight;
    }
}
