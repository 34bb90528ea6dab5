namespace Golem;

/// <summary>The play-time usage events: the event recorded when the count of one-second passes reaches each mark.</summary>
public static class PlayTimeEvents
{
    private static readonly int[] Counts =
    [
        9, 19, 29, 39, 49, 59, 89, 119, 149, 179, 209, 239, 269, 299, 359, 419, 479, 539, 599, 899, 1199, 1499, 1799,
        2399, 2999, 3599,
    ];

    private static readonly string[] Names =
    [
        "03a02_ingame_10seconds", "03a03_ingame_20seconds", "03a04_ingame_30seconds", "03a05_ingame_40seconds",
        "03a06_ingame_50seconds", "03a07_ingame_60seconds", "03a08_ingame_90seconds", "03a09_ingame_120seconds",
        "03a10_ingame_150seconds", "03a11_ingame_180seconds", "03a12_ingame_210seconds", "03a13_ingame_240seconds",
        "03a14_ingame_270seconds", "03a15_ingame_300seconds", "03a16_ingame_360seconds", "03a17_ingame_420seconds",
        "03a18_ingame_480seconds", "03a19_ingame_540seconds", "03a20_ingame_600seconds", "03a21_ingame_900seconds",
        "03a22_ingame_1200seconds", "03a23_ingame_1500seconds", "03a24_ingame_1800seconds", "03a25_ingame_2400seconds",
        "03a26_ingame_3000seconds", "03a27_ingame_3600seconds",
    ];

    /// <summary>The event for a count taken before it is raised, or null when the count marks none.</summary>
    public static string? For(int count)
    {
        int i = Array.IndexOf(Counts, count);
        return i < 0 ? null : Names[i];
    }
}
