using Engine;

namespace Samples.TestScripts;

/// <summary>
/// Tries out events filled in the scene and hooked up at run time, and pointer click and drag callbacks on its
/// object's pointer-event trigger. Every hook only writes a log line.
/// </summary>
public sealed class TestBehavior : Behaviour
{
    /// <summary>Events kept in a plain record, to be filled in the scene's settings.</summary>
    [Serializable]
    public sealed class Nested
    {
        public UiEvent<Transform> nestedEvent = new();
        public UiEvent<Transform>[] nestedEventArray = [];
        public List<UiEvent<Transform>> nestedEventList = new();
    }

    public UiEvent<Transform> onYourCustomEvent = new();
    public UiEvent<Transform>[] onYourCustomEventArray = [];
    public List<UiEvent<Transform>> onYourCustomEventList = new();
    public Nested nested = new();
    public Nested[] nestedArray = [];
    public List<Nested> nestedList = new();
    public string text = string.Empty;
    public Button? button;

    public void TestTransform(Transform t) => Log.Info("TestTransform has called : " + t);

    /// <summary>Adds one more click listener to the button each time it is called.</summary>
    public void TestPersistant()
    {
        Log.Info("TestPersistant has called : Add runtime call", this);
        button?.OnClick.AddListener(TestRuntime);
    }

    public void TestRuntime() => Log.Info("TestRuntime has called", this);

    public void ClickEvent(PointerEventData data) => Log.Info("ClickEvent has called " + data, this);

    public void DragEvent(PointerEventData data) => Log.Info("DragEvent has called " + data, this);

    /// <summary>Hooks up again on every activation, so the custom event's listeners pile up.</summary>
    protected override void OnActivated()
    {
        onYourCustomEvent.AddListener(TestTransform);
        var trigger = Object.Get<PointerEventTrigger>();
        if (trigger == null) return;
        var click = new PointerEventTrigger.Entry(PointerEventKind.PointerClick);
        click.Callback.AddListener(ClickEvent);
        trigger.Triggers.Add(click);
        var drag = new PointerEventTrigger.Entry(PointerEventKind.Drag);
        drag.Callback.AddListener(DragEvent);
        trigger.Triggers.Add(drag);
    }

    /// <summary>Clears the trigger, entries the scene put there included.</summary>
    protected override void OnDeactivated() => Object.Get<PointerEventTrigger>()?.Triggers.Clear();
}
