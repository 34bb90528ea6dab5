using System.Collections;
using Engine;

namespace Golem;

// The special skill with its strike-all, and the stun.
public partial class InGameMgr
{
    public const float StrikeAllTime = 2f;
    public const float StunTime = 2f;

    private static readonly WaitSeconds StrikeAllWait = new(StrikeAllTime);

    /// <summary>Releases the armed special skill: its sound, the golem's deathblow, the effect and the strike-all.</summary>
    public void PlaySpecialEffect()
    {
        if (!_special_Skill) return;
        int golem = _savePlayer?._selChoiceGolem ?? 0;
        if (golem >= 1 && golem <= DEF_Const.def_golem_max)
            Sound_Controller.instance?.EffectSoundPlay((Sound_Controller.EFFECT_SOUND_KIND)(2 * golem + 1));
        // A golem the player does not own plays its skill as level 1.
        int level = GetChoiceActor(golem)?.level ?? 1;

        if (_actroPlay.IsAlive()) _actroPlay!.AniPlay_Deathblow();
        if (_effect_Special_Skill.IsAlive()) _effect_Special_Skill!.PlayEffect(level);
        _special_Skill = false;
        _SpeacialSkill = 0f;
        CrashALLEnemy();
        ShowSkillReady(false);
    }

    /// <summary>The skill's strike-all: the stage pauses and the golem strikes its area; kills of the next 2 s fill no skill gauge.</summary>
    public void CrashALLEnemy()
    {
        GamePause(true);
        if (_actroPlay.IsAlive()) _actroPlay!.CrashALLEnemy();
        _crashALLEnemyPlay = true;
        StartStep(EndStrikeAll());
    }

    /// <summary>Strikes every enemy of the live-enemy node that can be struck, then ends like CrashALLEnemy.</summary>
    public void CrashALLEnemy1()
    {
        GamePause(true);
        if (_nodeActorE != null)
        {
            for (int i = 0; i < _nodeActorE.ChildCount; i++)
            {
                if (_nodeActorE.GetChild(i).Object.TryGet(out ActorEnemy enemy) && ActorEye3D.IsStrikable(enemy))
                    enemy.CrashActor();
            }
        }
        _crashALLEnemyPlay = true;
        StartStep(EndStrikeAll());
    }

    private IEnumerator EndStrikeAll()
    {
        yield return StrikeAllWait;
        GamePause(false);
        _crashALLEnemyPlay = false;
    }

    /// <summary>A Strong condition stuns the golem for 2 s: it lets go of the touch and takes none.</summary>
    public void SetCondition(type_PlayCondition.e type)
    {
        if (type != type_PlayCondition.e.Strong || _IsStrong) return;
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_020_Golem_Stun);
        _IsStrong = true;
        StartStep(EndStun());
    }

    private IEnumerator EndStun()
    {
        yield return Waits.Seconds(StunTime);
        _IsStrong = false;
    }

    public void Skill_Attack() => SP_Analytics.instance.Analytics_Event("03c01_ingame_skill_count");

    // Punches shake nothing of their own; the combo shakes the camera (PlayShakeCamera).
    public void PlayShakeEffect()
    {
    }
}
