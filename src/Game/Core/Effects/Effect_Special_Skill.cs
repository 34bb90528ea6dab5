using System.Collections;
using Engine;

namespace Golem;

/// <summary>
/// The special skill's show: a spread of Range lights one particle effect per level, Explosion also sets off the
/// level's blast; both close after 1 s. A spread of None shows nothing and stays marked as playing.
/// </summary>
public class Effect_Special_Skill : Effect_Base
{
    public const float CloseDelay = 1f;

    public int curLevel;
    public ParticleEffect? _curPaticle;
    public Golem_Spread.e _typeSpread;
    public bool IsPlay;

    public void SetInited(Golem_Spread.e typeSpread)
    {
        IsPlay = false;
        _typeSpread = typeSpread;
    }

    // A level beyond the list takes its last blast rather than failing.
    public override void SetLevel(int level)
    {
        base.SetLevel(level);
        if (_effectList.Length == 0 || _typeSpread != Golem_Spread.e.Explosion) return;
        _curPaticle = _effectList[ClampedIndex(level, _effectList.Length)];
    }

    public override void PlayEffect(int skillLevel)
    {
        if (IsPlay) return;
        IsPlay = true;
        Object.SetActive(true);
        foreach (ParticleEffect? effect in _effectList)
            effect?.Object.SetActive(false);

        switch (_typeSpread)
        {
            case Golem_Spread.e.Range:
                ShowByLevel(skillLevel);
                StartStep(Close(CloseDelay));
                break;
            case Golem_Spread.e.Explosion:
                ShowByLevel(skillLevel);
                if (_curPaticle != null)
                {
                    _curPaticle.Object.SetActive(true);
                    _curPaticle.Play();
                }
                StartStep(Close(CloseDelay));
                break;
        }
    }

    private void ShowByLevel(int skillLevel)
    {
        for (int i = 0; i < _effectList.Length; i++)
            _effectList[i]?.Object.SetActive(i < skillLevel);
    }

    private IEnumerator Close(float delay)
    {
        yield return Waits.Seconds(delay);
        if (_typeSpread == Golem_Spread.e.Explosion)
        {
            _curPaticle?.Object.SetActive(false);
        }
        else
        {
            foreach (ParticleEffect? effect in _effectList)
                effect?.Object.SetActive(false);
        }
        IsPlay = false;
    }
}
