using Engine;

namespace Samples.Scenery;

/// <summary>Shows the last lines of the engine log in a text, for samples whose only output is their log.</summary>
public sealed class LogView : Behaviour, ILogSink
{
    private readonly object _gate = new();
    private readonly Queue<string> _lines = new();
    private bool _changed;
    private LogHub? _hub;

    public Text? target;
    public int lineCount = 8;

    // Lines may come from any thread; the text is updated on the next frame.
    void ILogSink.Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _lines.Enqueue(entry.Message);
            while (_lines.Count > Math.Max(1, lineCount)) _lines.Dequeue();
            _changed = true;
        }
    }

    protected override void OnCreated()
    {
        _hub = EngineContext.Current.Log;
        _hub.AddSink(this);
    }

    protected override void OnDestroyed() => _hub?.RemoveSink(this);

    protected override void OnFrame()
    {
        if (target == null) return;
        lock (_gate)
        {
            if (!_changed) return;
            _changed = false;
            target.Value = string.Join("\n", _lines);
        }
    }
}
