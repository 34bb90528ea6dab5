/*
 * Duplicates arrays and lists by calling Copy on each element in order, so how deep the result
 * goes depends on what the elements' own Copy duplicates.
 */
namespace zTal;

/// <summary>Deep copies of arrays and lists of copyable items; missing items stay missing.</summary>
public static class Extension_Copyable
{
    public static T?[]? CopyDeep<T>(this T?[]? list) where T : class, ICopyable<T>
    {
        // Empty input gives null just as null input does, so a caller must test the result before
        // reading its length.
        if (list == null || list.Length == 0)
        {
            return null;
        }
        var copy = new T?[list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            copy[i] = list[i]?.Copy();
        }
        return copy;
    }

    public static List<T?>? CopyDeep<T>(this List<T?>? list) where T : class, ICopyable<T>
    {
        if (list == null || list.Count == 0)
        {
            return null;
        }
        var copy = new List<T?>(list.Count);
        foreach (var item in list)
        {
            copy.Add(item?.Copy());
        }
        return copy;
    }
}
