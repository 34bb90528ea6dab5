using Engine;

namespace Golem;

/// <summary>The interface's icon sprites, drawn once each by the art kit in white so images can tint them.</summary>
public static class Icons
{
    private const int Side = 128;
    private static readonly SpriteCache<IconShape> Made = new(clearOnReset: false);

    public static Sprite Of(IconShape shape) =>
        Made.Get(shape, static s => new Sprite("Icon_" + s, IconArt.Make("Icon_" + s, s, Side, Color.White)));
}
