namespace Engine;

/// <summary>What a <see cref="PointerEventTrigger"/> entry answers.</summary>
public enum PointerEventKind
{
    /// <summary>The pointer went down on the element.</summary>
    PointerDown,

    /// <summary>A press that began on the element ended (over it or not).</summary>
    PointerUp,

    /// <summary>A press and a release over the element.</summary>
    PointerClick,

    /// <summary>A press that began on the element moved, once per frame of movement.</summary>
    Drag,
}
