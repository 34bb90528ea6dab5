using Engine;

namespace Samples.Melee;

/// <summary>Holds the game server's base address for the whole run.</summary>
public sealed class Singleton : Behaviour
{
    public const string HostSetting = "GameServerAddress";

    private static Singleton? _instance;

    static Singleton() => StaticReset.Register(() => _instance = null);

    /// <summary>Scheme and host of the game server, without a trailing slash.</summary>
    public string HOST = Settings.Get(HostSetting).TrimEnd('/');

    public static Singleton Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var obj = SceneObject.Create(nameof(Singleton));
            _instance = obj.AddComponent<Singleton>();
            World.MarkPersistent(obj);
            return _instance;
        }
    }
}
