using Engine;

namespace Golem;

// The record's switches on the sound channels: music muted when off, effects likewise; voices follow no switch.
public partial class InGameMgr
{
    private partial void ApplySoundSwitches()
    {
        var sound = Sound_Controller.instance;
        if (sound == null || !sound.IsAlive() || _savePlayer == null) return;
        if (sound.bgmSource != null) sound.bgmSource.Mute = !_savePlayer._music;
        if (sound.effectSoundSource != null) sound.effectSoundSource.Mute = !_savePlayer._sound;
    }
}
