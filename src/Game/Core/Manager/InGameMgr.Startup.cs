using Engine;

namespace Golem;

// Start-up, once the whole scene has been created: templates, screens, services, the field, the tables,
// the splash screen and the player's record, in that order.
public partial class InGameMgr
{
    public static readonly string[] StartupTables =
    [
        "game_Stage_Theme", "game_Stage_SpawnPos", "game_Stage_Settings", "game_Stage_Percent", "game_Stage_Monster",
        "game_Golem_Skill", "game_Golem_Level", "game_Golem_Contain", "game_Shop_Product", "game_Shop_Package",
        "game_Shop_Goods", "game_Contain_Monster", "game_Contain_Effect", "game_Stage_SpawnTime",
    ];

    public GameDebugViewer? _debugViewer;

    /// <summary>This launch is the record's first start; the lobby's first stage start records its own first-start event and clears it.</summary>
    public bool mFirstLaunch;

    protected override void OnStart()
    {
        CollectChildren(_loadActors, _loadPlayerList);
        CollectChildren(_loadEffects, _effectList);
        RegisterScreens();

        new devTools.devCore().Generate(Settings.Get("PackageName"));
        AdmobManager.RequestInterstitial();
        AdmobManager.RequestRewardBasedVideoAd();
        SP_Analytics.instance.Analytics_Event("01a01_title_start");
        mActivation_Back_Count = 0;

        _mapControl = _nodeFloor?.Object.Get<GridMapControl>();
        if (_mapControl != null)
        {
            _mapControl.Initialized();
            if (_nodeGames != null) _pivot_Flag = _mapControl.MakeTargetFlag(_nodeGames);
        }
        else
        {
            Log.Error("InGameMgr: the floor node has no field grid.");
        }

        CSVReader.Inited();
        foreach (string table in StartupTables) CSVReader.ReadCSV(table);

        Sound_Controller.instance?.BgmSoundPlay(Sound_Controller.BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);
        Sequence_Change(cSequence.e.Seq_01_Splash);

        _savePlayer = new PlayerSave();
        GameUserFileLoad();
        RecordFirstStart();

        _debugViewer?.GUI_Enable();
        _debugGUI = true;
        _appProcSuccess = true;
    }

    // A new record has not had its first start: this launch is it. Its time is kept for the rating prompt, which
    // counts days from it, and the cleared flag is stored at once, so no later launch counts as a first start.
    private void RecordFirstStart()
    {
        if (_savePlayer is not { _firstUser: true }) return;
        _savePlayer._firstTime = DateValue.Now();
        _savePlayer._firstUser = false;
        mFirstLaunch = true;
        SP_Analytics.instance.Analytics_Event("01a02_title_start_first");
        GameUserFileSave();
    }

    private static void CollectChildren(Transform? holder, List<Transform> into)
    {
        if (holder == null) return;
        for (int i = 0; i < holder.ChildCount; i++) into.Add(holder.GetChild(i));
    }
}
