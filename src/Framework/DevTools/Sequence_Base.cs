using Engine;

namespace devTools;

/// <summary>
/// The developer tools' older screen base: an identifier read from the object's name and screen parameters. While its
/// object is shown it draws its inspector controls on the immediate-mode debug layer.
/// </summary>
public class Sequence_Base : Behaviour, IGuiDrawer
{
    /// <summary>Where the inspector's button sits on the debug layer (logical pixels, y up).</summary>
    public static readonly Rect InitendButtonRect = new(12f, Screen.LogicalHeight - 120f, 140f, 30f);

    public bool _active;
    public cSequence.e mStatus = cSequence.e.None;
    public float _changeSequenceTime = 0.5f;
    public bool _paramCheck;
    public int _paramIndex;
    public string _paramString = string.Empty;
    public UiRect? transRoot;
    public nTween.nTweenGUI_Base? nTweenGUI;
    public bool sequence_Load;

    /// <summary>The inspector's " Initend " button; a click on it does nothing.</summary>
    public virtual void OnInspectorGUI()
    {
        _ = Gui.Button(InitendButtonRect, " Initend ");
    }

    void IGuiDrawer.OnGui() => OnInspectorGUI();

    public void SetParamCheck(bool bCheck) => _paramCheck = bCheck;

    public void SetParamIndex(int nIndex) => _paramIndex = nIndex;

    public void SetParamString(string szString) => _paramString = szString;

    public virtual void OnChangeSequence() =>
        Log.Error("Sequence OnChangeSequence Function None Error [ " + mStatus + " ]");

    public virtual void Refresh()
    {
    }

    public virtual void ActiveGUI(bool enable)
    {
        _active = enable;
        Object.SetActive(enable);
    }

    /// <summary>Reads the screen's identifier from its object's name (ignoring case; a non-member throws).</summary>
    public virtual void Inited()
    {
        string name = Object.Name;
        mStatus = EnumHelper.Parse<cSequence.e>(name);
        if (mStatus == cSequence.e.None)
        {
            Log.Error("Sequence InterFace Setting [ " + name + " ] : NONE!");
        }
        else if (!mStatus.ToString().Contains(name, StringComparison.Ordinal))
        {
            Log.Info("Sequence InterFace Setting [ " + name + " ] : Compare Error!");
        }
        sequence_Load = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The placeholder is not a component, so the look-up finds nothing; no behaviour depends on it.
        nTweenGUI = Object.Get<nTween.nTweenGUI_Base>();
        transRoot = Transform as UiRect;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        GuiSystem.Current.Register(this);
        ActiveGUI(true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GuiSystem.Current.Unregister(this);
        ActiveGUI(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GuiSystem.Current.Unregister(this);
    }
}
