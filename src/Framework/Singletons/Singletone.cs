using Engine;

namespace zTal;

/// <summary>Base of plain objects that exist once, made on first use.</summary>
public abstract class Singletone<T> where T : class, new()
{
    protected static T? instance;

    static Singletone()
    {
        StaticReset.Register(() => instance = null);
    }

    public static T Instance => instance ??= new T();
}
