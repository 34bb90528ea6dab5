using Engine;
using zTal;

namespace Samples.Melee;

/// <summary>The stage's slimes, made up front and handed out again and again.</summary>
public sealed class SlimePool : ObjectPool
{
    private static SlimePool? _instance;

    static SlimePool() => StaticReset.Register(() => _instance = null);

    /// <summary>The pool in the scene (the first active one), or a new one when there is none.</summary>
    public static SlimePool Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = World.FindFirst<SlimePool>() ?? SceneObject.Create(nameof(SlimePool)).AddComponent<SlimePool>();
            return _instance;
        }
    }

    public void Init()
    {
        poolSize = 20;
        templateName = "Prefab/Slime";
        Object.Name = "SlimePool";
        PreloadPool();
    }

    /// <summary>Shows the slime and gives it back its full health.</summary>
    protected override void SetUp(SceneObject po)
    {
        po.SetActive(true);
        po.Get<EnemyHealth>()?.Init();
    }
}
