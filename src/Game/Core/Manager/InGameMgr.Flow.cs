using System.Collections;
using System.Globalization;
using Engine;

namespace Golem;

// Into a stage and out of it: the start (behind the game-loading popup on every 40th stage), the clear and
// its sequence, the fail, closing, replaying, the next and previous stage, and leaving for the lobby.
public partial class InGameMgr
{
    public const int NewThemeEvery = 40;
    public const float GameLoadingWait = 2.5f;
    public const float ClearFirstWait = 0.5f;
    public const float ClearScreenWait = 4f;
    public const float GolemSkillWait = 0.1f;

    private static readonly Action<bool> NoCompletion = static _ => { };

    // A start whose stage must be loaded first shows the in-game screen only once the new field, walls and
    // obstacles are in place. Until then the screen it came from stays: leaving that screen drops the start,
    // and another start meanwhile does nothing.
    private int _startAwaitingLoad;
    private cSequence.e _startFrom;

    // Counts the starts, and each give-up too: a load or a game-loading popup that completes under another count
    // belongs to a start whose stage was left before it loaded, and does nothing. _startAwaitingLoad holds the
    // count of the start that waits, 0 while none does.
    private int _startCount;

    /// <summary>Starts the current stage; the callback hears true once the stage's data are loaded and the golem placed.</summary>
    public void Game_Start(Action<bool>? callback)
    {
        if (_startAwaitingLoad != 0)
        {
            Log.Warning("StartGame ==> a start is waiting for its stage to load; this one does nothing");
            return;
        }
        _IsStageClear = false;
        _IsStageFail = false;
        stage_Clear_Lock = false;
        Log.Info("StartGame ==> Game Start Play");
        int start = ++_startCount;
        if (CurrentStage > 0 && CurrentStage % NewThemeEvery == 0) mNewTheme = true;
        _savePlayer?.GameStartPlay();

        if (mNewTheme)
        {
            Sequence_Current_Popup(cSequence.e.Seq_70_07_Popup_Game_Loading, false, 0, "");
            StartStep(GameLoadingPopupStep(GameLoadingWait));
        }
        else if (LoadCurrentStage == CurrentStage)
        {
            ShowIngame();
        }
        else
        {
            _startAwaitingLoad = start;
            _startFrom = BaseScreen();
        }
        RemakeClosedStageMonsters();
        LoadGame(_ => LoadedForStart(start, callback));
    }

    private void LoadedForStart(int start, Action<bool>? callback)
    {
        bool awaited = _startAwaitingLoad == start;
        if (awaited) _startAwaitingLoad = 0;
        if (StartWasLeft(start))
        {
            DropStart("the stage was given up before it loaded");
            return;
        }
        if (awaited)
        {
            if (BaseScreen() != _startFrom)
            {
                DropStart("the player left before the stage loaded");
                return;
            }
            ShowIngame();
        }
        StageStarted(callback);
    }

    private bool StartWasLeft(int start) => start != _startCount;

    private void DropStart(string why)
    {
        Log.Info("StartGame ==> " + why + "; the start is dropped");
        // No countdown will end this start, so the next or previous stage may be asked for again.
        _deadLock_loadingGameStage = false;
    }

    private void ShowIngame()
    {
        Sequence_Change(cSequence.e.Seq_04_00_Ingame);
        SliderUpdate_Clear();
    }

    // The screen a switch showed, under any popups opened over it.
    private cSequence.e BaseScreen() => _openGUIList.Find(entry => entry._parent == cSequence.e.None)?.seq ?? _curSequence;

    // A stage still in memory lost its monsters when it was closed; make them again, or it would start empty.
    private void RemakeClosedStageMonsters()
    {
        if (LoadCurrentStage == 0 || LoadCurrentStage != CurrentStage || _loadEnemyList.Count > 0) return;
        Log.Info("Game_Start ==> stage " + CurrentStage.ToString(CultureInfo.InvariantCulture) + " makes its monsters again");
        Update_Game_Contain_Monster();
    }

    // The stage-start completion: the golem at its start, the camera in, the obstacles shown, the usage
    // events, the golem's effects made 0.1 s later.
    private void StageStarted(Action<bool>? callback)
    {
        if (_actroPlay.IsAlive())
        {
            _actroPlay!.ClearAllBool();
            _actroPlay.Transform.LocalPosition = DEF_Const.vec_StartPos;
        }
        PlayCamerMove(CameraMove.e.camera_into_ingame);
        _nodeDeco_Obstcle?.Object.SetActive(true);

        SP_Analytics.instance.Analytics_Event("03a01_ingame_start");
        int golem = _savePlayer?._selChoiceGolem ?? 0;
        if (golem >= 1 && golem <= DEF_Const.def_golem_max)
            SP_Analytics.instance.Analytics_Event(string.Format(CultureInfo.InvariantCulture, "03b01_ingame_start_golem{0:D2}", golem));

        Update_Game_Golem_Skill(GolemSkillWait, NoCompletion);
        // After the golem's effects, so the enemies run after them, as copies made in play did.
        MakeEnemiesAhead();
        PrepareSkillReady();
        _inGameStart = true;
        Sequence_CurrentGUI_Refresh();
        callback?.Invoke(true);
    }

    /// <summary>Starts the clear sequence, once per stage: the stage closes at once, the clear screen opens 4.5 s later.</summary>
    public void Stage_Clear()
    {
        if (stage_Clear_Lock) return;
        StartStep(StageClearSequence(ClearFirstWait));
    }

    private IEnumerator StageClearSequence(float firstWait)
    {
        Game_Close();
        yield return Waits.Seconds(firstWait);
        if (_actroPlay.IsAlive()) _actroPlay!.AniPlay_StageClear();
        PlayCamerMove(CameraMove.e.camera_lose_or_win);
        yield return Waits.Seconds(ClearScreenWait);
        Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        stage_Clear_Lock = true;
        AddOwn_GolemType(0);
    }

    /// <summary>Ends the stage as failed and shows the fail screen at once.</summary>
    public void Stage_Fail()
    {
        Game_Close();
        if (_actroPlay.IsAlive()) _actroPlay!.AniPlay_StageFail();
        PlayCamerMove(CameraMove.e.camera_lose_or_win);
        Sequence_Change(cSequence.e.Seq_05_00_Result_Fail);
    }

    /// <summary>Ends play of the stage: every enemy removed, spawning stopped, the touch let go, the pause lifted, the obstacles hidden.</summary>
    public void Game_Close()
    {
        Enemy_Clear();
        // The stage's monster instances are gone with the pool; a start of the same stage makes them again.
        _loadEnemyList.Clear();
        _closeGame = true;
        _IsTouchOn = false;
        _InGameMode = false;
        // A tutorial step left by giving up paused play; the next stage must not start paused.
        _InGamePause = false;
        _nodeDeco_Obstcle?.Object.SetActive(false);
    }

    /// <summary>Gives the stage up for the lobby; the next start reloads the stage.</summary>
    public void Stage2Lobby()
    {
        _startCount++;
        LoadCurrentStage = 0;
        Game_Close();
        PlayCamerMove(CameraMove.e.camera_lose_or_win);
        Sequence_Change(cSequence.e.Seq_03_00_Title);
    }

    /// <summary>Starts the current stage from the clear screen; a second request while one is starting does nothing.</summary>
    public void NextPlayStage(Action<bool>? callback)
    {
        if (_deadLock_loadingGameStage) return;
        _deadLock_loadingGameStage = true;
        CurPlayStage(callback);
    }

    /// <summary>Restarts the current stage with full hit points.</summary>
    public void CurPlayStage(Action<bool>? callback)
    {
        if (_savePlayer != null) _savePlayer.GameHP = DEF_Const.def_GameHP;
        Game_Start(NoCompletion);
    }

    /// <summary>Starts the stage before the current one (stage 1 restarts itself).</summary>
    public void PrevPlayStage(Action<bool>? callback)
    {
        if (_deadLock_loadingGameStage) return;
        _deadLock_loadingGameStage = true;
        if (_savePlayer != null) _savePlayer._currentStage = Math.Max(1, _savePlayer._currentStage - 1);
        CurPlayStage(callback);
    }

    /// <summary>Pauses or resumes spawning and the path movement of every live enemy on a boss path.</summary>
    public void GamePause(bool pause)
    {
        if (pause == _InGamePause) return;
        _InGamePause = pause;
        if (_nodeActorE == null) return;
        for (int i = 0; i < _nodeActorE.ChildCount; i++)
            if (_nodeActorE.GetChild(i).Object.TryGet(out BezierPoints path)) path._movPause = pause;
    }

    /// <summary>The play-time counter: every pass waits, counts and starts itself again with _checkTime.</summary>
    public IEnumerator PlayTimeCount(float waitTime)
    {
        yield return Waits.Seconds(waitTime);
        PlayTimeCheck();
        StartStep(PlayTimeCount(_checkTime));
    }

    /// <summary>Counts one pass and records the play-time event its count marks, if any.</summary>
    public void PlayTimeCheck()
    {
        int count = nTimeCnt;
        nTimeCnt++;
        string? name = PlayTimeEvents.For(count);
        if (name != null) SP_Analytics.instance.Analytics_Event(name);
    }
}
