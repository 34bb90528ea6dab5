/*
 * Holds the progress, currency, options and tutorial state kept between runs; the field defaults
 * form a new player's record. Serialization works on the public fields, while the JsonIgnore
 * properties serve running code. PlayerSaveRepair brings loaded values back into range, and
 * GameStartPlay clears the per-stage ones along with the gauges in InGameMgr.
 */
using System.Text.Json.Serialization;

namespace Golem;

// The player's saved record, stored whole under "GameSave"; the field order is its layout.
public sealed class PlayerSave
{
    public bool _firstUser = true;
    public long _firstTime = DateValue.Now();
    public long _connectTime;
    public int _selChoiceGolem = 1;
    /// <summary>
    /// 0 means no golem viewed yet; unlike _selChoiceGolem, this may name a golem the player does
    /// not own.
    /// </summary>
    public int _selActiveGolem;
    public int _curLevel = 1;
    public int _ownGold;
    public int _currentStage = 1;
    public int _rewardTime;
    public int _maxStage;
    public int _rewardCountGold;
    private int _gameHP;
    public int _adsDayCount;
    public int _adsTotalCount;
    public int _rateViewCount;
    public bool _sound = true;
    public bool _music = true;
    public bool _vibration = true;
    public bool _Askingoption;
    public int _inGameGold;
    public float _inGameFever;
    public bool _success_GDPR;
    public List<Golem_Data> _data = [];
    public List<string> _listPurches = [];
    public int _GamePlay3Count;
    public int _GamePlayDelay3;
    public int _GamePlay10Count;
    public int _GamePlay10Min;
    public bool mProduct_Wyrdholm_Assamble;
    public bool mProduct_Tyrant;
    public bool mProduct_Starter;
    public List<info_Tutorial>? _lstTuto;

    public PlayerSave() => lstTuto_Init();

    [JsonIgnore]
    public int GameHP
    {
        get => _gameHP;
        set => _gameHP = value;
    }

    [JsonIgnore]
    public int CurrentStage
    {
        get => _currentStage;
        set
        {
            _currentStage = value;
            // The highest stage only rises: with _maxStage at 5, setting 3 leaves it at 5 and
            // setting 6 raises it to 6.
            if (value > _maxStage) _maxStage = value;
        }
    }

    // Appends the eight step entries to whatever the list holds.
    public void lstTuto_Init()
    {
        // A filled list would get each step twice, so GameTutoSystem and PlayerSaveRepair call
        // this only when the list is null.
        _lstTuto ??= [];
        for (int step = (int)GameTuto.e.GameTuto_01; step <= (int)GameTuto.e.max; step++)
            _lstTuto.Add(new info_Tutorial { _tutoName = (GameTuto.e)step });
    }

    // Resets the per-stage state when a stage starts; the fail screen's continue keeps gold and gauges.
    public void GameStartPlay()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr != null && mgr.mNoLoadDefault)
        {
            // The flag works once; clearing it lets the next stage start reset gold and gauges
            // again.
            mgr.mNoLoadDefault = false;
        }
        else
        {
            _inGameGold = 0;
            _inGameFever = 0f;
            if (mgr != null)
            {
                mgr._StageClear = 0f;
                mgr._special_Skill = false;
                mgr._SpeacialSkill = 0f;
            }
        }
        _gameHP = DEF_Const.def_GameHP;
    }
}
