using Engine;
using zTal;

namespace Golem;

/// <summary>How a widget's object name maps to its id.</summary>
public static class WidgetId
{
    /// <summary>The start check: the name must be a member's name exactly, letter case included; otherwise an error line.</summary>
    public static bool Check<T>(Common_Base widget, string name) where T : struct, Enum
    {
        if (EnumHelper.IsEnumDef<T>(name)) return true;
        Log.Error(widget.GetType().Name + " : Not Enum Diefine ===>  " + name);
        return false;
    }

    /// <summary>The id a name stands for, ignoring letter case; a name that is no member gives the set's 0 (none).</summary>
    public static T Parse<T>(string name) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out T id) ? id : default;
}
