using Engine;

namespace Golem;

// The random picks of spawning. Each pick seeds its generator from the current time, so picks made at
// the same moment agree; one generator is seeded again for each pick, so spawning allocates nothing.
// Tests hand in their own generators through MakeRandom.
public partial class InGameMgr
{
    private readonly ReseedableRandom _pickRandom = new(0);
    private Func<int, System.Random>? _makeRandom;

    /// <summary>The generator of one pick, seeded with its seed.</summary>
    public Func<int, System.Random> MakeRandom
    {
        get => _makeRandom ??= seed => _pickRandom.Reseed(seed);
        set => _makeRandom = value;
    }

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
    public int GetPerecent(int min, int max) => DrawOne(min, max);

    /// <summary>
    /// What SuffleRandom(startNum, endNum, 1)[0] gives, without its list and array: the single draw takes
    /// the value at the drawn position of the full range. An empty range fails as the list access would.
    /// </summary>
    public int DrawOne(int startNum, int endNum)
    {
        int values = Math.Max(0, endNum - startNum + 1);
        DateTime now = App.Clock.LocalNow;
        int at = MakeRandom(unchecked((int)(now.Ticks + now.Millisecond))).Next(0, values);
        if (at >= values) throw new ArgumentOutOfRangeException(nameof(endNum), "Index was out of range. Must be non-negative and less than the size of the collection.");
        return startNum + at;
    }
}
