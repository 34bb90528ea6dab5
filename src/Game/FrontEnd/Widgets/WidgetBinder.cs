using Engine;

namespace Golem;

/// <summary>
/// Gives a screen its widgets: every element below the screen's root whose name stands for an id (letter case
/// aside) gets the widget class of that id set, and the screen keeps them as its widget list in tree order.
/// </summary>
public static class WidgetBinder
{
    /// <summary>Attaches the widgets (once; a widget already there is reused) and returns them in tree order.</summary>
    public static List<Common_Base> Bind(SceneObject root)
    {
        var widgets = new List<Common_Base>();
        Transform t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).Object, widgets);
        return widgets;
    }

    private static void Visit(SceneObject obj, List<Common_Base> widgets)
    {
        Common_Base? widget = Attach(obj);
        if (widget != null) widgets.Add(widget);
        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).Object, widgets);
    }

    private static Common_Base? Attach(SceneObject obj)
    {
        string name = obj.Name;
        if (IsId<GameButton.e>(name)) return Widget<Common_Button, Button>(obj);
        if (IsId<GameValue.e>(name)) return Widget<Common_Value, Text>(obj);
        if (IsId<GameText.e>(name)) return TextWidget(obj);
        if (IsId<GameToggle.e>(name)) return Widget<Common_Toggle, Toggle>(obj);
        if (IsId<GameSlider.e>(name)) return Widget<Common_Slider, Slider>(obj);
        if (IsId<GameImasge.e>(name)) return Widget<Common_Image, Image>(obj);
        if (IsId<GameEvent.e>(name)) return obj.Get<Common_Event>() ?? obj.AddComponent<Common_Event>();
        return null;
    }

    private static TWidget? Widget<TWidget, TElement>(SceneObject obj)
        where TWidget : Common_Base, new()
        where TElement : Component
    {
        if (obj.Get<TWidget>() is { } existing) return existing;
        if (obj.Get<TElement>() != null) return obj.AddComponent<TWidget>();
        Log.Warning("WidgetBinder : " + obj.Name + " has no " + typeof(TElement).Name + "; no widget bound");
        return null;
    }

    private static Common_Text? TextWidget(SceneObject obj)
    {
        if (obj.Get<Common_Text>() is { } existing) return existing;
        if (obj.Get<Text>() == null)
        {
            Log.Warning("WidgetBinder : " + obj.Name + " has no Text; no widget bound");
            return null;
        }
        // A text's own key is its name, unless the layout gave it a localized text of its own.
        if (obj.Get<LocalizationText>() == null) obj.AddComponent<LocalizationText>().localizationKey = obj.Name.ToLowerInvariant();
        return obj.AddComponent<Common_Text>();
    }

    // A member's name in any letter case, other than the sets' shared none and max.
    private static bool IsId<T>(string name) where T : struct, Enum
    {
        foreach (string member in Enum.GetNames<T>())
            if (member is not ("none" or "max") && string.Equals(member, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
