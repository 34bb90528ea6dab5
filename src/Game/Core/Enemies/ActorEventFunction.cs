using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// An enemy's hold on its walk along the spline follower: speed, stop, arrival and rewind, the turn of
/// its child nodes at each point reached, and the timing self-check of the cursor.
/// The walk works from the cursor itself, so an enemy whose timing check could not be built still walks.
/// </summary>
public sealed partial class ActorEventFunction : Behaviour
{
    public const float ArriveRatio = 0.99f;

    // Both are filled when the component starts, so a copy starts without them.
    [NotKept] public List<Transform> _trans = [];
    [NotKept] public Sequence? _sequence;

    private SplineCursor? _cursor;

    // Made with the component, so that its creation in play makes no delegate.
    private readonly Action<int> _pointReached;

    // A check made ahead of play (PrepareAhead), taken by the first Register.
    private Sequence? _sequenceAhead;

    private static readonly Quaternion TurnedRound = Mathx.Euler(0f, 180f, 0f);

    /// <summary>The first cursor on the node or below it, hidden ones included.</summary>
    private SplineCursor? Cursor => _cursor.IsAlive() ? _cursor : _cursor = Object.FindInChildren<SplineCursor>(includeInactive: true);

    public ActorEventFunction() => _pointReached = PointReached;

    protected override void OnCreated()
    {
        base.OnCreated();
        SplineCursor? cursor = Cursor;
        if (cursor != null) cursor.PointReached += _pointReached;
    }

    protected override void OnDestroyed()
    {
        if (_cursor != null) _cursor.PointReached -= _pointReached;
        base.OnDestroyed();
    }

    /// <summary>For a copy made ahead: its timing check and the room it needs for a walk of so many points.</summary>
    public void PrepareAhead(int pathPoints)
    {
        _sequenceAhead ??= new Sequence(pathPoints);
        _trans.EnsureCapacity(Transform.ChildCount);
    }

    protected override void OnStart()
    {
        _trans.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) _trans.Add(Transform.GetChild(i));
        Register(Cursor, Object.FindInChildren<SplineMover>(includeInactive: true));
    }

    /// <summary>Builds the timing check; a spline it cannot check leaves it unset, with the reason logged.</summary>
    public void Register(SplineCursor? curve, SplineMover? translate)
    {
        if (curve == null)
        {
            Log.Error("ActorEventFunction: no spline cursor on '" + Object.Name + "'.");
            return;
        }
        try
        {
            Sequence? ahead = _sequenceAhead;
            _sequenceAhead = null;
            ahead?.Build(curve, translate);
            _sequence = ahead ?? new Sequence(curve, translate);
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e.Message);
        }
    }

    public void SetCurrentSpeed(float speed)
    {
        if (_sequence != null) _sequence.SetCurrentSpeed(speed);
        else if (Cursor is { } cursor) cursor.Speed = speed;
    }

    public void SetCurrentStop(bool stop)
    {
        if (_sequence != null) _sequence.SetCurrentStop(stop);
        else if (Cursor is { } cursor) Sequence.Stop(cursor, stop);
    }

    public bool IsArriveCheck() =>
        _sequence != null ? _sequence.IsArriveCheck() : Cursor is { } cursor && cursor.Ratio >= ArriveRatio;

    public void SetDespot()
    {
        if (_sequence != null) _sequence.SetDepot();
        else if (Cursor is { } cursor) cursor.Distance = 0f;
    }

    /// <summary>Turns the child nodes towards the next point and feeds the timing check.</summary>
    public void PointReached(int curPoint)
    {
        Sequence? sequence = _sequence;
        if (sequence == null || sequence.Curve == null || !sequence.Curve.Object.ActiveInHierarchy) return;
        int next = sequence.NextPoint(curPoint);
        Vector3 from = sequence.GetPointVector(curPoint);
        Vector3 to = sequence.GetPointVector(next);
        for (int i = 0; i < _trans.Count; i++)
            AutoRoate(_trans[i], new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        sequence.Reached(curPoint);
    }

    /// <summary>Faces the node one way when the next point lies towards +x, the other way towards -x.</summary>
    public void AutoRoate(Transform trans, Vector2 depart, Vector2 arrive)
    {
        float d = (depart - arrive).X;
        if (d < -0.001f) trans.Rotation = TurnedRound;
        else if (d > 0.001f) trans.Rotation = Quaternion.Identity;
    }
}
