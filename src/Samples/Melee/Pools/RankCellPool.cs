using Engine;
using zTal;

namespace Samples.Melee;

/// <summary>The stage's ranking rows, made up front and handed out again and again.</summary>
public sealed class RankCellPool : ObjectPool
{
    private static RankCellPool? _instance;

    static RankCellPool() => StaticReset.Register(() => _instance = null);

    /// <summary>The pool in the scene (the first active one), or a new one when there is none.</summary>
    public static RankCellPool Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = World.FindFirst<RankCellPool>() ?? SceneObject.Create(nameof(RankCellPool)).AddComponent<RankCellPool>();
            return _instance;
        }
    }

    public void Init()
    {
        poolSize = 50;
        templateName = "Prefab/RankCell";
        Object.Name = "RankCellPool";
        Object.Layer = 2;
        PreloadPool();
        Log.Info("Preload RankCellPool Completed");
    }

    protected override void SetUp(SceneObject po) => po.SetActive(true);
}
