/*
 * Maps a screen id to the private builder that fills that screen's object. The caller creates the
 * object and passes it to Build, which picks one builder; the builder adds children and components
 * to it and returns nothing. Some builders also look up the screen's own component and store the
 * bound widgets in it, so that component has to be attached before Build is called.
 */
using Engine;

namespace Golem;

/// <summary>
/// The contents of each screen: one builder per screen, each in its own file, filling the screen's object
/// (a full-screen rectangle named after its id) with its panels, named widgets and pictures.
/// </summary>
public static partial class ScreenLayouts
{
    /// <summary>
    /// Call it once per screen object: the builders add nodes without clearing earlier ones, so a
    /// second call on the same object would duplicate the widgets.
    /// </summary>
    public static void Build(cSequence.e id, SceneObject screen)
    {
        // There is no default case, so an id without a case returns silently and leaves the object
        // empty. A new screen therefore needs its case here as well as a declaration and a body;
        // the compiler reports a missing body but not a missing case.
        switch (id)
        {
            // The splash builder binds no widgets; its tween components do the work.
            case cSequence.e.Seq_01_Splash: Build_Seq_01_Splash(screen); break;
            case cSequence.e.Seq_02_00_Title_Loading: Build_Seq_02_00_Title_Loading(screen); break;
            case cSequence.e.Seq_03_00_Title: Build_Seq_03_00_Title(screen); break;
            case cSequence.e.Seq_03_02_Golem_Activation: Build_Seq_03_02_Golem_Activation(screen); break;
            case cSequence.e.Seq_03_03_Store: Build_Seq_03_03_Store(screen); break;
            // This builder needs no screen component beforehand, as it does not keep the list that
            // binding returns.
            case cSequence.e.Seq_03_04_ReceivedItem: Build_Seq_03_04_ReceivedItem(screen); break;
            case cSequence.e.Seq_04_00_Ingame: Build_Seq_04_00_Ingame(screen); break;
            // The clear and fail builders both start by fetching their own component and use it
            // unchecked, so a missing one ends in a null reference.
            case cSequence.e.Seq_05_00_Result_Clear: Build_Seq_05_00_Result_Clear(screen); break;
            case cSequence.e.Seq_05_00_Result_Fail: Build_Seq_05_00_Result_Fail(screen); break;
            case cSequence.e.Seq_05_00_Result_Golemunlock: Build_Seq_05_00_Result_Golemunlock(screen); break;
            case cSequence.e.Seq_70_01_Popup_Update: Build_Seq_70_01_Popup_Update(screen); break;
            case cSequence.e.Seq_70_01_Popup_Exitgame: Build_Seq_70_01_Popup_Exitgame(screen); break;
            case cSequence.e.Seq_70_02_Popup_RateUS: Build_Seq_70_02_Popup_RateUS(screen); break;
            case cSequence.e.Seq_70_02_Popup_GDPR: Build_Seq_70_02_Popup_GDPR(screen); break;
            case cSequence.e.Seq_70_03_Timebonus: Build_Seq_70_03_Timebonus(screen); break;
            case cSequence.e.Seq_70_04_Option: Build_Seq_70_04_Option(screen); break;
            case cSequence.e.Seq_70_04_Option_Dev: Build_Seq_70_04_Option_Dev(screen); break;
            case cSequence.e.Seq_70_05_Popup_Notice: Build_Seq_70_05_Popup_Notice(screen); break;
            case cSequence.e.Seq_70_06_Pause: Build_Seq_70_06_Pause(screen); break;
            case cSequence.e.Seq_70_07_Popup_Game_Loading: Build_Seq_70_07_Popup_Game_Loading(screen); break;
        }
    }

    // Each builder's body is in the file named beside it; the access modifier makes the compiler insist on it.
    private static partial void Build_Seq_01_Splash(SceneObject screen); // Scene/Screens/SplashLayout.cs
    /// <summary>
    /// Declaration and body must agree in modifiers, return type and parameter types, so a
    /// signature change has to be made in both places and in the switch call.
    /// </summary>
    private static partial void Build_Seq_02_00_Title_Loading(SceneObject screen); // Scene/Screens/TitleLoadingLayout.cs
    private static partial void Build_Seq_03_00_Title(SceneObject screen); // Scene/Screens/LobbyLayout.cs
    private static partial void Build_Seq_03_02_Golem_Activation(SceneObject screen); // Scene/Screens/GolemLayout.cs
    private static partial void Build_Seq_03_03_Store(SceneObject screen); // Scene/Screens/StoreLayout.cs
    private static partial void Build_Seq_03_04_ReceivedItem(SceneObject screen); // Scene/Screens/ReceivedItemLayout.cs
    private static partial void Build_Seq_04_00_Ingame(SceneObject screen); // Scene/Screens/Play/IngameLayout.cs
    /// <summary>
    /// Besides the widget list, this body fills the component's arrays of five star rows and three
    /// glow rows, all left inactive.
    /// </summary>
    private static partial void Build_Seq_05_00_Result_Clear(SceneObject screen); // Scene/Screens/Play/ResultClearLayout.cs
    private static partial void Build_Seq_05_00_Result_Fail(SceneObject screen); // Scene/Screens/Play/ResultFailLayout.cs
    private static partial void Build_Seq_05_00_Result_Golemunlock(SceneObject screen); // Scene/Screens/Play/GolemUnlockLayout.cs
    private static partial void Build_Seq_70_01_Popup_Update(SceneObject screen); // Scene/Screens/UpdatePopupLayout.cs
    private static partial void Build_Seq_70_01_Popup_Exitgame(SceneObject screen); // Scene/Screens/ExitPopupLayout.cs
    private static partial void Build_Seq_70_02_Popup_RateUS(SceneObject screen); // Scene/Screens/RateUsPopupLayout.cs
    private static partial void Build_Seq_70_02_Popup_GDPR(SceneObject screen); // Scene/Screens/ConsentPopupLayout.cs
    private static partial void Build_Seq_70_03_Timebonus(SceneObject screen); // Scene/Screens/TimeBonusPopupLayout.cs
    private static partial void Build_Seq_70_04_Option(SceneObject screen); // Scene/Screens/OptionPopupLayout.cs
    private static partial void Build_Seq_70_04_Option_Dev(SceneObject screen); // Scene/Screens/OptionDevPopupLayout.cs
    private static partial void Build_Seq_70_05_Popup_Notice(SceneObject screen); // Scene/Screens/NoticePopupLayout.cs
    private static partial void Build_Seq_70_06_Pause(SceneObject screen); // Scene/Screens/PausePopupLayout.cs
    private static partial void Build_Seq_70_07_Popup_Game_Loading(SceneObject screen); // Scene/Screens/GameLoadingPopupLayout.cs
}
