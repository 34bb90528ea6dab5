namespace Engine;

/// <summary>
/// A position travelling along a spline at a speed, advanced once per physics step by the scaled fixed step.
/// The direction of travel is the sign of the speed, turned round while <see cref="Reversed"/> is set.
/// When the cursor arrives at the end it is heading for, it stays there for the rest of that physics step, so
/// every behaviour after it in component order sees it at the end; the overflow rule applies from the next step.
/// </summary>
public sealed class SplineCursor : Behaviour
{
    [Kept] private Spline? _spline;
    [Kept] private float _distance;
    [Kept] private List<float> _pointSpeeds = new();
    [Kept] private List<float> _pointDelays = new();
    private float _waitLeft;
    private int _placements;

    /// <summary>Raised once for every point the cursor reaches or passes, with the point's index.</summary>
    public event Action<int>? PointReached;

    /// <summary>The spline followed; when unset, the spline on the same object.</summary>
    public Spline? Spline
    {
        get
        {
            if (!_spline.IsAlive() && IsAttached) _spline = Object.Get<Spline>();
            return _spline;
        }
        set => _spline = value;
    }

    /// <summary>Units per second along the path; a negative speed runs towards the first point.</summary>
    public float Speed { get; set; }

    public bool Stopped { get; set; }

    /// <summary>Runs the other way; ping-pong flips it at each end.</summary>
    public bool Reversed { get; set; }

    public Overflow Overflow { get; set; } = Overflow.PingPong;

    /// <summary>
    /// Speed taken on when the cursor leaves point i (entry i; points without an entry keep the current speed).
    /// </summary>
    public List<float> PointSpeeds => _pointSpeeds;

    /// <summary>Seconds the cursor waits at point i after reaching it (entry i; zero or none: no wait).</summary>
    public List<float> PointDelays => _pointDelays;

    /// <summary>Distance travelled from the first point, within the path's length. Setting it places the cursor without events and ends a wait.</summary>
    public float Distance
    {
        get
        {
            var spline = Spline;
            return spline == null ? MathF.Max(0f, _distance) : System.Math.Clamp(_distance, 0f, spline.Length);
        }
        set
        {
            _distance = float.IsFinite(value) ? value : 0f;
            _waitLeft = 0f;
            _placements++;
        }
    }

    /// <summary>Distance ÷ length; 0 on a path without length.</summary>
    public float Ratio
    {
        get
        {
            var spline = Spline;
            float length = spline?.Length ?? 0f;
            return length > 0f ? Distance / length : 0f;
        }
    }

    public int Section => Spline?.SectionAt(Distance, out _) ?? 0;

    public float DistanceInSection
    {
        get
        {
            var spline = Spline;
            if (spline == null) return 0f;
            spline.SectionAt(Distance, out float into);
            return into;
        }
    }

    /// <summary>+1 towards the last point, −1 towards the first, 0 when the speed is zero.</summary>
    internal int Heading => Speed > 0f ? (Reversed ? -1 : 1) : Speed < 0f ? (Reversed ? 1 : -1) : 0;

    protected internal override void OnPhysicsStep() => Advance(Time.Delta);

    private void Advance(float seconds)
    {
        var spline = Spline;
        if (Stopped || spline == null || spline.Count < 2) return;
        float length = spline.Length;
        if (length <= 0f) return;
        _distance = System.Math.Clamp(_distance, 0f, length);

        // Each pass either spends the time, reaches a point, or turns at an end, and an arrival ends the step,
        // so the loop is bounded by the number of points.
        while (seconds > 0f && !Stopped)
        {
            if (_waitLeft > 0f)
            {
                float spent = MathF.Min(_waitLeft, seconds);
                _waitLeft -= spent;
                seconds -= spent;
                if (_waitLeft > 0f) return;
                continue;
            }
            int heading = Heading;
            if (heading == 0) return;
            bool atEnd = heading > 0 ? _distance >= length : _distance <= 0f;
            if (atEnd)
            {
                if (!ApplyOverflow(spline, heading)) return;
                continue;
            }

            int target = NextPoint(spline, heading);
            float at = spline.DistanceAt(target);
            float speed = MathF.Abs(Speed);
            float moved = _distance + heading * speed * seconds;
            // Compared after the move, so a step that rounds onto the point still reports it.
            if (heading > 0 ? moved < at : moved > at)
            {
                _distance = moved;
                return;
            }
            seconds -= MathF.Abs(at - _distance) / speed;
            _distance = at;
            if (!Reach(spline, target, heading)) return;
            int end = heading > 0 ? spline.Count - 1 : 0;
            if (LastCoincident(spline, target, heading) == end) return;
        }
    }

    /// <summary>Applies the overflow rule at the end; false when the cursor stays where it is.</summary>
    private bool ApplyOverflow(Spline spline, int heading)
    {
        switch (Overflow)
        {
            case Overflow.PingPong:
                Reversed = !Reversed;
                return true;
            case Overflow.Cycle:
                int start = heading > 0 ? 0 : spline.Count - 1;
                _distance = spline.DistanceAt(start);
                return Reach(spline, start, heading);
            default:
                return false;
        }
    }

    /// <summary>First point strictly ahead of the cursor in the direction of travel.</summary>
    private int NextPoint(Spline spline, int heading)
    {
        if (heading > 0)
        {
            for (int i = 1; i < spline.Count; i++)
                if (spline.DistanceAt(i) > _distance) return i;
            return spline.Count - 1;
        }
        for (int i = spline.Count - 2; i >= 0; i--)
            if (spline.DistanceAt(i) < _distance) return i;
        return 0;
    }

    /// <summary>The last of the points lying at the same spot as the given one, in the direction of travel.</summary>
    private static int LastCoincident(Spline spline, int point, int heading)
    {
        float at = spline.DistanceAt(point);
        int next = point + heading;
        while (next >= 0 && next < spline.Count && spline.DistanceAt(next) == at)
        {
            point = next;
            next += heading;
        }
        return point;
    }

    /// <summary>
    /// Reports the point (and any lying at the same spot) and takes on the last one's speed and delay.
    /// False when a listener stopped or placed the cursor, which ends the step.
    /// </summary>
    private bool Reach(Spline spline, int point, int heading)
    {
        int last = LastCoincident(spline, point, heading);
        int placements = _placements;
        for (int i = point; ; i += heading)
        {
            Raise(i);
            if (_placements != placements || Stopped) return false;
            if (i == last) break;
        }
        if (last < _pointSpeeds.Count) Speed = _pointSpeeds[last];
        if (last < _pointDelays.Count && _pointDelays[last] > 0f) _waitLeft = _pointDelays[last];
        return true;
    }

    private void Raise(int point)
    {
        try
        {
            PointReached?.Invoke(point);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
