using Engine;

namespace Golem;

/// <summary>
/// The popup that shows the golem just unlocked; its index parameter is the golem's number, 2 to 7. The golem itself
/// stands in the world behind the popup's window, so the screen the popup opened over fades out while it shows.
/// </summary>
public class Sequence_05_Result_Golemunlock : Sequence_Base
{
    // Preview entry 0 is golem 2.
    public const int FirstPreviewGolem = 2;

    public List<Transform> _previewImage = new();
    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_05_00_Result_Golemunlock;
        base.Inited();
    }

    private readonly List<AlphaGroup> _faded = new();

    public override void GUI_Enable()
    {
        if (!sequence_Load) return;
        FadeBeneath();
        GUI_Refresh();
    }

    public override void GUI_Disable()
    {
        foreach (AlphaGroup group in _faded) group.Alpha = 1f;
        _faded.Clear();
    }

    // Every other screen shown now is beneath the popup (one opened later goes over it and stays seen).
    private void FadeBeneath()
    {
        if (InGameMgr.Instance is not { } mgr) return;
        foreach (Sequence_Base screen in mgr._seqInterFaceList)
        {
            if (screen == this || !screen.Object.ActiveSelf) continue;
            AlphaGroup group = screen.Object.Get<AlphaGroup>() ?? screen.Object.AddComponent<AlphaGroup>();
            group.Alpha = 0f;
            _faded.Add(group);
        }
    }

    /// <summary>The golem's name and picture, then every widget's own refresh.</summary>
    public override void GUI_Refresh()
    {
        Game_Golem_Contain? row = InGameMgr.Instance?.GetActorPlayerInfo(_paramIndex);
        foreach (Common_Base widget in _commonGUI_List)
        {
            if (row != null && widget is Common_Text text && text.GetEnum() == GameText.e.text_Golemunlock_Golemname)
            {
                (text._localText ?? text.Object.Get<LocalizationText>())?.SetLocalizationKey(row.local_Name_id);
                Preview();
            }
            widget.Refresh();
        }
    }

    /// <summary>Shows only the picture of the unlocked golem.</summary>
    public void Preview()
    {
        for (int i = 0; i < _previewImage.Count; i++)
            _previewImage[i].Object.SetActive(i + FirstPreviewGolem == _paramIndex);
    }
}
