using Engine;

namespace Golem;

// The player's data-protection consent: asked once by the title loading, kept in the player's record.
public partial class InGameMgr
{
    /// <summary>The consent popup's accept: stores and saves the consent, then resumes the title loading.</summary>
    public void Call_Popup_GDPR(bool sucess)
    {
        if (!sucess) return;
        if (_savePlayer != null) _savePlayer._success_GDPR = true;
        GameUserFileSave();
        // The accept button closed the popup, so the title loading is current again; elsewhere there is nothing to resume.
        if (Sequence_CurrentGUI() is Sequence_02_00_Title_Loading loading) loading.Call_GDPR_Success();
        else Log.Warning("Call_Popup_GDPR: the title loading is not the current screen; the consent is stored only");
    }

    /// <summary>Opens the consent popup and answers true at once.</summary>
    public void ShowGDPR(Action<bool>? callback)
    {
        Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_GDPR, false, 0, "");
        callback?.Invoke(true);
    }
}
