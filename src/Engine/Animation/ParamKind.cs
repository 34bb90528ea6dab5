namespace Engine;

public enum ParamKind
{
    Bool,
    Float,
    Int,
    /// <summary>A flag that stays set until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}
