using Engine;

namespace Golem;

/// <summary>Drawn sprites made once per key and shared; safe to ask from any thread.</summary>
public sealed class SpriteCache<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Sprite> _made = [];

    /// <param name="clearOnReset">Forget the sprites when a host resets the process's statics.</param>
    public SpriteCache(bool clearOnReset)
    {
        if (clearOnReset) StaticReset.Register(() => { lock (_made) _made.Clear(); });
    }

    public Sprite Get(TKey key, Func<TKey, Sprite> make)
    {
        lock (_made)
        {
            if (_made.TryGetValue(key, out Sprite? sprite)) return sprite;
            sprite = make(key);
            _made[key] = sprite;
            return sprite;
        }
    }
}
