using System.Numerics;
using Engine;

namespace BezierTools;

public partial class BezierData
{
    /// <summary>One straight curve of four evenly spaced points along x from the given start, both joints free.</summary>
    public void Reset(float x, float y, float z)
    {
        cps =
        [
            new ControlPoint(new Vector3(x, y, z)),
            new ControlPoint(new Vector3(x + 1f, y, z)),
            new ControlPoint(new Vector3(x + 2f, y, z)),
            new ControlPoint(new Vector3(x + 3f, y, z)),
        ];
        modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
        CalcBezierLength();
    }

    /// <summary>Moves a point; a joint carries its handles along, and the joint's mode is kept.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        int last = cps.Length - 1;
        if (index % 3 == 0)
        {
            var delta = point - cps[index].position;
            if (loop)
            {
                if (index == 0)
                {
                    cps[1].position += delta;
                    cps[last - 1].position += delta;
                    cps[last].position = point;
                }
                else if (index == last)
                {
                    cps[0].position = point;
                    cps[1].position += delta;
                    cps[index - 1].position += delta;
                }
                else
                {
                    cps[index - 1].position += delta;
                    cps[index + 1].position += delta;
                }
            }
            else
            {
                if (index > 0) cps[index - 1].position += delta;
                if (index + 1 <= last) cps[index + 1].position += delta;
            }
        }
        cps[index].position = point;
        EnforceMode(index);
    }

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        int modeIndex = (index + 1) / 3;
        modes[modeIndex] = mode;
        if (loop)
        {
            if (modeIndex == 0) modes[^1] = mode;
            else if (modeIndex == modes.Length - 1) modes[0] = mode;
        }
        EnforceMode(index);
    }

    /// <summary>Keeps the handle opposite the edited one in line with the joint's mode.</summary>
    private void EnforceMode(int index)
    {
        int m = (index + 1) / 3;
        var mode = modes[m];
        if (mode == BezierControlPointMode.Free || (!loop && (m == 0 || m == modes.Length - 1))) return;
        int middle = m * 3;
        int fixedIndex, enforced;
        if (index <= middle)
        {
            fixedIndex = middle - 1;
            if (fixedIndex < 0) fixedIndex = cps.Length - 2;
            enforced = middle + 1;
            if (enforced >= cps.Length) enforced = 1;
        }
        else
        {
            fixedIndex = middle + 1;
            if (fixedIndex >= cps.Length) fixedIndex = 1;
            enforced = middle - 1;
            if (enforced < 0) enforced = cps.Length - 2;
        }
        var joint = cps[middle].position;
        var tangent = joint - cps[fixedIndex].position;
        if (mode == BezierControlPointMode.Aligned)
            tangent = Mathx.SafeNormalize(tangent) * Vector3.Distance(joint, cps[enforced].position);
        cps[enforced].position = joint + tangent;
    }

    /// <summary>A straight curve on from the last point along x; the new joint takes the last joint's mode.</summary>
    public void AddCurve()
    {
        var p = cps[^1].position;
        ArrayUtil.Insert(ref cps,
        [
            new ControlPoint(p + new Vector3(1f, 0f, 0f)),
            new ControlPoint(p + new Vector3(2f, 0f, 0f)),
            new ControlPoint(p + new Vector3(3f, 0f, 0f)),
        ], cps.Length);
        ArrayUtil.Insert(ref modes, modes[^1], modes.Length);
        EnforceMode(cps.Length - 4);
        if (loop) CloseAgain();
    }

    /// <summary>Splits the curve that starts at the joint at its middle (or adds a curve after the last joint).</summary>
    public void InsertNextPoint(int index)
    {
        if (index == cps.Length - 1)
        {
            AddCurve();
        }
        else
        {
            float t = (index + 1.5f) / (cps.Length - 1);
            var p = Position(t);
            var v = Velocity(t) * 0.01f;
            ArrayUtil.Insert(ref cps, [new ControlPoint(p - v), new ControlPoint(p), new ControlPoint(p + v)], index + 2);
            ArrayUtil.Insert(ref modes, BezierControlPointMode.Free, (index + 1) / 3 + 1);
        }
        if (loop) CloseAgain();
    }

    /// <summary>Removes a joint with two of its neighbouring points, and its mode: the first joint with the handles
    /// after it, the last with the handles before it, any other with its own two handles. The last curve stays.</summary>
    public void RemovePoint(int index)
    {
        if (Length <= 1)
        {
            Log.Warning($"A spline keeps at least one curve: the joint at {index} was not removed.");
            return;
        }
        if (index == 0) ArrayUtil.Remove(ref cps, 0, 2);
        else if (index == cps.Length - 1) ArrayUtil.Remove(ref cps, index - 2, index);
        else ArrayUtil.Remove(ref cps, index - 1, index + 1);
        ArrayUtil.Remove(ref modes, (index + 1) / 3);
        if (loop) Loop = true;
    }

    /// <summary>Joins another spline after this one with a connecting curve whose joints are aligned.</summary>
    public void AddBezierData(BezierData data)
    {
        int n = cps.Length;
        var remembered = cps[n - 2].position;
        var joined = new ControlPoint[n + data.cps.Length + 2];
        Array.Copy(cps, joined, n);
        joined[n] = new ControlPoint();
        joined[n + 1] = new ControlPoint();
        for (int i = 0; i < data.cps.Length; i++) joined[n + 2 + i] = new ControlPoint(data.cps[i].position);
        cps = joined;
        // One mode per joint, as everywhere else: the other spline's first joint takes the slot after ours.
        modes = [.. modes, .. data.modes];

        SetControlPointMode(n, BezierControlPointMode.Aligned);
        SetControlPointMode(n + 1, BezierControlPointMode.Aligned);
        SetControlPoint(n, cps[n - 1].position + 0.01f * Mathx.SafeNormalize(cps[n - 1].position - cps[n - 2].position));
        SetControlPoint(n + 1, cps[n + 2].position + 0.01f * Mathx.SafeNormalize(cps[n + 2].position - cps[n + 3].position));
        SetControlPoint(n - 2, remembered);
    }

    public void SetOffset(Vector3 offset)
    {
        foreach (var cp in cps) cp.position += offset;
    }

    /// <summary>Multiplies every point axis by axis.</summary>
    public void SetOffsetScale(Vector3 offset)
    {
        foreach (var cp in cps) cp.position *= offset;
    }

    /// <summary>A new spline with the same points, modes and closing; lengths and tables as a new one's.</summary>
    public BezierData Copy() => new()
    {
        cps = cps.Select(cp => new ControlPoint(cp.position)).ToArray(),
        modes = (BezierControlPointMode[])modes.Clone(),
        loop = loop,
    };

    private void CloseAgain()
    {
        cps[^1].position = cps[0].position;
        modes[^1] = modes[0];
        EnforceMode(0);
    }
}
