using Engine;

namespace Golem;

/// <summary>The fail screen: a retry, the lobby, or a continue once its revive button was pressed.</summary>
public class Sequence_05_Result_Fail : Sequence_Base
{
    public bool mCurReward;
    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_05_00_Result_Fail;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_024_Ingame_Lose);
        Sound_Controller.instance?.VoiceSoundPlay(Sound_Controller.VOICE_SOUND_KIND.snd_Voice_007_Ingame_Lose);
        mCurReward = false;
        InGameMgr.Instance?.PlayCamerMove(CameraMove.e.camera_lose_or_win);
        GUI_Refresh();
    }

    /// <summary>The revive button shows until it was pressed, the continue button from then on.</summary>
    public override void GUI_Refresh()
    {
        foreach (Common_Base widget in _commonGUI_List)
        {
            widget.Refresh();
            if (widget is not Common_Button button) continue;
            GameButton.e id = button.GetEnum();
            if (id == GameButton.e.button_Resultfail_Revive) button.Object.SetActive(!mCurReward);
            else if (id == GameButton.e.button_Resultfail_Continue) button.Object.SetActive(mCurReward);
        }
    }

    public override void GUI_Disable() => mCurReward = false;
}
