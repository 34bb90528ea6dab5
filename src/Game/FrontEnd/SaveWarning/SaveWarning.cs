using System.Collections;
using Engine;

namespace Golem;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved: the first time the stores report a problem (a save
/// that failed, or saving off because the data folder cannot be used) the banner shows for a few seconds over every
/// screen. Why it failed is in the log.
/// </summary>
public class SaveWarning : Behaviour
{
    public const float ShowSeconds = 8f;

    public SceneObject? _banner;
    public bool _shown;

    protected override void OnFrame()
    {
        if (_shown || SaveStores.Problem == null) return;
        _shown = true;
        StartStep(Show());
    }

    private IEnumerator Show()
    {
        _banner?.SetActive(true);
        yield return new WaitRealSeconds(ShowSeconds);
        _banner?.SetActive(false);
    }
}
