using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// A row of pips over the boss's head, one per hit point: lit while the point is left, dark once it
/// is spent. It turns to face the camera and is hidden once the boss is down.
/// </summary>
public sealed class BossHealthBar : Behaviour
{
    public const float Width = 3.6f;
    public const float PipHeight = 0.42f;

    private static readonly Color Lit = new(0.95f, 0.22f, 0.18f);
    private static readonly Color Spent = new(0.18f, 0.16f, 0.18f);
    private static readonly Color Frame = new(0.05f, 0.04f, 0.05f);

    public ActorBoss? _boss;
    public Transform? _pips;

    private readonly List<ShapeRenderer> _pipShapes = [];
    private int _maxHp;
    private int _shownHp = -1;

    /// <summary>The pips lit now.</summary>
    public int LitPips => Math.Clamp(_shownHp, 0, _pipShapes.Count);

    public int PipCount => _pipShapes.Count;

    protected override void OnLateFrame()
    {
        if (_boss == null || _pips == null) return;
        bool down = _boss.monster_HP <= 0 || _boss._status is EnemyStatus.e.die or EnemyStatus.e.sysNone;
        if (_pips.Object.ActiveSelf == down) _pips.Object.SetActive(!down);
        if (down) return;
        if (_boss.monster_HP > _maxHp) Layout(_boss.monster_HP);
        if (_boss.monster_HP != _shownHp) Show(_boss.monster_HP);
        Camera? camera = Camera.Main;
        if (camera != null) Transform.Rotation = camera.Transform.Rotation;
    }

    // The boss's full hit points are the most it ever had; one pip each, spread over the bar's width.
    private void Layout(int maxHp)
    {
        _maxHp = maxHp;
        float step = Width / maxHp;
        float pip = step * 0.78f;
        while (_pipShapes.Count < maxHp)
            _pipShapes.Add(Shapes.Add(_pips!, "Pip", PrimitiveShape.Box, Vector3.One, Vector3.Zero, Lit));
        for (int i = 0; i < _pipShapes.Count; i++)
        {
            ShapeRenderer shape = _pipShapes[i];
            shape.Size = new Vector3(pip, PipHeight, 0.06f);
            shape.Transform.LocalPosition = new Vector3(-Width / 2f + step * (i + 0.5f), 0f, -0.04f);
            shape.Unlit = true;
        }
        ShapeRenderer? back = _pips!.Object.Get<ShapeRenderer>();
        if (back != null) back.Size = new Vector3(Width + 0.16f, PipHeight + 0.16f, 0.04f);
        _shownHp = -1;
    }

    private void Show(int hp)
    {
        _shownHp = hp;
        for (int i = 0; i < _pipShapes.Count; i++) _pipShapes[i].Material.Color = i < hp ? Lit : Spent;
    }

    /// <summary>The bar's node with its dark frame, built into a boss template.</summary>
    public static BossHealthBar Build(Transform parent, ActorBoss boss, float height)
    {
        SceneObject bar = SceneObject.Create("HealthBar", parent);
        bar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var component = bar.AddComponent<BossHealthBar>();
        ShapeRenderer frame = Shapes.Add(bar.Transform, "Pips", PrimitiveShape.Box, new Vector3(Width + 0.16f, PipHeight + 0.16f, 0.04f), Vector3.Zero, Frame);
        frame.Unlit = true;
        component._boss = boss;
        component._pips = frame.Transform;
        return component;
    }
}
