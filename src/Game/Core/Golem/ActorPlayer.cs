using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The played golem: drives its model's animation controller for the combo, the special skill and the stage's end,
/// and runs its eye's punch hit test every physics step while a touch is held and a punch has armed the hit.
/// </summary>
public class ActorPlayer : ActorBase
{
    public const string ParamAttack = "isAttack";
    public const string ParamStageFail = "isStageFail";
    public const string ParamStageClear = "isStageClear";
    public const string ParamLevelUp = "isLevelUP";
    public const string ParamDeathblow = "Deathblow";

    public Actor_AnimationControl? _aniControl;
    public Transform? _SpecialEffect;
    public ActorEye3D? mActorEye3D;
    public int _aniPlayStep;
    public bool _aniPlayAttack;

    // The golem has its own start: the base's start serves the enemies.
    protected override void OnStart()
    {
        Transform.LocalPosition = Vector3.Zero;
        _SpecialEffect?.Object.SetActive(false);
        ClearAllBool();
        _aniPlayAttack = false;
    }

    public void ClearAllBool()
    {
        if (_animator == null && _model != null) _animator = _model.Object.Get<Animator>();
        if (_animator.IsAlive())
        {
            _animator!.SetBool(ParamAttack, false);
            _animator.SetBool(ParamStageFail, false);
            _animator.SetBool(ParamStageClear, false);
            _animator.SetBool(ParamLevelUp, false);
            _animator.SetBool(ParamDeathblow, false);
        }
        _aniPlayAttack = false;
    }

    public void AniPlay_Idle() => ClearAllBool();

    public void AniPlay_Attack()
    {
        ClearAllBool();
        _animator?.SetBool(ParamAttack, true);
    }

    /// <summary>
    /// Starts combo step <paramref name="step"/> and returns the length in seconds of the state the controller is in
    /// now, before the attack takes effect at its next update.
    /// </summary>
    public float AniPlay_AttackPlay(int step)
    {
        _aniPlayStep = step;
        AniPlay_Attack();
        return _animator.IsAlive() ? _animator!.CurrentState().Length : 0f;
    }

    public void AniPlay_Deathblow()
    {
        ClearAllBool();
        _animator?.SetTrigger(ParamDeathblow);
    }

    public void AniPlay_StageClear()
    {
        ClearAllBool();
        Transform.LocalPosition = DEF_Const.vec_StartPos;
        _animator?.SetBool(ParamStageClear, true);
        if (InGameMgr.Instance != null) InGameMgr.Instance._IsStageClear = true;
    }

    public void AniPlay_StageFail()
    {
        ClearAllBool();
        Transform.LocalPosition = DEF_Const.vec_StartPos;
        _animator?.SetBool(ParamStageFail, true);
        if (InGameMgr.Instance != null) InGameMgr.Instance._IsStageFail = true;
    }

    // Every state may be struck at; the current state is not consulted.
    public bool IsAniTarget() => true;

    public override void ActorAttack()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (!useActore || mgr == null || !mgr._IsTouchOn || !mgr._crashEffect || mActorEye3D == null) return;
        mActorEye3D.FindTarget();
    }

    /// <summary>The special skill's area strike: a box ahead for a Range skill, a sphere ahead otherwise.</summary>
    public void CrashALLEnemy()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null || mActorEye3D == null) return;
        int reach = SkillReach(mgr.PlayedGolemLevel());
        IReadOnlyList<Collider> found = mgr._game_Contain_Effect_SpecialSkill?._TypeSpread == Golem_Spread.e.Range
            ? mActorEye3D.SpecialSkill_02(reach)
            : mActorEye3D.SpecialSkill_01(reach);
        for (int i = 0; i < found.Count; i++)
        {
            ActorEnemy? enemy = found[i].Transform.Parent?.Object.Get<ActorEnemy>();
            if (enemy != null && ActorEye3D.IsStrikable(enemy)) enemy.CrashActor();
        }
    }

    /// <summary>The skill's reach from a golem's level: none owned counts as 1; 1-8 give 1, 1, 2, 2, 3, 3, 4, 4; 9 on give 5.</summary>
    public static int SkillReach(int? level) => level switch
    {
        null => 1,
        <= 0 => 0,
        >= 9 => 5,
        _ => (level.Value + 1) / 2,
    };
}
