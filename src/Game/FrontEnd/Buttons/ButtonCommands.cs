using Engine;

namespace Golem;

/// <summary>
/// What each button does: one row per button id, grouped by the screen that shows the button, each row naming a short
/// command in the file of its screen. Terms: close closes the current popup, popup opens one over the current screen,
/// switch changes the screen; in a stage (the manager's _InGameMode) some buttons record another event.
/// </summary>
public static partial class ButtonCommands
{
    /// <summary>Runs the command of a button id; the pressed button, when there is one, may turn itself off.</summary>
    public static void Run(GameButton.e id, Common_Button? button = null)
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null || !Enum.IsDefined(id)) return;
        CommandOf(id)?.Invoke(mgr, button);
    }

    // Every named id has its row, which the compiler checks; Run refuses the unnamed values the warning is about.
#pragma warning disable CS8524
    private static Action<InGameMgr, Common_Button?>? CommandOf(GameButton.e id) => id switch
    {
        // Lobby (ButtonCommands.Lobby.cs)
        GameButton.e.button_Title_Leaderboard => Leaderboard,
        GameButton.e.button_Title_Achivement => Achievements,
        GameButton.e.button_Title_Shop => OpenStore,
        GameButton.e.button_Title_Start => StartFromLobby,
        GameButton.e.button_Title_Option => LobbyOptions,
        GameButton.e.button_Title_Golemselect => OpenGolemScreen,
        GameButton.e.button_Title_Notice => OpenNotice,
        GameButton.e.button_Title_RateUS => RateFromLobby,

        // Golem screen (ButtonCommands.GolemScreen.cs)
        GameButton.e.button_Activation_Back => LeaveGolemScreen,
        GameButton.e.button_Activation_Option => GolemScreenOptions,
        GameButton.e.button_Activation_Statuscontroll => ViewPreviousGolem,
        GameButton.e.button_Activation_Statuscontrolr => ViewNextGolem,
        GameButton.e.button_Activation_Levelup => LevelUpViewedGolem,
        GameButton.e.button_Activation_Watchad => WatchVideoForGold,
        GameButton.e.button_Activation_Start => StartWithViewedGolem,

        // Store popup (ButtonCommands.Store.cs)
        GameButton.e.button_Shop_Close => Close,
        GameButton.e.button_Shop_Priceupper => PriceUpper,
        GameButton.e.button_Shop_Pricemiddlel => PriceMiddleLeft,
        GameButton.e.button_Shop_Pricemiddler => PriceMiddleRight,
        GameButton.e.button_Shop_Pricebottoml => PriceBottomLeft,
        GameButton.e.button_Shop_Pricebottomm => PriceBottomMiddle,
        GameButton.e.button_Shop_Pricebottomr => PriceBottomRight,

        // In-game screen and its pause popup (ButtonCommands.InGame.cs)
        GameButton.e.button_Ingame_Option => InGameOptions,
        GameButton.e.button_Pause_Resume => ResumeFromPause,
        GameButton.e.button_Pause_Play => ResumeFromPause,

        // Clear screen and its golem-unlock popup (ButtonCommands.Results.cs)
        GameButton.e.button_Resultclear_Adsget => WatchVideoForTripleGold,
        GameButton.e.button_Resultclear_Tolobby => LeaveClearForLobby,
        GameButton.e.button_Resultclear_Nextstage => LeaveClearForNextStage,
        GameButton.e.button_Golemunlock_Start => Close,

        // Fail screen (ButtonCommands.Results.cs)
        GameButton.e.button_Resultfail_Tolobby => LeaveFailForLobby,
        GameButton.e.button_Resultfail_Restart => RestartFailedStage,
        GameButton.e.button_Resultfail_Revive => WatchVideoToRevive,
        GameButton.e.button_Resultfail_Continue => ContinueFailedStage,

        // Time-bonus popup (ButtonCommands.Popups.cs)
        GameButton.e.button_Timebonus_Adsdouble => WatchVideoForTripleBonus,
        GameButton.e.button_Timebonus_Get => CollectTimeBonus,

        // Options popup (ButtonCommands.Options.cs)
        GameButton.e.button_Option_Close => CloseOptions,
        GameButton.e.button_Option_Exit => ExitFromOptions,
        GameButton.e.button_Option_Feedback => Feedback,
        GameButton.e.button_Option_Termofservice => TermsOfService,
        GameButton.e.button_Option_Rateus => RateFromOptions,
        GameButton.e.button_Option_Developer => DeveloperOptions,
        GameButton.e.button_Option_Privacypolicy => PrivacyPolicy,

        // Developer options popup (ButtonCommands.Options.cs)
        GameButton.e.button_Dev_Close => CloseDeveloperOptions,
        GameButton.e.button_Dev_Back => Close,

        // Consent popup (ButtonCommands.Popups.cs)
        GameButton.e.button_GDPR_Privacypolicy => ConsentPolicyPage,
        GameButton.e.button_GDPR_Accept => AcceptConsent,

        // Exit popup (ButtonCommands.Popups.cs)
        GameButton.e.button_Exitgame_Quit => Quit,
        GameButton.e.button_Exitgame_Resume => Close,
        GameButton.e.button_Exitgame_Giveup => GiveUpStage,
        GameButton.e.button_Exitgame_Backtogame => Close,

        // Rating popup (ButtonCommands.Popups.cs)
        GameButton.e.button_Rateus_Later => Close,
        GameButton.e.button_Rateus_Rate => RateAndClose,

        // Notice and update popups (ButtonCommands.Popups.cs)
        GameButton.e.button_Notice_Close => Close,
        GameButton.e.button_Update_Okbase => UpdateFromStore,
        GameButton.e.button_Update_Close => Quit,

        // Deliberately no command; the refresh after every click still runs. Nothing opens the received-item screen.
        GameButton.e.none => null,
        GameButton.e.button_Receiveditem_Okbase => null,
        GameButton.e.max => null,
    };
#pragma warning restore CS8524

    private static void Close(InGameMgr mgr, Common_Button? button) => mgr.Sequence_Current_Close(cSequence.e.None);

    private static void Popup(InGameMgr mgr, cSequence.e screen, bool check = false) =>
        mgr.Sequence_Current_Popup(screen, check, 0, "");

    private static void Event(string name) => SP_Analytics.instance?.Analytics_Event(name);

    // The first name in a stage, the second elsewhere.
    private static void Event(InGameMgr mgr, string inStage, string elsewhere) => Event(mgr._InGameMode ? inStage : elsewhere);

    private static void Video(RewardType reward) => AdmobManager.Instance.ShowRewardBasedVideo(reward);

    private static void Interstitial() => AdmobManager.Instance.ShowInterstitial();
}
