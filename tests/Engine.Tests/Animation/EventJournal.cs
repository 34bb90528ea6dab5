namespace Engine.Tests.Animation;

/// <summary>Receives clip events by name and writes down each call.</summary>
public sealed class EventJournal : Behaviour
{
    public List<string> Calls = new();

    public void Hit() => Calls.Add("Hit");

    public void Swing() => Calls.Add("Swing");

    private void Mark(object? arg) => Calls.Add($"Mark {arg}");

    public int Count(string call) => Calls.Count(c => c == call);
}
