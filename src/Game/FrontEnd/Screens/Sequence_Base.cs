using System.Collections;
using Engine;

namespace Golem;

/// <summary>Base of every screen and popup: its id, its opening parameters, registration and the delayed change step.</summary>
public class Sequence_Base : Behaviour
{
    public cSequence.e _status = cSequence.e.None;
    public float _changeSequenceTime = 0.5f;
    public bool _paramCheck;
    public int _paramIndex;
    public string _paramString = "";
    [NotKept] public UiRect? transRoot;
    [NotKept] public bool sequence_Load;

    /// <summary>A test hook nothing in the game calls.</summary>
    public virtual void Inspector_Test01() { }

    protected virtual void OnChangeSequence() =>
        Log.Error("Sequence OnChangeSequence Function None Error [ " + _status + " ]");

    public virtual void GUI_Refresh() { }

    public virtual void GUI_Enable() { }

    public virtual void GUI_Disable() { }

    /// <summary>Subclasses set their id first, then run this check; a mismatch is logged but the screen still registers.</summary>
    public virtual void Inited()
    {
        string objectName = Object.Name;
        string statusName = _status.ToString();
        if (_status == cSequence.e.None)
            Log.Error("Sequence InterFace Setting [ " + objectName + " ] : NONE!");
        else if (!statusName.Contains(objectName, StringComparison.Ordinal))
            Log.Error("Sequence InterFace Setting [ " + objectName + " ] : Compare Error!");
        sequence_Load = true;
    }

    public void SetParamCheck(bool value) => _paramCheck = value;

    public void SetParamIndex(int value) => _paramIndex = value;

    public void SetParamString(string value) => _paramString = value;

    /// <summary>Calls the screen back after the delay of game time, unless it is hidden first.</summary>
    protected IEnumerator DelayedChangeSequence(float delay)
    {
        yield return Waits.Seconds(delay);
        OnChangeSequence();
    }

    protected void StartDelayedChange() => StartStep(DelayedChangeSequence(_changeSequenceTime));

    protected override void OnStart() => transRoot = Object.Transform as UiRect;

    protected override void OnActivated() => GUI_Enable();

    protected override void OnDeactivated() => GUI_Disable();
}
