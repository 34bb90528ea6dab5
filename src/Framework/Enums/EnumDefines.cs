namespace zTal;

/// <summary>A small fixed id set with its own membership tests.</summary>
public class EnumDefines
{
    public enum e
    {
        StartButton = 0,
        Toggle_Sound = 1,
        Button_LeaderBoard = 2,
        Button_Achievement = 3,
        Max = 4,
    }

    /// <summary>True when <paramref name="s"/> names one of the values 0 to 3 exactly; <c>Max</c> is not tried.</summary>
    public static bool IsEnumDef(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        for (int i = 0; i < (int)e.Max; i++)
        {
            if (((e)i).ToString() == s)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when <paramref name="s"/> is exactly the name of any member, <c>Max</c> included.</summary>
    public static bool IsEnumDef2(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return Enum.IsDefined(typeof(e), s);
    }
}
