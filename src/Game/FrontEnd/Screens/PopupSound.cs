namespace Golem;

/// <summary>The sound a popup makes when it opens; silent when there is no sound controller.</summary>
internal static class PopupSound
{
    public static void Play() =>
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_002_Open_Popup);
}
