namespace Playtest;

/// <summary>The stage numbering the game's flow decides: a boss every tenth stage, a new land every fortieth.</summary>
public static class StageFacts
{
    public const int Stages = Golem.DEF_Const.def_Stage_Max;
    public const int Lands = 5;
    public const int BossEvery = 10;

    public static bool IsBoss(int stage) => stage % BossEvery == 0;

    /// <summary>The land of a stage: 1-39 the first, 40-79 the second ... 160-200 the fifth, as the loading popup of every 40th stage opens a land.</summary>
    public static int LandOf(int stage) => Math.Min(Lands, 1 + stage / Golem.InGameMgr.NewThemeEvery);
}
