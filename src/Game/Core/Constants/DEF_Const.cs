/*
 * Gathers the fixed names, resource paths, positions, limits and timings that the rest of the game
 * reads by name. Nothing here runs or changes after loading. The two vectors are static readonly
 * because C# allows no const of a struct type.
 */
using System.Numerics;

namespace Golem;

// The game's fixed values. Addresses are settings (resources/settings.json), not constants.
public static class DEF_Const
{
    public const string def_GameSaveFile = "GameSave";
    public const string def_GameeVersionFile = "SaveDataVersion";
    public const string def_golem_key = "golem";
    public const int def_golem_max = 7;
    public const int def_Theme_AdsReward = 1000;
    public const string def_Local_Name = "local_Contain_";
    /// <summary>
    /// CSVReader.FileReadCSV puts this straight before the table name with nothing between, so the
    /// closing slash is needed: game_Stage_Monster loads from csv/data/game_Stage_Monster.
    /// </summary>
    public const string def_Local_Dir = "csv/data/";
    public const string def_Json_Dir = "json";
    public const string def_Fx_Dir = "Game/FX";
    public const string def_Path_ActorBoss = "Game/Actor/Boss";
    public const string def_Path_ActorEnemy = "Game/Actor/Enemy";
    public static readonly Vector3 vec_StartPos = new(0f, -1.98f, 4.27f);
    public static readonly Vector3 vec_CirclePos = new(0f, 1.1f, -0.6f);
    public const int def_Spawn_Monster_MAX = 5;
    public const int def_Spawn_MAX_Count = 8;
    public const int def_Monster_Percent = 5;
    public const float spwan_time = 2.0f;
    public const int def_ONLY_ONE = 1;
    public const float def_EnemySolider_SpawnTime = 1.0f;
    public const int def_TimeBonus = 6000;
    public const int def_input_TimeBonus = 500;
    public const int def_Stage_Max = 200;
    public const int def_PackageGoods_MAX_Count = 10;
    public const float def_attackH = 1.3f;
    public const int def_GameHP = 100;
    public const float max_Move = 6.5f;

    // The save data version; the version record stores how many names this has.
    public enum eGameVersion
    {
        /// <summary>
        /// Adding a second name raises the count that the version record stores from 1 to 2.
        /// </summary>
        ver0001 = 0,
    }
}
