namespace Samples.Tests.AStar;

/// <summary>Shortest walks on the ten by ten grid by Dijkstra's method: eight directions, straight steps cost 1,
/// diagonal ones √2, and a diagonal step needs both cells beside it free.</summary>
internal static class Reference
{
    private const int N = 10;

    public static bool IsStep(bool[] valid, int from, int to)
    {
        int fx = from % N, fz = from / N, tx = to % N, tz = to / N;
        int dx = tx - fx, dz = tz - fz;
        if ((dx == 0 && dz == 0) || Math.Abs(dx) > 1 || Math.Abs(dz) > 1) return false;
        if (!valid[from] || !valid[to]) return false;
        return dx == 0 || dz == 0 || (valid[fz * N + tx] && valid[tz * N + fx]);
    }

    public static float StepCost(int from, int to) => from % N != to % N && from / N != to / N ? MathF.Sqrt(2f) : 1f;

    public static float ShortestLength(bool[] valid, int start, int target)
    {
        var best = Enumerable.Repeat(float.PositiveInfinity, N * N).ToArray();
        var done = new bool[N * N];
        best[start] = 0f;
        while (true)
        {
            int u = -1;
            for (int i = 0; i < N * N; i++)
                if (!done[i] && (u < 0 || best[i] < best[u])) u = i;
            if (u < 0 || float.IsPositiveInfinity(best[u])) return float.PositiveInfinity;
            if (u == target) return best[u];
            done[u] = true;
            for (int v = 0; v < N * N; v++)
                if (IsStep(valid, u, v)) best[v] = MathF.Min(best[v], best[u] + StepCost(u, v));
        }
    }
}
