/*
 * Keeps the canvas's screens in a registry and tracks which of them are open, in the order they
 * opened. RegisterScreens has to run first, because a change or a popup finds its screen by id in
 * _seqInterFaceList. A change empties _openGUIList and starts it again with one entry, while a
 * popup appends an entry that remembers the screen current at that moment. Closing follows that
 * link back, so _curSequence and the list have to be updated together.
 */
using Engine;

namespace Golem;

// Screen switching: one screen shown by a change, popups stacked over it with the screen they opened from.
public partial class InGameMgr
{
    public SceneObject? _canvasUI;
    public List<Sequence_Base> _seqInterFaceList = new();
    public cSequence.e _curSequence = cSequence.e.None;
    public List<GuiOpenList> _openGUIList = new();

    /// <summary>Registers every direct child of the canvas that carries a screen, in child order.</summary>
    internal void RegisterScreens()
    {
        if (_canvasUI == null) return;
        var canvas = _canvasUI.Transform;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var screen = canvas.GetChild(i).Object.Get<Sequence_Base>();
            if (screen == null) continue;
            screen.Inited();
            _seqInterFaceList.Add(screen);
        }
    }

    public void Sequence_Change(cSequence.e newSequence)
    {
        // Compared with the current id only: with a popup on top, changing to the screen beneath
        // it still runs and hides the popup.
        if (newSequence == _curSequence) return;
        foreach (var screen in _seqInterFaceList)
            if (screen.Object.ActiveSelf) screen.Object.SetActive(false);
        _openGUIList.Clear();
        // Set before the lookup, so an unregistered id still becomes current, with every
        // registered screen hidden and no entry open.
        _curSequence = newSequence;
        var shown = FindScreen(newSequence);
        if (shown == null)
        {
            Log.Error($"Sequence_Change: no screen is registered for {newSequence}");
            return;
        }
        shown.Object.SetActive(true);
        _openGUIList.Add(new GuiOpenList { seq = newSequence, cur_obj = shown.Object, _parent = cSequence.e.None });
    }

    public void Sequence_Current_Popup(cSequence.e newSequence, bool bCheck, int pIndex, string pString)
    {
        // One entry per id is kept, since closing finds its entry by id alone.
        foreach (var entry in _openGUIList)
        {
            if (entry.seq != newSequence) continue;
            Log.Error("Sequence_Current_NewOpen_N");
            return;
        }
        var screen = FindScreen(newSequence);
        if (screen == null)
        {
            Log.Error($"Sequence_Current_Popup: no screen is registered for {newSequence}");
            return;
        }
        screen.Transform.MoveToLast();
        var opened = new GuiOpenList
        {
            seq = newSequence,
            cur_obj = screen.Object,
            _paramCheck = bCheck,
            _paramIndex = pIndex,
            _paramString = pString,
            _parent = _curSequence,
        };
        // Moves on only after the entry has stored the old value as _parent; set earlier, the
        // popup would be its own parent.
        _curSequence = newSequence;
        // The parameters are in place before SetActive, so code that runs on activation can read
        // them.
        screen._paramCheck = bCheck;
        screen._paramIndex = pIndex;
        screen._paramString = pString;
        screen.Object.SetActive(true);
        _openGUIList.Add(opened);
    }

    public void Sequence_Current_Close(cSequence.e closeSequence)
    {
        // None stands for whichever screen is current.
        var id = closeSequence == cSequence.e.None ? _curSequence : closeSequence;
        var closed = _openGUIList.Find(entry => entry.seq == id);
        if (closed == null)
        {
            Log.Error("Sequence_Current_Close");
            return;
        }
        if (closed._parent != cSequence.e.None)
        {
            var parent = _openGUIList.Find(entry => entry.seq == closed._parent);
            if (parent != null)
            {
                parent.cur_obj?.SetActive(true);
                _curSequence = parent.seq;
            }
            else
            {
                // The parent was closed first: the newest screen still open becomes current, never a hidden one.
                var newest = _openGUIList.FindLast(entry => entry != closed);
                // With A, popup B and popup C opened in turn, closing B and then C finds no entry
                // for C's parent B, so A becomes current.
                if (newest != null) _curSequence = newest.seq;
            }
        }
        closed.cur_obj?.SetActive(false);
        _openGUIList.Remove(closed);
    }

    public Sequence_Base? Sequence_CurrentGUI() => FindScreen(_curSequence);

    /// <summary>The open-screen entry of the current screen; a screen opened again gets a new entry.</summary>
    public GuiOpenList? Sequence_CurrentEntry() => _openGUIList.FindLast(entry => entry.seq == _curSequence);

    public void Sequence_CurrentGUI_Refresh() => Sequence_CurrentGUI()?.GUI_Refresh();

    private Sequence_Base? FindScreen(cSequence.e id)
    {
        // The first match in registration order wins if two screens share a _status.
        foreach (var screen in _seqInterFaceList)
            if (screen._status == id) return screen;
        return null;
    }
}
