using System.Globalization;
using Engine;

namespace Golem;

/// <summary>
/// The clear screen: it advances the player to the next stage, grades the clear by the hit points left, saves,
/// may announce a new golem and may ask for a rating. The stage gold is paid when the player leaves it.
/// </summary>
public class Sequence_05_Result_Clear : Sequence_Base, IShowsHoldings
{
    public bool mCurReward;
    public List<Common_Base> _commonGUI_List = new();
    public Transform[] mClearStep = [];
    public Transform[] mClearStepEffect = [];
    // What the stage earned, as the screen opened: leaving pays it and empties the stage gold, and "next" keeps the
    // screen up until the next stage has loaded, so the live figure would read 0 meanwhile.
    private int _stageGold;

    public override void Inited()
    {
        _status = cSequence.e.Seq_05_00_Result_Clear;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_023_Ingame_Win);
        Sound_Controller.instance?.VoiceSoundPlay(Sound_Controller.VOICE_SOUND_KIND.snd_Voice_006_Ingame_Win);
        mgr.mNoLoadDefault = false;
        _stageGold = save._inGameGold;
        save._currentStage = Math.Min(save._currentStage + 1, DEF_Const.def_Stage_Max);
        WinnerEffect(save.GameHP / (float)DEF_Const.def_GameHP * 100f);
        mgr.GameUserFileSave();
        mgr.GameGolemUlock();

        int cleared = save._currentStage - 1;
        if (defConst.IsClearStatgeEvaluation(cleared))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "스테이지 클리어 평가하기 출력 : {0}", cleared));
            if (!save._Askingoption) mgr.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_RateUS, false, 0, "");
        }
        GUI_Refresh();
    }

    /// <summary>Shows the one grade picture and grade effect that the hit points left (in percent) earn.</summary>
    public void WinnerEffect(float Percent)
    {
        foreach (Transform step in mClearStep) step.Object.SetActive(false);
        foreach (Transform effect in mClearStepEffect) effect.Object.SetActive(false);
        (int picture, int effectIndex) = Percent switch
        {
            >= 90f => (4, 2),
            >= 80f => (3, 1),
            >= 60f => (2, 1),
            >= 40f => (1, 0),
            _ => (0, 0),
        };
        if (picture < mClearStep.Length) mClearStep[picture].Object.SetActive(true);
        if (effectIndex < mClearStepEffect.Length) ShowGlowBehind(mClearStepEffect[effectIndex], picture + 1);
    }

    /// <summary>Shows the grade effect with the glows of its first <paramref name="stars"/> star places only, one
    /// child a place, so the light sits behind the earned stars.</summary>
    public static void ShowGlowBehind(Transform effect, int stars)
    {
        effect.Object.SetActive(true);
        for (int i = 0; i < effect.ChildCount; i++) effect.GetChild(i).Object.SetActive(i < stars);
    }

    /// <summary>The earned gold shows tripled once the video's reward arrived, and stays shown once paid; the video
    /// button works once per showing.</summary>
    public override void GUI_Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        foreach (Common_Base widget in _commonGUI_List)
        {
            if (widget is Common_Value value && value.GetEnum() == GameValue.e.value_Resultclear_Earnedcoinnow && mgr != null)
            {
                int gold = InGameMgr.VideoGold(_stageGold, mgr.mStageClearAdsEnable);
                value.GetText()?.SetNumber(gold, grouped: true);
                continue;
            }
            widget.Refresh();
            if (widget is Common_Button button && button.GetEnum() == GameButton.e.button_Resultclear_Adsget && button.GetButton() is { } face)
            {
                face.Interactable = !mCurReward;
            }
        }
    }

    public override void GUI_Disable()
    {
        mCurReward = false;
        if (InGameMgr.Instance is { } mgr) mgr.mStageClearAdsEnable = false;
    }
}
