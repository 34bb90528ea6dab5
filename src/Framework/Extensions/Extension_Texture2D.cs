using Engine;

namespace zTal;

public static class Extension_Texture2D
{
    /// <summary>A sprite over the whole texture; missing for a missing texture.</summary>
    public static Sprite? CreateSprite(this Texture? pTex) =>
        pTex == null ? null : new Sprite(pTex.Name, pTex, new Rect(0, 0, pTex.Width, pTex.Height));
}
