namespace devTools.nTween;

/// <summary>Placeholder the developer tools' screen base refers to; it has no members.</summary>
public class nTweenGUI_Base
{
}
