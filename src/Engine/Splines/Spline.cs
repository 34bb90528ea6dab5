using System.Numerics;

namespace Engine;

/// <summary>
/// A path through points given in world coordinates, joined by straight sections.
/// Distances are measured along the path from the first point.
/// </summary>
public sealed class Spline : Behaviour
{
    [Kept] private List<Vector3> _points = new();

    // Distance from the first point to each point; rebuilt after a copy, which carries only the points.
    private readonly List<float> _distances = new();

    /// <summary>While set, the object mover leaves the object where it is.</summary>
    public bool Hold { get; set; }

    public int Count => _points.Count;

    public Vector3 this[int index] => _points[index];

    public IReadOnlyList<Vector3> Points => _points;

    public float Length
    {
        get
        {
            var d = Distances;
            return d.Count == 0 ? 0f : d[^1];
        }
    }

    /// <summary>Number of sections: one fewer than the points, none for fewer than two.</summary>
    public int SectionCount => _points.Count < 2 ? 0 : _points.Count - 1;

    public void Add(Vector3 worldPoint)
    {
        var d = Distances;
        d.Add(d.Count == 0 ? 0f : d[^1] + Vector3.Distance(_points[^1], worldPoint));
        _points.Add(worldPoint);
    }

    /// <summary>Room for so many points without growing.</summary>
    public void EnsureCapacity(int points)
    {
        _points.EnsureCapacity(points);
        _distances.EnsureCapacity(points);
    }

    public void Clear()
    {
        _points.Clear();
        _distances.Clear();
    }

    /// <summary>Length of the section from point <paramref name="section"/> to the next one.</summary>
    public float SectionLength(int section)
    {
        if ((uint)section >= (uint)SectionCount) throw new ArgumentOutOfRangeException(nameof(section));
        var d = Distances;
        return d[section + 1] - d[section];
    }

    /// <summary>Distance along the path from the first point to the given point.</summary>
    public float DistanceAt(int point)
    {
        if ((uint)point >= (uint)_points.Count) throw new ArgumentOutOfRangeException(nameof(point));
        return Distances[point];
    }

    /// <summary>The section holding the distance (the last one for the very end) and the distance within it.</summary>
    public int SectionAt(float distance, out float distanceInSection)
    {
        int sections = SectionCount;
        if (sections == 0)
        {
            distanceInSection = 0f;
            return 0;
        }
        var d = Distances;
        distance = System.Math.Clamp(distance, 0f, d[^1]);
        // Last section whose start lies at or before the distance.
        int lo = 0, hi = sections - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (d[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        distanceInSection = distance - d[lo];
        return lo;
    }

    /// <summary>The point of the path at a distance from its start, clamped to the path.</summary>
    public Vector3 PositionAt(float distance)
    {
        if (_points.Count == 0) return Vector3.Zero;
        if (_points.Count == 1) return _points[0];
        int s = SectionAt(distance, out float into);
        float length = SectionLength(s);
        if (length <= 0f) return _points[s + 1];
        return Vector3.Lerp(_points[s], _points[s + 1], into / length);
    }

    /// <summary>Unit direction of a section from its first point to its second; zero for a section of no length.</summary>
    public Vector3 SectionDirection(int section)
    {
        if ((uint)section >= (uint)SectionCount) return Vector3.Zero;
        return Mathx.SafeNormalize(_points[section + 1] - _points[section]);
    }

    private List<float> Distances
    {
        get
        {
            if (_distances.Count != _points.Count) Rebuild();
            return _distances;
        }
    }

    private void Rebuild()
    {
        _distances.Clear();
        for (int i = 0; i < _points.Count; i++)
            _distances.Add(i == 0 ? 0f : _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]));
    }
}
