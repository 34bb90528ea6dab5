using System.Numerics;

namespace BezierTools;

/// <summary>A spline as its file holds it: every point in order, one mode per joint, and whether it closes.</summary>
public sealed class BezierFile
{
    public Vector3[] points = [];
    public BezierControlPointMode[] modes = [];
    public bool loop;
}
