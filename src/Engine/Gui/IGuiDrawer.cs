namespace Engine;

/// <summary>Something that draws immediate-mode controls on every pass while the layer is shown.</summary>
public interface IGuiDrawer
{
    void OnGui();
}
