using Engine;

namespace Golem;

/// <summary>The interface's icon sprites, drawn once each by the art kit in white so images can tint them.</summary>
public static class Icons
{
    private const int Side = 128;
    private static readonly Dictionary<IconShape, Sprite> Made = [];

    static Icons() => StaticReset.Register(() => { lock (Made) Made.Clear(); });

    public static Sprite Of(IconShape shape)
    {
        lock (Made)
        {
            if (Made.TryGetValue(shape, out Sprite? sprite)) return sprite;
            sprite = new Sprite("Icon_" + shape, IconArt.Make("Icon_" + shape, shape, Side, Color.White));
            Made[shape] = sprite;
            return sprite;
        }
    }
}
