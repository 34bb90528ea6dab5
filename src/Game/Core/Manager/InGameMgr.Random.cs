using Engine;

namespace Golem;

// The random picks of spawning. Each pick makes a new generator seeded from the current time, so
// picks made at the same moment agree; tests hand in their own generators through MakeRandom.
public partial class InGameMgr
{
    /// <summary>Makes the generator of one pick from its seed.</summary>
    public Func<int, System.Random> MakeRandom { get; set; } = seed => new System.Random(seed);

    /// <summary>
    /// <paramref name="count"/> distinct whole numbers drawn from startNum..endNum (both included), in
    /// ascending order. Asking for more numbers than the range holds fails with the list's own error.
    /// </summary>
    public int[] SuffleRandom(int startNum, int endNum, int count)
    {
        var values = new List<int>(Math.Max(0, endNum - startNum + 1));
        for (int n = startNum; n <= endNum; n++) values.Add(n);
        DateTime now = App.Clock.LocalNow;
        System.Random random = MakeRandom(unchecked((int)(now.Ticks + now.Millisecond)));
        var taken = new int[count];
        for (int i = 0; i < count; i++)
        {
            int at = random.Next(0, values.Count);
            taken[i] = values[at];
            values.RemoveAt(at);
        }
        Array.Sort(taken);
        return taken;
    }

    /// <summary>A uniform whole number from min to max, both included.</summary>
    public int GetPerecent(int min, int max) => SuffleRandom(min, max, 1)[0];
}
