namespace Golem;

/// <summary>
/// The golem screen: browses the seven golems from the chosen one, shows the viewed golem's level marks,
/// level-up price and video offer, and starts a stage with it.
/// </summary>
public class Sequence_03_02_Golem_Activation : Sequence_Base, IShowsHoldings
{
    public const int VideosPerGolem = 3;

    public List<Common_Base> _commonGUI_List = new();
    public List<Common_Base> _levelUPEffect = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_03_02_Golem_Activation;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (!sequence_Load || mgr?._savePlayer == null) return;
        mgr._savePlayer._selActiveGolem = mgr._savePlayer._selChoiceGolem;
        mgr.UpdateGolem(0);
        mgr.SetActiveActor();
        GUI_Refresh();
        StartDelayedChange();
    }

    public override void GUI_Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        int level = mgr.FindOwnedGolem(save._selActiveGolem)?.level ?? 0;
        mgr.Update_Game_Golem_Level();

        foreach (Common_Base widget in _commonGUI_List)
        {
            widget.Refresh();
            switch (widget)
            {
                case Common_Value value when value.GetEnum() == GameValue.e.value_Activation_Levelupnum:
                    value.GetText()?.SetNumber(mgr._game_Golem_Level.golem_Upgrade_Gold, grouped: true);
                    break;
                case Common_Button button when button.GetEnum() == GameButton.e.button_Activation_Watchad:
                    // A golem the stage allows but the player does not own has no video count: no video then.
                    if (!mgr._Game_Golem_Contain.player_lock && button.GetButton() is { } watch)
                        watch.Interactable = mgr.FindOwnedGolem(save._selActiveGolem) is { mAdsRewardLevelCount: < VideosPerGolem };
                    break;
            }
        }

        for (int i = 0; i < _levelUPEffect.Count; i++)
        {
            Common_Base mark = _levelUPEffect[i];
            mark.Object.SetActive(i < level);
            mark.Refresh();
        }
    }

    public override void GUI_Disable() { }

    protected override void OnChangeSequence() { }
}
