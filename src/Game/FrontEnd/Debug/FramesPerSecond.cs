using System.Globalization;
using Engine;

namespace Golem;

/// <summary>A smoothed frame-time and frame-rate read-out: into its text element when it has one, else as a label at the top left.</summary>
public class FramesPerSecond : Behaviour, IGuiDrawer
{
    public float deltaTime;
    public Text? _defText;

    protected override void OnFrame() => deltaTime = Smoothed(deltaTime);

    public string Reading => Format(deltaTime);

    /// <summary>The smoothed frame time after this frame: each frame closes a tenth of the gap to the unscaled frame time.</summary>
    public static float Smoothed(float previous) => previous + (Time.UnscaledDelta - previous) * 0.1f;

    public static string Format(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", seconds * 1000f, 1f / seconds);

    public void OnGui()
    {
        string text = Reading;
        if (_defText != null)
        {
            _defText.Value = text;
            return;
        }
        int height = Screen.Height * 2 / 100;
        Gui.Label(new Rect(0, Screen.Height - height, Screen.Width, height), text,
            new GuiStyle(height, TextAlign.UpperLeft, new Color(0f, 0f, 0.5f, 1f)));
    }

    protected override void OnActivated() => GuiSystem.Current.Register(this);

    protected override void OnDeactivated() => GuiSystem.Current.Unregister(this);

    protected override void OnDestroyed() => GuiSystem.Current.Unregister(this);
}
