/*
 * Tests and combines flags by boxing each enum value and unboxing it as int, which the runtime
 * allows only when the enum's underlying type is int. For other underlying types the cast throws
 * InvalidCastException: the two tests then answer false, while the two combining methods throw
 * ArgumentException with the cast failure inside.
 */
using System.Globalization;

namespace zTal;

/// <summary>Flag operations on enumeration values taken as 32-bit integers.</summary>
public static class Extension_Enum
{
    public static bool Has<T>(this T type, T value) where T : struct, Enum
    {
        try
        {
            int v = (int)(object)value;
            // All bits of value must be set: 6 has 2 but not 3, because 6 & 3 is 2. A value of 0
            // passes for any int-based type.
            return ((int)(object)type & v) == v;
        }
        catch (InvalidCastException)
        {
            return false;
        }
    }

    public static bool Is<T>(this T type, T value) where T : struct, Enum
    {
        try
        {
            return (int)(object)type == (int)(object)value;
        }
        catch (InvalidCastException)
        {
            return false;
        }
    }

    public static T Add<T>(this T type, T value) where T : struct, Enum
    {
        try
        {
            return (T)(object)((int)(object)type | (int)(object)value);
        }
        catch (InvalidCastException ex)
        {
            throw new ArgumentException(
                string.Format(CultureInfo.InvariantCulture, "Could not append value from enumerated type '{0}'.", typeof(T).Name), ex);
        }
    }

    public static T Remove<T>(this T type, T value) where T : struct, Enum
    {
        try
        {
            // Bits that type lacks do no harm: 5 without 6 is 5 & ~6 = 1.
            return (T)(object)((int)(object)type & ~(int)(object)value);
        }
        catch (InvalidCastException ex)
        {
            throw new ArgumentException(
                string.Format(CultureInfo.InvariantCulture, "Could not remove value from enumerated type '{0}'.", typeof(T).Name), ex);
        }
    }
}
