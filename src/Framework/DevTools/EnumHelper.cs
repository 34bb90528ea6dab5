namespace devTools;

/// <summary>The developer tools' own enumeration parser.</summary>
public static class EnumHelper
{
    /// <summary>The member named <paramref name="value"/>, ignoring case; throws for a non-member.</summary>
    public static T Parse<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);
}
