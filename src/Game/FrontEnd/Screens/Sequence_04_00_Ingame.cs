using System.Collections;
using Engine;

namespace Golem;

/// <summary>
/// The heads-up screen of a stage: each showing starts the stage's music and a countdown, and when the countdown
/// ends play begins, on stage 1 through the tutorial's three steps, on later stages with spawning at once.
/// </summary>
public class Sequence_04_00_Ingame : Sequence_Base
{
    public const string CountdownClip = "ingame_Countdown";
    public const float Tuto01Wait = 8f;
    public const float Tuto02Wait = 3f;
    public const float Tuto03Wait = 5f;

    public float _startDelayTime = 4.2f;
    public UiRect? _aniRectTrans;
    public UiRect? _aniRedScreen;
    public List<Common_Base> _commonGUI_List = new();
    public Transform? mFxSpecialSkill;

    // The tutorial chain's callbacks, made once.
    private readonly Action<bool> _afterTuto01;
    private readonly Action<bool> _afterTuto02;
    private readonly Action<bool> _afterTuto03;

    public Sequence_04_00_Ingame()
    {
        _afterTuto01 = _ => InGameMgr.Instance?.mTutoMode?.TutoProc_02(Tuto02Wait, _afterTuto02!);
        _afterTuto02 = _ => InGameMgr.Instance?.mTutoMode?.TutoProc_03(Tuto03Wait, _afterTuto03!);
        _afterTuto03 = _ => TutorialDone();
    }

    public override void Inited()
    {
        _status = cSequence.e.Seq_04_00_Ingame;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null || !mgr._appProcSuccess) return;
        Sound_Controller.instance?.BgmSoundPlay(Sound_Controller.BGM_SOUND_KIND.BGM_02_THEMA01);
        mFxSpecialSkill?.Object.SetActive(false);
        // Its first show, when the skill gauge fills in play, then binds nothing.
        mFxSpecialSkill?.Object.Get<KeyframeAnimation>()?.PrepareClips();
        GameStart();
        GUI_Refresh();
    }

    /// <summary>Plays the countdown (with the tutorial shown on stage 1) and turns play on when it ends.</summary>
    public void GameStart()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        mgr._inGameStart = false;
        if (_aniRectTrans != null)
        {
            _aniRectTrans.Object.SetActive(true);
            _aniRectTrans.Object.Get<KeyframeAnimation>()?.Play(CountdownClip);
        }
        if (mgr._savePlayer is { _currentStage: 1 }) mgr.mTutoMode?.Object.SetActive(true);
        StartStep(StartPlayAfter(_startDelayTime));
    }

    public override void GUI_Refresh()
    {
        foreach (Common_Base widget in _commonGUI_List) widget.Refresh();
    }

    /// <summary>A test hook nothing in the game calls: releases the special skill at once.</summary>
    public override void Inspector_Test01()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        mgr._special_Skill = true;
        mgr.PlaySpecialEffect();
        Log.Error("SkillPause");
    }

    private IEnumerator StartPlayAfter(float delay)
    {
        yield return Waits.Seconds(delay);
        StartPlay();
    }

    private void StartPlay()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        if (_aniRectTrans != null)
        {
            _aniRectTrans.Object.Get<KeyframeAnimation>()?.Stop();
            _aniRectTrans.Object.SetActive(false);
        }
        mgr._deadLock_loadingGameStage = false;

        GameTutoSystem? tuto = mgr.mTutoMode;
        if (SpawnsAtOnce(mgr)) mgr.CreateEnemyProcess();
        // A scene without the tutorial still plays its first stage.
        else if (tuto == null) mgr.CreateEnemyProcess();
        else tuto.TutoProc_01(Tuto01Wait, _afterTuto01);

        mgr._InGameMode = true;
        mgr._closeGame = false;
        mgr._IsTouchOn = false;
        mgr._special_Skill = false;
    }

    private static void TutorialDone()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        mgr.mTutoMode?.Object.SetActive(false);
        mgr.GamePause(false);
        mgr.CreateEnemyProcess();
    }

    // Stage 2 and later spawn at once; stage 1 plays the tutorial first.
    private static bool SpawnsAtOnce(InGameMgr mgr) => mgr._savePlayer is not { _currentStage: < 2 };
}
