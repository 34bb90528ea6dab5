using System.Collections;
using System.Globalization;
using Engine;

namespace Golem;

// The stage loading chain: five timed steps that read the stage's rows, its wall and obstacle
// layouts with their decorations, the floor's theme textures and the grid's marks, each followed by
// a wait of _loadTime in game time. Also the game-loading popup of a new land and the camera moves.
public partial class InGameMgr
{
    private const string WallDecorationFormat = "Game/Ground/Wall/deco_Theme_{0}_Wall_{1}";
    private const string ObstacleDecorationFormat = "Game/Ground/Obstacle/deco_Theme_{0}_Obstacle_{1}";
    private const string WallDecorationPrefix = "deco_Wall_";
    private const string ObstacleDecorationPrefix = "deco_Obstacle_";
    private const string NoDecoration = "none";
    private const float ThemeChangeWait = 1.5f;
    private const float MapGenerateWait = 0.1f;

    // Scene structure, assigned by the scene.
    public Transform? _nodeActorE;
    public Transform? _nodeEffect;
    public Transform? _loadFloor;
    public Transform? _nodeFloor;
    public Transform? _nodeDeco_Wall;
    public Transform? _nodeDeco_Obstcle;
    public Generate_Camera? _generateCamera;

    public float _loadTime = 0.2f;
    public int LoadCurrentStage;
    public bool mNewTheme;
    public SceneObject? loadWall;
    public SceneObject? loadObstacle;

    private int CurrentStage => _savePlayer?._currentStage ?? 0;

    /// <summary>Loads the current stage unless it is the one in memory, then calls back true.</summary>
    public void LoadGame(Action<bool>? callback)
    {
        Log.Info("LoadGame ==> Game Data Load Start");
        DestroyChildren(_nodeActorE, keep: null);
        if (LoadCurrentStage == CurrentStage)
        {
            callback?.Invoke(true);
            return;
        }
        StartStep(LoadGame_Step01(_loadTime, callback));
    }

    private IEnumerator LoadGame_Step01(float delayTime, Action<bool>? callback)
    {
        Update_Game_Stage_Settings();
        Log.Info("Load Step01 ==> Update_Game_Stage_Settings");
        Update_Game_Stage_Settings_Next();
        Log.Info("Load Step01 ==> Update_Game_Stage_Settings_Next");
        Update_Game_Stage_SpawnPos();
        Log.Info("Load Step01 ==> Update_Game_Stage_SpawnPos");
        Update_Game_Stage_Monster();
        Log.Info("Load Step01 ==> Update_Game_Stage_Monster");
        Update_Game_Stage_Percentage();
        Log.Info("Load Step01 ==> Update_Game_Stage_Percentage");
        Update_Game_Stage_Theme();
        Log.Info("Load Step01 ==> Update_Game_Stage_Theme");
        Update_Game_Contain_Monster();
        Log.Info("Load Step01 ==> Update_Game_Contain_Monster");
        Update_Game_Stage_SpawnTime();
        Log.Info("Load Step01 ==> Update_Game_Stage_SpawnTime");
        yield return Waits.Seconds(delayTime);
        StartStep(LoadGame_Step02(delayTime, callback));
    }

    // The floor is textured with the walls in step 03; this step only keeps the chain's rhythm.
    private IEnumerator LoadGame_Step02(float delayTime, Action<bool>? callback)
    {
        yield return Waits.Seconds(delayTime);
        StartStep(LoadGame_Step03(delayTime, callback));
    }

    private IEnumerator LoadGame_Step03(float delayTime, Action<bool>? callback)
    {
        _field_Wall = MapLayoutReader.ReadWall(_game_Stage_SpawnPos.json2wall, _mapControl);
        SceneObject? wall = MakeDecoration(_game_Stage_SpawnPos.deco_Wall, WallDecorationPrefix, WallDecorationFormat, _nodeDeco_Wall);
        if (wall != null) loadWall = wall;
        ChangeFloor(ThemeNumber());
        yield return Waits.Seconds(delayTime);
        StartStep(LoadGame_Step04(delayTime, callback));
    }

    private IEnumerator LoadGame_Step04(float delayTime, Action<bool>? callback)
    {
        _field_Obstacle = MapLayoutReader.ReadObstacle(_game_Stage_SpawnPos.json2obstacle, _mapControl);
        SceneObject? obstacle = MakeDecoration(_game_Stage_SpawnPos.deco_Obstacle, ObstacleDecorationPrefix, ObstacleDecorationFormat, _nodeDeco_Obstcle);
        if (obstacle != null) loadObstacle = obstacle;
        // The stage start shows the obstacles again.
        _nodeDeco_Obstcle?.Object.SetActive(false);
        yield return Waits.Seconds(delayTime);
        StartStep(LoadGame_Step05(delayTime, callback));
    }

    private IEnumerator LoadGame_Step05(float delayTime, Action<bool>? callback)
    {
        ApplyFieldLayouts();
        yield return Waits.Seconds(delayTime);
        LoadGameSuccess(callback);
    }

    /// <summary>Marks the stage as loaded, drops the previous stage's decorations and calls back true.</summary>
    public void LoadGameSuccess(Action<bool>? callback)
    {
        Log.Info("LoadGameSuccess ==> Game Data Load Success !!");
        LoadCurrentStage = CurrentStage;
        DestroyChildren(_nodeDeco_Wall, loadWall);
        DestroyChildren(_nodeDeco_Obstcle, loadObstacle);
        loadWall = null;
        loadObstacle = null;
        callback?.Invoke(true);
    }

    // A decoration name of "none" (any case), once its prefix is removed, makes no decoration.
    private SceneObject? MakeDecoration(string decoName, string prefix, string pathFormat, Transform? parent)
    {
        string rest = decoName.Replace(prefix, "", StringComparison.Ordinal);
        if (rest.ToLowerInvariant() == NoDecoration) return null;
        string path = string.Format(CultureInfo.InvariantCulture, pathFormat, _game_Stage_Theme.theme_Name_Text, rest);
        SceneObject? template = Resources.Load<SceneObject>(path);
        if (template == null)
        {
            Log.Error("Not Load Decoration ==> " + path);
            return null;
        }
        SceneObject deco = World.Instantiate(template, parent);
        deco.SetActive(true);
        return deco;
    }

    // The theme's number is handed to ChangeFloor, which does not use it.
    private int ThemeNumber() =>
        int.TryParse(_game_Stage_Theme.theme_Number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>Textures the floor cells as a checkerboard of the current theme's two tiles.</summary>
    public void ChangeFloor(int themeNumber)
    {
        string theme = _game_Stage_Theme.theme_Name_Text.ToLowerInvariant();
        Texture? even = null, odd = null;
        if (_loadFloor != null)
        {
            for (int c = 0; c < _loadFloor.ChildCount; c++)
            {
                if (!_loadFloor.GetChild(c).Object.TryGet(out GameGroundTheme holder)) continue;
                if (!holder.Object.Name.Contains(theme, StringComparison.Ordinal)) continue;
                for (int i = 0; i < holder._ground.Length; i++)
                {
                    ShapeRenderer? piece = holder._ground[i]?.Object.Get<ShapeRenderer>();
                    if (piece == null) continue;
                    foreach (Material material in piece.SharedMaterials)
                    {
                        if (i == 0) even = material.GetTexture(Material.BaseMapProperty);
                        else if (i == 1) odd = material.GetTexture(Material.BaseMapProperty);
                    }
                }
            }
        }
        if (_nodeFloor == null) return;
        for (int c = 0; c < _nodeFloor.ChildCount; c++)
        {
            SceneObject floor = _nodeFloor.GetChild(c).Object;
            if (!floor.TryGet(out GridCell cell) || !floor.TryGet(out ShapeRenderer renderer)) continue;
            Texture? texture = (cell.x + cell.y) % 2 != 0 ? odd : even;
            foreach (Material material in renderer.Materials) material.SetTexture(Material.BaseMapProperty, texture);
        }
    }

    /// <summary>Logs the stage and waits a moment when the next stage changes the theme.</summary>
    public bool Themem_Check()
    {
        Log.Error(CurrentStage.ToString(CultureInfo.InvariantCulture));
        if (_game_Stage_Settings.csv2stage_Theme != _game_Stage_Settings_Next.csv2stage_Theme)
            StartStep(WaitForThemeChange());
        return true;
    }

    private static IEnumerator WaitForThemeChange()
    {
        yield return Waits.Seconds(ThemeChangeWait);
    }

    public IEnumerator GameMap_Generate()
    {
        yield return Waits.Seconds(MapGenerateWait);
    }

    /// <summary>The game-loading popup of a new land: after the wait, close it and show the stage, unless it was given up.</summary>
    public IEnumerator GameLoadingPopupStep(float waitTime)
    {
        // The step runs at once up to its wait, so this is the count of the start that opened the popup.
        int start = _startCount;
        yield return Waits.Seconds(waitTime);
        mNewTheme = false;
        if (StartWasLeft(start)) yield break;
        Sequence_Current_Close(cSequence.e.Seq_70_07_Popup_Game_Loading);
        Sequence_Change(cSequence.e.Seq_04_00_Ingame);
        SliderUpdate_Clear();
    }

    // Empties the boss soldiers' cells, hides the golem's skill-ready effect and refreshes the
    // in-game screen. Its body is in Core/Manager/InGameMgr.Gauges.cs.
    private partial void SliderUpdate_Clear();

    /// <summary>Plays a camera move; nothing happens without a camera mover.</summary>
    public void PlayCamerMove(CameraMove.e type)
    {
        if (!_generateCamera.IsAlive()) return;
        Log.Info("PlayCamerMove ==> " + type);
        _generateCamera!.PlayCameraAnimaion(type);
    }

    public void PlayShakeCamera()
    {
        if (_generateCamera.IsAlive()) _generateCamera!.PlayCameraShake();
    }

    private static void DestroyChildren(Transform? node, SceneObject? keep)
    {
        if (node == null) return;
        for (int i = 0; i < node.ChildCount; i++)
        {
            SceneObject child = node.GetChild(i).Object;
            if (child != keep) World.Destroy(child);
        }
    }
}
