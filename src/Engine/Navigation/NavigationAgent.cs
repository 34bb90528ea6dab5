using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object over flat open ground to a destination, one physics step at a time, turning to face the way it
/// goes. Switching it off (disabling it) stops it where it stands. Agents keep apart by their radii.
/// </summary>
public sealed class NavigationAgent : Behaviour
{
    private Vector3 _destination;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards the way it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Half the room the agent takes among other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Where the agent walks to; setting it starts the walk.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            HasDestination = true;
        }
    }

    public bool HasDestination { get; private set; }

    /// <summary>Still short of the stopping distance from the destination.</summary>
    public float RemainingDistance => HasDestination ? Flat(_destination - Transform.Position).Length() : 0f;

    /// <summary>Forgets the destination; the agent stands still until it gets a new one.</summary>
    public void ResetPath() => HasDestination = false;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        NavigationCrowd.Of(EngineContext.Current).Add(this);
    }

    protected internal override void OnDestroyed()
    {
        NavigationCrowd.Of(EngineContext.Current).Remove(this);
        base.OnDestroyed();
    }

    protected internal override void OnPhysicsStep()
    {
        if (!HasDestination) return;
        var position = Transform.Position;
        var toGoal = Flat(_destination - position);
        float distance = toGoal.Length();
        float room = distance - StoppingDistance;
        if (room <= 1e-4f) return;
        var direction = toGoal / distance;
        Transform.Position = position + direction * MathF.Min(Speed * Time.FixedDelta, room);
        var facing = Mathx.LookRotation(direction);
        float angle = Mathx.Angle(Transform.Rotation, facing);
        float turn = AngularSpeed * Time.FixedDelta;
        Transform.Rotation = angle <= turn ? facing : Mathx.Slerp(Transform.Rotation, facing, turn / angle);
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
