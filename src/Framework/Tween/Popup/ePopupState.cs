/*
 * Gates nTweenGUI_Base: opening requires eClosed, and ClosePopup requires eOpen.
 */
namespace zTal.nTween;

public enum ePopupState
{
    eOpening = 0,
    eOpen = 1,
    eClosing = 2,
    eClosed = 3,
}
