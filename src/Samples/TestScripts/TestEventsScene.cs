using Engine;
using Samples.Scenery;

namespace Samples.TestScripts;

/// <summary>A touch pad whose clicks and drags are logged, a button that gathers runtime listeners, a button that adds
/// one, and a button that raises the custom event; the log is shown at the bottom.</summary>
public static class TestEventsScene
{
    private static readonly Color Pad = new(0.3f, 0.45f, 0.65f);
    private static readonly Color Action = new(0.35f, 0.6f, 0.4f);

    public static void Build()
    {
        SceneKit.Camera(new System.Numerics.Vector3(0f, 0f, -10f), System.Numerics.Vector3.Zero);
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Event test", 40f, 60f, 40);

        var pad = SceneKit.Panel(canvas, "Touch pad", "Click or drag here", 130f, 600f, 280f, Pad);
        pad.Object.AddComponent<PointerEventTrigger>();
        var test = pad.Object.AddComponent<TestBehavior>();
        test.text = "touch pad";

        test.button = SceneKit.Button(canvas, "Runtime call", "Run the runtime calls", 450f, 600f, 90f, Action);
        SceneKit.Button(canvas, "Add runtime call", "Add a runtime call", 570f, 600f, 90f, Action).OnClick.AddListener(test.TestPersistant);
        SceneKit.Button(canvas, "Raise event", "Raise the custom event", 690f, 600f, 90f, Action)
            .OnClick.AddListener(() => test.onYourCustomEvent.Invoke(pad.Transform));

        SceneKit.Caption(canvas, "Log heading", "Log", 810f, 40f, 26, new Color(0.55f, 0.8f, 1f));
        var log = SceneKit.Caption(canvas, "Log", string.Empty, 860f, 400f, 22, new Color(0.8f, 0.85f, 0.9f));
        log.Alignment = TextAlign.UpperLeft;
        var view = log.Object.AddComponent<LogView>();
        view.target = log;
        view.lineCount = 12;
    }
}
