/*
 * Gives tests a behaviour that turns lifecycle hooks into text lines, so the order of calls over
 * several objects can be compared as one list. Hooks that run while no journal is attached leave
 * no trace.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A behaviour that writes each lifecycle moment it sees into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string>? Journal;
    public string Label = "";

    protected internal override void OnCreated() => Journal?.Add($"created {Label}");
    protected internal override void OnActivated() => Journal?.Add($"activated {Label}");
    protected internal override void OnDeactivated() => Journal?.Add($"deactivated {Label}");
    protected internal override void OnStart() => Journal?.Add($"start {Label}");
    protected internal override void OnPhysicsStep() => Journal?.Add($"physics {Label}");
    protected internal override void OnFrame() => Journal?.Add($"frame {Label}");
    protected internal override void OnDestroyed() => Journal?.Add($"destroyed {Label}");

    /// <summary>
    /// Attaches the journal after adding the component, so on an object shown in a running scene
    /// the created and activated lines are lost.
    /// </summary>
    public static Recorder On(SceneObject obj, string label, List<string> journal)
    {
        var r = obj.AddComponent<Recorder>();
        r.Label = label;
        r.Journal = journal;
        return r;
    }
}
