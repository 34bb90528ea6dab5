using Engine;

namespace Golem;

// The one click handler of every interface button: the button is known by its object's name.
public partial class Common_Button
{
    public void ClickEvent()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        // A held developer-window control, or a middle click on the immediate-mode interface, is not a button press.
        if (mgr != null && mgr.mdebugGuiPanel) return;
        if (Input.PointerDown(2) && !Gui.AnyControlActive) return;

        Log.Info("ClickEvent  ==>  " + Object.Name);
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_001_Button_Common);
        ButtonCommands.Run(GetEnum(), this);
        OnClick_CurrentSequence();
    }
}
