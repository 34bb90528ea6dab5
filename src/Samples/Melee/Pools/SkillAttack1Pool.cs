using Engine;
using zTal;

namespace Samples.Melee;

/// <summary>The stage's the first hit effect, made up front and handed out again and again.</summary>
public sealed class SkillAttack1Pool : ObjectPool
{
    private static SkillAttack1Pool? _instance;

    static SkillAttack1Pool() => StaticReset.Register(() => _instance = null);

    /// <summary>The pool in the scene (the first active one), or a new one when there is none.</summary>
    public static SkillAttack1Pool Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = World.FindFirst<SkillAttack1Pool>() ?? SceneObject.Create(nameof(SkillAttack1Pool)).AddComponent<SkillAttack1Pool>();
            return _instance;
        }
    }

    public void Init()
    {
        poolSize = 20;
        templateName = "Prefab/SkillAttack1";
        Object.Name = "SkillAttack1Pool";
        Object.Layer = 2;
        PreloadPool();
    }

    protected override void SetUp(SceneObject po) => po.SetActive(true);
}
