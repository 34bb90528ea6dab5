/*
 * Gives the widget tests a running game with short ways to add widgets and to read what they
 * caused. It wraps a GameHost and passes on its manager, player record and headless host. Add
 * builds the element, attaches the matching UI component and then the widget, and steps the host
 * once, so callers get a widget that has been shown. Disposing it disposes the wrapped game, so
 * each test should hold it in a using.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

// The manager with a record and the tables read, and widgets added one by one on named elements, each started.
public sealed class WidgetHost : IDisposable
{
    public readonly GameHost Game = new();

    public InGameMgr Mgr => Game.Mgr;
    public PlayerSave Player => Game.Player;
    public HeadlessHost Host => Game.Host;

    /// <summary>A started widget on an element named <paramref name="name"/>.</summary>
    public T Add<T>(string name) where T : Common_Base, new()
    {
        var obj = SceneObject.Create<UiRect>(name);
        // The object stays inactive until both components are on it, so the widget's first showing
        // already finds its button, text or slider. The step after activation lets its start run.
        obj.SetActive(false);
        AddElement<T>(obj);
        var widget = obj.AddComponent<T>();
        obj.SetActive(true);
        Host.Step();
        return widget;
    }

    /// <summary>
    /// The global prefix is needed because Game.Tests.Golem is also a namespace, and inside
    /// Game.Tests the plain name Golem would mean that one.
    /// </summary>
    public void LoadTexts() => SceneObject.Create(nameof(global::Golem.Localization)).AddComponent<global::Golem.Localization>();

    public void Own(int golem, int level) => Player._data.Add(new Golem_Data(golem) { level = level });

    /// <summary>
    /// The trailing space ends the name, so an event whose name merely begins with this one is not
    /// counted.
    /// </summary>
    public int Events(string name) => Host.Log.Count("Analytics_Log :: " + name + " ");

    /// <summary>
    /// A file not yet written reads as an empty string, so tests can compare or search without a
    /// null check.
    /// </summary>
    public string SavedRecord => Game.Full.GetText(DEF_Const.def_GameSaveFile) ?? "";

    /// <summary>
    /// Adds the UI component that the widget class works on. A text also gets a localization key,
    /// its own name in lower case; an event widget matches no branch and gets nothing.
    /// </summary>
    private static void AddElement<T>(SceneObject obj)
    {
        if (typeof(T) == typeof(Common_Button)) obj.AddComponent<Button>();
        else if (typeof(T) == typeof(Common_Value)) obj.AddComponent<Text>();
        else if (typeof(T) == typeof(Common_Text))
        {
            obj.AddComponent<Text>();
            obj.AddComponent<LocalizationText>().localizationKey = obj.Name.ToLowerInvariant();
        }
        else if (typeof(T) == typeof(Common_Toggle)) obj.AddComponent<Toggle>();
        else if (typeof(T) == typeof(Common_Slider)) obj.AddComponent<Slider>();
        else if (typeof(T) == typeof(Common_Image)) obj.AddComponent<Image>();
    }

    public void Dispose() => Game.Dispose();
}
