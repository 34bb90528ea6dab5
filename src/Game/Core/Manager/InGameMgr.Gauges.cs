using Engine;

namespace Golem;

// The stage's gauges: every kill fills the clear, fever and skill gauges and adds the monster's gold;
// the in-game screen shows them and is refreshed after each change.
public partial class InGameMgr
{
    public const float KillFever = 0.02f;

    // The kill reward; only while the in-game screen is open. Kills of the strike-all fill no skill gauge.
    private partial void SliderUpdate_Attack(Game_Contain_Monster contain_monster_data)
    {
        GuiOpenList? entry = OpenEntry(cSequence.e.Seq_04_00_Ingame);
        if (entry == null) return;
        if (!_seqIngame.IsAlive()) _seqIngame = entry.cur_obj?.Get<Sequence_04_00_Ingame>();

        _StageClear += _game_Stage_Settings.stage_Clear_Gause;
        _FeverMode += KillFever;
        if (_savePlayer != null) _savePlayer._inGameGold = GoldAmount.Add(_savePlayer._inGameGold, contain_monster_data.nGain_Gold);
        if (!_crashALLEnemyPlay)
        {
            _SpeacialSkill += _game_Golem_Level.golem_Skill_Gause;
            if (_SpeacialSkill >= 1f) ShowSkillReady(true);
        }
        RefreshIngame();
    }

    private partial void SliderUpdate_HP() => RefreshIngame();

    // At a stage start: no boss soldiers' cells, the skill-ready effect hidden, the in-game screen refreshed.
    private partial void SliderUpdate_Clear()
    {
        _listSolider.Clear();
        if (!_seqIngame.IsAlive())
        {
            GuiOpenList? entry = OpenEntry(cSequence.e.Seq_04_00_Ingame);
            if (entry == null) Log.Error("SliderUpdate_Clear: the in-game screen is not open.");
            else _seqIngame = entry.cur_obj?.Get<Sequence_04_00_Ingame>();
        }
        if (_actroPlay.IsAlive()) _actroPlay!._SpecialEffect?.Object.SetActive(false);
        RefreshIngame();
    }

    private void RefreshIngame()
    {
        if (_seqIngame.IsAlive()) _seqIngame!.GUI_Refresh();
    }

    // The skill-ready effects of the golem and of the in-game screen, shown while the skill gauge is full.
    private void ShowSkillReady(bool show)
    {
        if (_actroPlay.IsAlive()) _actroPlay!._SpecialEffect?.Object.SetActive(show);
        if (Sequence_CurrentGUI() is Sequence_04_00_Ingame ingame) ingame.mFxSpecialSkill?.Object.SetActive(show);
    }

    // The golem's skill-ready particles, made at the stage's start, so their first show when the gauge fills in play
    // allocates nothing.
    private void PrepareSkillReady()
    {
        if (!_actroPlay.IsAlive() || _actroPlay!._SpecialEffect == null) return;
        foreach (ParticleEffect effect in _actroPlay._SpecialEffect.Object.FindAllInChildren<ParticleEffect>(includeInactive: true))
            effect.Prepare();
    }

    private GuiOpenList? OpenEntry(cSequence.e id)
    {
        foreach (GuiOpenList entry in _openGUIList)
            if (entry.seq == id) return entry;
        return null;
    }
}
