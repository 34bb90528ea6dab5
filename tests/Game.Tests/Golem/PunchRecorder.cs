/*
 * Records a golem's punch and shockwave events in the order they arrive. The Event_ methods hand a
 * letter to Note, which stores it with the animator's state and both fists' places; Sequence joins
 * the letters, so right, left, shockwave reads "RLS".
 */
using System.Numerics;
using Engine;
using Golem;

namespace Game.Tests.Golem;

// Sits beside the golem's event receiver on its model and writes down each event with the fists' places.
public sealed class PunchRecorder : Behaviour
{
    public readonly List<(string Event, string State, Vector3 Right, Vector3 Left)> Events = new();

    private void Event_RightPunchAttack() => Note("R");

    private void Event_LeftPunchAttack() => Note("L");

    private void Event_ShockwaveAttack() => Note("S");

    public string Sequence => string.Concat(Events.Select(e => e.Event));

    /// <summary>
    /// The place is in the golem's own space, so it does not change with where the golem stands or
    /// faces.
    /// </summary>
    public static Vector3 Fist(ActorPlayer golem, string side) =>
        golem.Transform.InverseTransformPoint(golem._model!.Find("Torso")!.Find("Shoulder" + side)!.Find("Elbow" + side)!.Find("Fist")!.Position);

    private void Note(string name)
    {
        ActorPlayer golem = Object.FindInParent<ActorPlayer>()!;
        Events.Add((name, Object.Get<Animator>()!.CurrentState().Name, Fist(golem, "R"), Fist(golem, "L")));
    }
}
