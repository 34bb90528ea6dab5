using System.Collections;
using System.Numerics;
using Engine;

namespace Golem;

// The played golem's two effects: made at each stage start (loading step 06) from the skill's effect rows, and
// the punch effect that the golem's punch events play.
public partial class InGameMgr
{
    public const float NormalAttackAhead = 5f;

    public Effect_Normal_Attack? _effect_Normal_Attack;
    public Effect_Special_Skill? _effect_Special_Skill;

    private partial void StartGolemEffectsStep(float delayTime, Action<bool> callback) =>
        StartStep(LoadGame_Step06(delayTime, callback));

    private IEnumerator LoadGame_Step06(float delayTime, Action<bool> callback)
    {
        DestroyChildren(_nodeEffect, keep: null);
        int level = _savePlayer?._curLevel ?? 1;

        _effect_Normal_Attack = MakeGolemEffect<Effect_Normal_Attack>(_game_Contain_Effect_NomalAttack);
        _effect_Normal_Attack?.SetLevel(level);

        _effect_Special_Skill = MakeGolemEffect<Effect_Special_Skill>(_game_Contain_Effect_SpecialSkill);
        if (_effect_Special_Skill != null)
        {
            _effect_Special_Skill.SetInited(_game_Contain_Effect_SpecialSkill!._TypeSpread);
            _effect_Special_Skill.SetLevel(level);
        }

        yield return Waits.Seconds(delayTime);
        callback?.Invoke(true);
    }

    // A hidden instance of the effect row's template under the effect node, or null (logged) without one.
    private T? MakeGolemEffect<T>(Game_Contain_Effect? row) where T : Effect_Base
    {
        if (row == null) return null;
        string path = DEF_Const.def_Fx_Dir + "/" + row.Effect_Name;
        SceneObject? template = Resources.Load<SceneObject>(path);
        if (template == null)
        {
            Log.Error("Not Load Effect ==> " + path);
            return null;
        }
        SceneObject effect = World.Instantiate(template, _nodeEffect);
        effect.SetActive(false);
        if (effect.TryGet(out T component)) return component;
        Log.Error("Effect without its component ==> " + path);
        return null;
    }

    /// <summary>A punch's flash, 5 units ahead of the golem at the height of its fists, sized by its combo step.</summary>
    public void PlayEffect()
    {
        if (_actroPlay == null) return;
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_003_Golem_Attack);
        if (_effect_Normal_Attack == null) return;
        Vector3 golem = _actroPlay.Transform.Position;
        _effect_Normal_Attack.Transform.Position = new Vector3(golem.X, 0f, golem.Z + NormalAttackAhead);
        _effect_Normal_Attack.PlayEffect(_actroPlay._aniPlayStep);
    }
}
