namespace zTal;

/// <summary>Enumeration values from their names: widgets bind by object name, save code reads version names.</summary>
public class EnumHelper
{
    /// <summary>The member named <paramref name="value"/>, ignoring case and surrounding blanks; a decimal number gives that value. Throws for a non-member.</summary>
    public static T Parse<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>The value with that number, named or not.</summary>
    public static T ParseEnum<T>(int input) where T : struct, Enum => (T)Enum.ToObject(typeof(T), input);

    /// <summary>True when <paramref name="s"/> is exactly, case included, a member's name.</summary>
    public static bool IsEnumDef<T>(string s) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(s);
        return Enum.IsDefined(typeof(T), s);
    }

    /// <summary>The number of member names, a closing <c>Max</c> included.</summary>
    public static int GetEnumCount<T>() where T : struct, Enum => Enum.GetNames<T>().Length;
}
