using Engine;
using zTal;

namespace Samples.Melee;

/// <summary>The stage's floating damage numbers, made up front and handed out again and again.</summary>
public sealed class DamageTextPool : ObjectPool
{
    private static DamageTextPool? _instance;

    static DamageTextPool() => StaticReset.Register(() => _instance = null);

    /// <summary>The pool in the scene (the first active one), or a new one when there is none.</summary>
    public static DamageTextPool Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = World.FindFirst<DamageTextPool>() ?? SceneObject.Create(nameof(DamageTextPool)).AddComponent<DamageTextPool>();
            return _instance;
        }
    }

    public void Init()
    {
        poolSize = 20;
        templateName = "Prefab/DamageText";
        Object.Name = "DamageTextPool";
        PreloadPool();
    }

    protected override void SetUp(SceneObject po) => po.SetActive(true);
}
