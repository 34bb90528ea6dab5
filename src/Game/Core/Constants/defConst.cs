/*
 * Tells whether a cleared stage number stands in one of two fixed lists, both searched by the same
 * helper. The lists share no number, so a stage matches at most one: 20 only the first, 21 only
 * the second.
 */
namespace Golem;

// Stage lists that trigger an interstitial or the rating prompt after a clear.
public static class defConst
{
    public static readonly int[] clearStage01 =
    [
        2, 5, 8, 11, 14, 17, 20, 23, 26, 30, 34, 38, 42, 46, 50, 54, 58, 62, 66, 70, 74, 78, 82, 86, 91, 95, 99,
        104, 109, 115, 120, 125, 130, 135, 140, 145, 151, 157, 163, 169, 175, 181, 187, 192, 198,
    ];

    public static readonly int[] clearStage02 = [6, 12, 21, 28, 35, 44, 65, 83, 105, 143];

    public static bool IsClearStatgeInterstitial(int clearStage) => Contains(clearStage01, clearStage);

    public static bool IsClearStatgeEvaluation(int clearStage) => Contains(clearStage02, clearStage);

    /// <summary>
    /// Scans from the front and stops at the first match, so the order of a list does not affect
    /// the answer.
    /// </summary>
    private static bool Contains(int[] stages, int stage)
    {
        foreach (int s in stages)
            if (s == stage) return true;
        return false;
    }
}
