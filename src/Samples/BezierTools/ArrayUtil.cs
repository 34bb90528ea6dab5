namespace BezierTools;

/// <summary>Array edits that replace the caller's array with a new one of the new length.</summary>
public static class ArrayUtil
{
    /// <summary>One element more, <paramref name="newone"/> at <paramref name="at"/>, the rest in order.</summary>
    public static void Insert<T>(ref T[] list, T newone, int at) => Insert(ref list, [newone], at);

    /// <summary>All of <paramref name="newList"/> from <paramref name="at"/> on, the rest in order around it.</summary>
    public static void Insert<T>(ref T[] list, T[] newList, int at)
    {
        var result = new T[list.Length + newList.Length];
        Array.Copy(list, 0, result, 0, at);
        Array.Copy(newList, 0, result, at, newList.Length);
        Array.Copy(list, at, result, at + newList.Length, list.Length - at);
        list = result;
    }

    /// <summary>Takes the element at <paramref name="at"/> out, keeping the order; returns it.</summary>
    public static T Remove<T>(ref T[] list, int at)
    {
        var removed = list[at];
        Remove(ref list, at, at);
        return removed;
    }

    /// <summary>Takes the elements <paramref name="start"/> to <paramref name="end"/> (inclusive) out.</summary>
    public static void Remove<T>(ref T[] list, int start, int end)
    {
        int length = list.Length;
        if (end + 1 < length) Array.Copy(list, end + 1, list, start, length - end - 1);
        Array.Resize(ref list, start + length - end - 1);
    }
}
