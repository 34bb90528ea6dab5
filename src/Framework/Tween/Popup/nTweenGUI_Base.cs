using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>
/// Shows a screen or popup with an opening effect when it becomes active and, when closed through it, plays a
/// closing effect and destroys the object. The effects run in real time, so they play while the game is paused.
/// A screen hidden by deactivation keeps its open state and does not replay its opening.
/// </summary>
public class nTweenGUI_Base : Behaviour
{
    public UiRect? _root;
    public bool _rootResizeByResolution;
    public bool _isFullscreenPopup = true;
    public SceneObject? _firstSelectObject;
    public bool _useBackground = true;
    public Color _backgroundColor = new(0f, 0f, 0f, 0.5f);
    public eShowEffect _showEffect = eShowEffect.eScaled;
    public NTweenData _showTween = NTweenData.Default;
    public eShowEffect _hideEffect = eShowEffect.eScaled;
    public NTweenData _hideTween = NTweenData.Default;
    public Button? _closeButton;
    public bool _closeByHardwareButton = true;
    public AlphaGroup? _createdBackground;

    /// <summary>Run once at the next opening, then cleared.</summary>
    public Action? onOpenCallback;

    /// <summary>Run once at the next closing, then cleared.</summary>
    public Action? onCloseCallback;

    protected UiRect? rectTransform;

    private ePopupState _popupState = ePopupState.eClosed;
    private TimedStep? _showProcess;
    private Vector3 _defaultPosition;
    private Vector3 _defaultScale = Vector3.One;

    public UiRect? Root => _root;

    public bool IsFullscreenPopup => _isFullscreenPopup;

    public SceneObject? FirstSelectObject
    {
        get => _firstSelectObject;
        set => _firstSelectObject = value;
    }

    public NTweenData ShowTween => _showTween;

    public NTweenData HideTween => _hideTween;

    public Button? CloseButton
    {
        get => _closeButton;
        set => _closeButton = value;
    }

    public bool CloseByHardwareButton => _closeByHardwareButton;

    public ePopupState PopupState => _popupState;

    public AlphaGroup? CreatedBackground => _createdBackground;

    /// <summary>Opens with the opening effect; only from the closed state, and only while the object is shown.</summary>
    public void OpenPopup()
    {
        // A step cannot run on a hidden object; opening there would leave the popup opening for good.
        if (_popupState != ePopupState.eClosed || !Object.ActiveInHierarchy)
        {
            return;
        }
        if (_showEffect == eShowEffect.eNone)
        {
            _popupState = ePopupState.eOpen;
            SetBackgroundAlpha(1f);
            OnOpenComplete();
        }
        else
        {
            _popupState = ePopupState.eOpening;
            Utils.SafeStopCorutine(this, ref _showProcess);
            _showProcess = StartStep(_showTween.YieldProcessRealTime(ShowUpdate, ShowComplete));
        }
        if (rectTransform.IsAlive())
        {
            rectTransform!.LocalScale = Vector3.One;
        }
        RunOnce(ref onOpenCallback);
        OnOpen();
        OnTextSetting();
    }

    /// <summary>Closes an open popup: with the closing effect while it is shown, else at once. Ignored in any other state.</summary>
    public virtual void ClosePopup()
    {
        if (_popupState != ePopupState.eOpen)
        {
            return;
        }
        _popupState = ePopupState.eClosing;
        if (Object.ActiveInHierarchy)
        {
            RunOnce(ref onCloseCallback);
            OnClose();
            if (_hideEffect != eShowEffect.eNone)
            {
                Utils.SafeStopCorutine(this, ref _showProcess);
                _showProcess = StartStep(_hideTween.YieldProcessRealTime(HideUpdate, HideComplete));
                return;
            }
        }
        DoCloseInstant();
    }

    /// <summary>What the device's back key does to this popup; the component reads no key itself.</summary>
    public virtual void ClosePopupByHardwareButton() => ClosePopup();

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected virtual void OnOpenComplete()
    {
    }

    protected virtual void OnCloseComplete()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnTextSetting()
    {
    }

    protected virtual void OnShowEffect(float f)
    {
    }

    protected virtual void OnHideEffect(float f)
    {
    }

    protected void DoCloseInstant()
    {
        _popupState = ePopupState.eClosed;
        SetBackgroundAlpha(0f);
        Utils.SafeDestroy(Object);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_root.IsAlive())
        {
            _defaultPosition = new Vector3(_root!.AnchoredPosition.X, _root.AnchoredPosition.Y, 0f);
            _defaultScale = _root.LocalScale;
        }
        if (!rectTransform.IsAlive())
        {
            rectTransform = Transform as UiRect;
        }
        nTweenGUI_Utils.SafeAddClickEvent(_closeButton, ClosePopup);
        OnAwake();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        OpenPopup();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (_popupState == ePopupState.eClosing)
        {
            DoCloseInstant();
        }
        else if (_popupState == ePopupState.eOpening)
        {
            // Hiding stopped the opening effect; finish it now so the screen is open, not stuck half-open.
            ShowComplete();
        }
    }

    private void ShowUpdate(float f)
    {
        ShowEffect(f);
        SetBackgroundAlpha(f);
    }

    private void ShowComplete()
    {
        ShowEffect(1f);
        SetBackgroundAlpha(1f);
        _showProcess = null;
        _popupState = ePopupState.eOpen;
        OnOpenComplete();
    }

    private void HideUpdate(float f)
    {
        HideEffect(f);
        SetBackgroundAlpha(1f - f);
    }

    private void HideComplete()
    {
        HideEffect(1f);
        DoCloseInstant();
    }

    private void ShowEffect(float f)
    {
        if (!_root.IsAlive())
        {
            return;
        }
        _root!.LocalScale = _defaultScale;
        OnShowEffect(f);
        Apply(_showEffect, f, opening: true);
    }

    private void HideEffect(float f)
    {
        if (!_root.IsAlive())
        {
            return;
        }
        _root!.LocalScale = _defaultScale;
        OnHideEffect(f);
        Apply(_hideEffect, f, opening: false);
    }

    /// <summary>Moves the root between the effect's start value and its default, unclamped so eases may overshoot.</summary>
    private void Apply(eShowEffect effect, float f, bool opening)
    {
        var position = new Vector2(_defaultPosition.X, _defaultPosition.Y);
        float w = Screen.Width;
        float h = Screen.Height;
        switch (effect)
        {
            case eShowEffect.eScaled:
                _root!.LocalScale = Between(Vector3.Zero, _defaultScale, f, opening);
                break;
            case eShowEffect.eScaled_Width:
                _root!.LocalScale = Between(new Vector3(0f, 1f, 1f), _defaultScale, f, opening);
                break;
            case eShowEffect.eScaled_Height:
                _root!.LocalScale = Between(new Vector3(1f, 0f, 1f), _defaultScale, f, opening);
                break;
            case eShowEffect.eSlideLeft:
                _root!.AnchoredPosition = Between(new Vector2(position.X + w, position.Y), position, f, opening);
                break;
            case eShowEffect.eSlideRight:
                _root!.AnchoredPosition = Between(new Vector2(-(position.X + w), position.Y), position, f, opening);
                break;
            case eShowEffect.eSlideUp:
                _root!.AnchoredPosition = Between(new Vector2(position.X, -(position.Y + h)), position, f, opening);
                break;
            case eShowEffect.eSlideDown:
                _root!.AnchoredPosition = Between(new Vector2(position.X, position.Y + h), position, f, opening);
                break;
        }
    }

    private static Vector3 Between(Vector3 start, Vector3 home, float f, bool opening) =>
        opening ? Mathx.LerpUnclamped(start, home, f) : Mathx.LerpUnclamped(home, start, f);

    private static Vector2 Between(Vector2 start, Vector2 home, float f, bool opening) =>
        opening ? Mathx.LerpUnclamped(start, home, f) : Mathx.LerpUnclamped(home, start, f);

    private void SetBackgroundAlpha(float alpha)
    {
        if (_createdBackground.IsAlive())
        {
            _createdBackground!.Alpha = alpha;
        }
    }

    private static void RunOnce(ref Action? callback)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }
}
