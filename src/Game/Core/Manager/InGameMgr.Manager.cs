using Engine;

namespace Golem;

// The manager's scene structure, play state and start-up; the loading chain, stage data, records,
// screens and field keep their own fields in their own files.
public partial class InGameMgr
{
    // Scene structure, assigned by the scene.
    public Transform? _loadActors;
    public Transform? _loadEnemys;
    public Transform? _loadEffects;
    public Transform? _nodeGames;
    public Transform? _loadDeco_Wall;
    public Transform? _loadDeco_Obstcle;

    // Screens.
    public Sequence_04_00_Ingame? _seqIngame;
    public SceneObject? _curVersion;

    // Actors, grid and layouts.
    public List<Transform> _loadPlayerList = new();
    public List<Transform> _effectList = new();
    public Transform? _pivot_Flag;
    public List<cInfo> _listSolider = new();
    public float _enemySoliderStartTime;
    public Golem_Data? mActiveActor;

    // Touch and play state.
    public bool _InGameMode;
    public bool _InGamePause;
    public bool _closeGame;
    public bool _IsTouchOn;
    public bool _IsStrong;
    public System.Numerics.Vector3 _originPos;
    public float _actorMoveSpeed;
    public bool IsAniPlay;
    public float _AniPlayTime = 0.5f;
    public float _attackPlyTime = 0.5f;
    public bool _crashALLEnemyPlay;
    public bool _crashEffect;
    public float _FeverMode;
    public bool _IsStageClear;
    public bool _IsStageFail;

    // Stage flow.
    public bool stage_Clear_Lock;
    public bool _deadLock_loadingGameStage;
    public bool _inGameStart;
    public float _checkTime = 1f;
    public int nTimeCnt;

    // Player record and services.
    public bool _appProcSuccess;
    public bool mLookAds;
    public bool mDailyAdsEnable;
    public bool mStageClearAdsEnable;
    public int mActivation_Back_Count;
    public bool mdebugGuiPanel;
    private System.Random? _nRand;
    public bool _debugGUI = true;
    public bool _enableLiveAAB;

    public PlayerSave? SavePlay
    {
        get => _savePlayer;
        set => _savePlayer = value;
    }

    public bool IsStageClear
    {
        get => _IsStageClear;
        set => _IsStageClear = value;
    }

    public bool IsStageFail
    {
        get => _IsStageFail;
        set => _IsStageFail = value;
    }

    public bool appProcSuccess
    {
        get => _appProcSuccess;
        set => _appProcSuccess = value;
    }

    public bool IsTouch
    {
        get => _IsTouchOn;
        set => _IsTouchOn = value;
    }

    public GridMapControl? GetMapControl() => _mapControl;

    /// <summary>A uniform integer in [min, max); min when the two are equal.</summary>
    public int RandNext(int min, int max)
    {
        _nRand ??= new System.Random(unchecked((int)App.Clock.LocalNow.Ticks));
        return min == max ? min : _nRand.Next(Math.Min(min, max), Math.Max(min, max));
    }

    protected override void OnFocus(bool hasFocus) => ShowPause(hasFocus);

    protected override void OnPause(bool paused) => ShowPause(paused);

    /// <summary>Opens the pause popup over a stage when the game loses focus or comes back from a pause.</summary>
    public void ShowPause(bool enable)
    {
        if (Instance == null || enable) return;
        if (Sequence_CurrentGUI() is not Sequence_04_00_Ingame) return;
        Sequence_Current_Popup(cSequence.e.Seq_70_06_Pause, false, mLookAds ? 1 : 0, "");
    }
}
