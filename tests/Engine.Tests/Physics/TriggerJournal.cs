namespace Engine.Tests.Physics;

/// <summary>Writes every trigger call it gets as "receiver phase other" into a shared list.</summary>
internal sealed class TriggerJournal : Behaviour
{
    public List<string> Lines = new();

    public string Label = "";

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Who} enter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Lines.Add($"{Who} stay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Who} exit {other.Name}");

    private string Who => Label.Length > 0 ? Label : Name;
}
