using Engine;

namespace Golem;

/// <summary>
/// The pause popup over a stage: the game's clock stops while it shows. Its second body thanks the player for an
/// interstitial seen just before; the flag is spent as soon as the popup shows.
/// </summary>
public class Sequence_70_06_Pause : Sequence_Base
{
    [Kept] private Transform? m_body_01;
    [Kept] private Transform? m_body_02;

    public override void Inited()
    {
        _status = cSequence.e.Seq_70_06_Pause;
        base.Inited();
    }

    /// <summary>The two bodies, placed by the layout.</summary>
    public void SetBodies(Transform body01, Transform body02)
    {
        m_body_01 = body01;
        m_body_02 = body02;
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        Time.Scale = 0f;
        m_body_01?.Object.SetActive(false);
        m_body_02?.Object.SetActive(false);
        if (_paramIndex == 0) m_body_01?.Object.SetActive(true);
        else if (_paramIndex == 1) m_body_02?.Object.SetActive(true);
        PopupSound.Play();
        mgr.mLookAds = false;
    }

    public override void GUI_Disable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        Time.Scale = 1f;
        mgr.mLookAds = false;
    }
}
