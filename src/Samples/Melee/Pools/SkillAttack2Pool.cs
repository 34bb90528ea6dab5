using Engine;
using zTal;

namespace Samples.Melee;

/// <summary>The stage's the second hit effect, made up front and handed out again and again.</summary>
public sealed class SkillAttack2Pool : ObjectPool
{
    private static SkillAttack2Pool? _instance;

    static SkillAttack2Pool() => StaticReset.Register(() => _instance = null);

    /// <summary>The pool in the scene (the first active one), or a new one when there is none.</summary>
    public static SkillAttack2Pool Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = World.FindFirst<SkillAttack2Pool>() ?? SceneObject.Create(nameof(SkillAttack2Pool)).AddComponent<SkillAttack2Pool>();
            return _instance;
        }
    }

    public void Init()
    {
        poolSize = 20;
        templateName = "Prefab/SkillAttack2";
        Object.Name = "SkillAttack2Pool";
        Object.Layer = 1;
        PreloadPool();
    }

    protected override void SetUp(SceneObject po) => po.SetActive(true);
}
