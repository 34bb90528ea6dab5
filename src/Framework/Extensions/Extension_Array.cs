namespace zTal;

/// <summary>Null-tolerant helpers on arrays and lists. "Empty" means missing or of length 0.</summary>
public static class Extension_Array
{
    public static bool IsNullOrEmpty<T>(this T[]? list) => list == null || list.Length == 0;

    public static bool IsNullOrEmpty<T>(this List<T>? list) => list == null || list.Count == 0;

    public static bool IsInRange<T>(this T[]? list, int index) => index >= 0 && !list.IsNullOrEmpty() && index < list!.Length;

    public static bool IsInRange<T>(this List<T>? list, int index) => index >= 0 && !list.IsNullOrEmpty() && index < list!.Count;

    public static bool Contain<T>(this T[]? list, T value) => list.IndexOf(value) >= 0;

    public static int IndexOf<T>(this T[]? list, T value)
    {
        if (list.IsNullOrEmpty())
        {
            return -1;
        }
        var comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < list!.Length; i++)
        {
            if (comparer.Equals(list[i], value))
            {
                return i;
            }
        }
        return -1;
    }

    public static T? First<T>(this T[]? list) => list.IsNullOrEmpty() ? default : list![0];

    public static T? First<T>(this List<T>? list) => list.IsNullOrEmpty() ? default : list![0];

    public static T? Last<T>(this T[]? list) => list.IsNullOrEmpty() ? default : list![^1];

    public static T? Last<T>(this List<T>? list) => list.IsNullOrEmpty() ? default : list![^1];

    public static void Memset<T>(this T[]? array, T defVal)
    {
        if (array != null)
        {
            Array.Fill(array, defVal);
        }
    }

    /// <summary>A shallow copy; an empty array gives the missing array.</summary>
    public static T[]? CopyArray<T>(this T[]? list) => list.IsNullOrEmpty() ? null : (T[])list!.Clone();

    /// <summary>A shallow copy; an empty list gives the missing list.</summary>
    public static List<T>? CopyArray<T>(this List<T>? list) => list.IsNullOrEmpty() ? null : new List<T>(list!);

    /// <summary>A copy of each inner array; empty arrays, inner or outer, become missing.</summary>
    public static T[]?[]? CopyArray<T>(this T[]?[]? list)
    {
        if (list.IsNullOrEmpty())
        {
            return null;
        }
        var copy = new T[]?[list!.Length];
        for (int i = 0; i < list.Length; i++)
        {
            copy[i] = list[i].CopyArray();
        }
        return copy;
    }

    /// <summary>Copies a shorter source over the front of <paramref name="dest"/>; otherwise replaces it with a copy.</summary>
    public static void CopySafeLength<T>(this T[]? source, ref T[]? dest)
    {
        if (!dest.IsNullOrEmpty() && source!.Length < dest!.Length)
        {
            Array.Copy(source, dest, source.Length);
            return;
        }
        dest = source.CopyArray();
    }

    /// <summary>A new array one longer, ending with <paramref name="value"/>.</summary>
    public static T[] Add<T>(this T[]? list, T value)
    {
        int count = list?.Length ?? 0;
        var result = new T[count + 1];
        if (count > 0)
        {
            Array.Copy(list!, result, count);
        }
        result[count] = value;
        return result;
    }

    public static T[] AddRange<T>(this T[]? list, T[] value)
    {
        int count = list?.Length ?? 0;
        var result = new T[count + value.Length];
        if (count > 0)
        {
            Array.Copy(list!, result, count);
        }
        Array.Copy(value, 0, result, count, value.Length);
        return result;
    }

    /// <summary>
    /// A new array one shorter without any element equal to <paramref name="value"/> (slots left over at the
    /// end hold the default); the missing array when the value is not there.
    /// </summary>
    public static T?[]? Remove<T>(this T[]? list, T value)
    {
        if (list.IsNullOrEmpty() || !list.Contain(value))
        {
            return null;
        }
        var comparer = EqualityComparer<T>.Default;
        var result = new T?[list!.Length - 1];
        int n = 0;
        foreach (var item in list)
        {
            if (!comparer.Equals(item, value))
            {
                result[n++] = item;
            }
        }
        return result;
    }

    /// <summary>Each element that is a <typeparamref name="T2"/> is kept, every other becomes missing.</summary>
    public static T2?[] CastTo<T, T2>(this T[] list)
    {
        var result = new T2?[list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] is T2 item)
            {
                result[i] = item;
            }
        }
        return result;
    }
}
