namespace Golem;

/// <summary>
/// The daily bonus popup: shows the bonus, tripled once its video was watched, and offers the video while none
/// was rewarded today. Closing it on certain days after the first start asks for a rating.
/// </summary>
public class Sequence_70_03_Timebonus : Sequence_Base
{
    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_70_03_Timebonus;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr != null) mgr.mDailyAdsEnable = false;
        StartDelayedChange();
        PopupSound.Play();
        GUI_Refresh();
    }

    public override void GUI_Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        foreach (Common_Base widget in _commonGUI_List)
        {
            widget.Refresh();
            if (mgr == null) continue;
            switch (widget)
            {
                case Common_Value value when value.GetEnum() == GameValue.e.value_Timebonus_Coin:
                    value.GetText()?.SetNumber(InGameMgr.VideoGold(mgr.GetTimeBonusGold(), mgr.mDailyAdsEnable), grouped: true);
                    break;
                case Common_Button button when button.GetEnum() == GameButton.e.button_Timebonus_Adsdouble:
                    if (button.GetButton() is { } video && mgr._savePlayer != null)
                        video.Interactable = mgr._savePlayer._rewardCountGold <= 0;
                    break;
            }
        }
    }

    public override void GUI_Disable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        int days = (int)(Engine.App.Clock.LocalNow - DateValue.ToLocal(save._firstTime)).TotalDays;
        if (IsRatingDay(days) && !save._Askingoption)
            mgr.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_RateUS, false, 0, "");
    }

    protected override void OnChangeSequence() { }

    /// <summary>The days after the first start on which leaving the bonus asks for a rating.</summary>
    public static bool IsRatingDay(int days) => days is 2 or 4 or 6 or 8 or 10;
}
