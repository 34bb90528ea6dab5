/*
 * Checks how WidgetBinder walks a screen and puts a widget on each element it recognizes. Screen
 * builds a small tree with Element, mixing good names, unknown names and one element without the
 * component its name calls for. The tests bind that tree inside the headless host's build step,
 * start the host, and then look at the returned list, the log and the localization keys.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class WidgetBinderTests
{
    /// <summary>
    /// Makes one child with the UI component that the binder will look for; the parent link is what
    /// places it in the walk.
    /// </summary>
    private static SceneObject Element<T>(Transform parent, string name) where T : Component, new()
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        obj.AddComponent<T>();
        return obj;
    }

    private static SceneObject Screen()
    {
        var screen = SceneObject.Create<UiRect>("Seq_03_02_Golem_Activation");
        Element<Button>(screen.Transform, "button_Activation_Back");
        SceneObject panel = Element<Image>(screen.Transform, "Panel");
        Element<Text>(panel.Transform, "value_Activation_Credit");
        Element<Text>(panel.Transform, "text_lock_icon");
        Element<Image>(panel.Transform, "image_lock_icon");
        Element<Text>(panel.Transform, "Label");
        Element<Toggle>(screen.Transform, "toggle_option_sound");
        Element<Slider>(screen.Transform, "slider_Ingame_HPbase");
        // The event element carries no UI component besides its rectangle and is still expected to
        // get a widget.
        SceneObject.Create<UiRect>("event_Red_Screen", screen.Transform);
        // An image under a button's name: the binder must log it and skip it rather than bind a
        // button widget.
        Element<Image>(screen.Transform, "button_Title_Shop");
        // The letter case differs from the usual names, yet it must still be bound as a button.
        Element<Button>(screen.Transform, "Button_activation_START");
        Element<Text>(screen.Transform, "none");
        return screen;
    }

    [Fact]
    public void Every_named_element_gets_its_widget_class_in_tree_order()
    {
        using var host = new HeadlessHost();
        List<Common_Base> widgets = null!;
        host.Build(() => widgets = WidgetBinder.Bind(Screen())).Start();

        // The order is depth first, so the panel's three named children come before the toggle
        // that follows the panel. "Panel", "Label" and "none" match no widget and are absent.
        Assert.Equal(
        [
            ("button_Activation_Back", typeof(Common_Button)),
            ("value_Activation_Credit", typeof(Common_Value)),
            ("text_lock_icon", typeof(Common_Text)),
            ("image_lock_icon", typeof(Common_Image)),
            ("toggle_option_sound", typeof(Common_Toggle)),
            ("slider_Ingame_HPbase", typeof(Common_Slider)),
            ("event_Red_Screen", typeof(Common_Event)),
            ("Button_activation_START", typeof(Common_Button)),
        ], widgets.Select(w => (w.Object.Name, w.GetType())));
        Assert.True(host.Log.Contains("WidgetBinder : button_Title_Shop has no Button; no widget bound"));
        // Screen gave this text no LocalizationText, so binding must have added one, with the
        // element's name as its key.
        Assert.Equal("text_lock_icon", widgets[2].Object.Get<LocalizationText>()!.localizationKey);
    }

    [Fact]
    public void Binding_again_reuses_the_widgets_and_keeps_a_localized_texts_own_key()
    {
        using var host = new HeadlessHost();
        List<Common_Base> first = null!, second = null!;
        host.Build(() =>
        {
            SceneObject screen = Screen();
            // This element already has a key that differs from its name, which shows whether
            // binding overwrites it. Being added last, it is also the last widget in the list,
            // read below as first[^1].
            Element<Text>(screen.Transform, "text_Golemunlock_Golemname").AddComponent<LocalizationText>().localizationKey = "golem_name_02";
            first = WidgetBinder.Bind(screen);
            second = WidgetBinder.Bind(screen);
        }).Start();

        Assert.Equal(first, second);
        // Equal lists alone would not reveal a leftover duplicate, so each element is also checked
        // to hold exactly one widget.
        Assert.All(first, w => Assert.Single(w.Object.GetAll<Common_Base>()));
        Assert.Equal("golem_name_02", first[^1].Object.Get<LocalizationText>()!.localizationKey);
    }
}
