namespace Engine;

/// <summary>The root of an interface tree. An overlay canvas at the root covers the whole logical screen.</summary>
public sealed class Canvas : Behaviour
{
    [Kept] private CanvasMode _mode;

    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            _mode = value;
            (Transform as UiRect)?.InvalidateLayout();
        }
    }

    public bool IsWorldSpace => _mode == CanvasMode.WorldSpace;

    /// <summary>The camera a world-space canvas is seen through.</summary>
    public Camera? Camera { get; set; }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        UiSystem.For(EngineContext.Current).AddCanvas(this);
        (Transform as UiRect)?.InvalidateLayout();
    }

    protected internal override void OnDestroyed()
    {
        UiSystem.For(EngineContext.Current).RemoveCanvas(this);
        base.OnDestroyed();
    }
}
