using Engine;
using Game.Tests.Support;
using Golem;
using static Golem.cSequence.e;

namespace Game.Tests.FrontEnd.Buttons;

// Every button id, pressed once on the screen that shows it in the real scene: the state before, the state right
// after the click, the usage events the click recorded, whether the screen then shown refreshed its widgets, and
// what the click stored (read back as the next launch would). A row per id, a few ids twice for their other case.
[Collection(GameStaticsCollection.Name)]
public sealed class ButtonTableTests
{
    /// <summary>
    /// The screens as the player sees them and the record's values. Before: the screen switched to, then the popups
    /// opened over it in order; after: only the current screen. Flags before: stage (a stage in play), clearvideo and
    /// dailyvideo (the videos' reward flags), lookads, continue. After, also what the click set off: video:purpose (a
    /// rewarded video asked for), interstitial, url:store|home|policy, quit, disabled (the button turned itself off),
    /// viewed:n (the golem screen's golem changed).
    /// </summary>
    public sealed record State(cSequence.e Screen, cSequence.e[]? Popups = null, int Stage = 6, int Gold = 1000, int StageGold = 120,
        float Scale = 1f, string Flags = "");

    /// <summary>One press: the events it recorded, in order; whether the screen shown after it refreshed; what it stored (null: nothing).</summary>
    public sealed record Row(string Button, State Before, State After, string Events = "", bool Refreshed = true, string? Stored = null);

    private const int SaveMarker = 424242;

    // The options popup's refresh runs its switches' change handlers, and each of them saves.
    private const string OptionsSaved = "gold 1000 stage 6";

    private static State At(cSequence.e screen, params cSequence.e[] popups) => new(screen, popups);

    // What every stage start records once its field is in place.
    private const string StageStart = "03a01_ingame_start 03b01_ingame_start_golem01";

    private static readonly Row[] Table =
    [
        // Lobby
        new("button_Title_Leaderboard", At(Seq_03_00_Title), At(Seq_03_00_Title), "02d01_lobby_leaderboard"),
        new("button_Title_Achivement", At(Seq_03_00_Title), At(Seq_03_00_Title), "02c01_lobby_achivement"),
        new("button_Title_Shop", At(Seq_03_00_Title), At(Seq_03_03_Store), "02e01_lobby_store"),
        new("button_Title_Start", At(Seq_03_00_Title), At(Seq_04_00_Ingame) with { StageGold = 0, Flags = "disabled" },
            StageStart + " 02a01_lobby_start 02a02_lobby_start_first"),
        new("button_Title_Option", At(Seq_03_00_Title), At(Seq_70_04_Option), "02f01_lobby_option", Stored: OptionsSaved),
        new("button_Title_Golemselect", At(Seq_03_00_Title), At(Seq_03_02_Golem_Activation) with { Flags = "viewed:1" }, "02b01_lobby_golem"),
        new("button_Title_Notice", At(Seq_03_00_Title), At(Seq_70_05_Popup_Notice), Refreshed: false),
        new("button_Title_RateUS", At(Seq_03_00_Title), At(Seq_03_00_Title) with { Flags = "url:store" }, "02d01_lobby_rateus"),

        // Golem screen (it opens on the played golem, golem 1)
        new("button_Activation_Back", At(Seq_03_02_Golem_Activation), At(Seq_03_00_Title) with { StageGold = 0 }),
        new("button_Activation_Option", At(Seq_03_02_Golem_Activation), At(Seq_70_04_Option), Stored: OptionsSaved),
        new("button_Activation_Statuscontroll", At(Seq_03_02_Golem_Activation), At(Seq_03_02_Golem_Activation)),
        new("button_Activation_Statuscontrolr", At(Seq_03_02_Golem_Activation), At(Seq_03_02_Golem_Activation) with { Flags = "viewed:2" }),
        new("button_Activation_Levelup", At(Seq_03_02_Golem_Activation) with { Gold = 5000 }, At(Seq_03_02_Golem_Activation) with { Gold = 3300 },
            "02b02_lobby_golem01_levelup", Stored: "gold 3300 stage 6"),
        new("button_Activation_Watchad", At(Seq_03_02_Golem_Activation), At(Seq_03_02_Golem_Activation) with { Flags = "video:WatchAD_LevelUp1" }),
        new("button_Activation_Start", At(Seq_03_02_Golem_Activation), At(Seq_04_00_Ingame) with { StageGold = 0 },
            StageStart + " 02b03_lobby_golem_start"),

        // Store popup over the lobby
        new("button_Shop_Close", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_00_Title)),
        new("button_Shop_Priceupper", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_03_Store), "02e02_lobby_store_Priceupper"),
        new("button_Shop_Pricemiddlel", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_03_Store), "02e03_lobby_store_Pricemiddlel"),
        new("button_Shop_Pricemiddler", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_03_Store), "02e04_lobby_store_Pricemiddler"),
        new("button_Shop_Pricebottoml", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_03_Store), "02e05_lobby_store_Pricebottoml"),
        new("button_Shop_Pricebottomm", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_03_Store), "02e06_lobby_store_Pricebottomm"),
        new("button_Shop_Pricebottomr", At(Seq_03_00_Title, Seq_03_03_Store), At(Seq_03_03_Store), "02e07_lobby_store_Pricebottomr"),

        // In a stage, and its pause popup (which stops the clock)
        new("button_Ingame_Option", At(Seq_04_00_Ingame) with { Flags = "stage" }, At(Seq_70_04_Option) with { Scale = 0f, Flags = "stage" },
            "03e01_ingame_option", Stored: OptionsSaved),
        new("button_Pause_Resume", At(Seq_04_00_Ingame, Seq_70_06_Pause) with { Scale = 0f, Flags = "stage lookads" },
            At(Seq_04_00_Ingame) with { Flags = "stage" }),
        new("button_Pause_Play", At(Seq_04_00_Ingame, Seq_70_06_Pause) with { Scale = 0f, Flags = "stage lookads" },
            At(Seq_04_00_Ingame) with { Flags = "stage" }),

        // Clear screen (stage 5 cleared, so the player is at 6 and leaving shows an interstitial)
        new("button_Resultclear_Adsget", At(Seq_05_00_Result_Clear), At(Seq_05_00_Result_Clear) with { Flags = "video:WatchAD_Resultclear_Adsget" }),
        new("button_Resultclear_Tolobby", At(Seq_05_00_Result_Clear), At(Seq_03_00_Title) with { Gold = 1120, StageGold = 0, Flags = "interstitial lookads" },
            Stored: "gold 1120 stage 6"),
        new("button_Resultclear_Nextstage", At(Seq_05_00_Result_Clear) with { Flags = "clearvideo" },
            At(Seq_04_00_Ingame) with { Gold = 1360, StageGold = 0, Flags = "interstitial lookads" }, StageStart, Stored: "gold 1360 stage 6"),
        new("button_Golemunlock_Start", At(Seq_05_00_Result_Clear, Seq_05_00_Result_Golemunlock), At(Seq_05_00_Result_Clear)),

        // Fail screen: it pays nothing
        new("button_Resultfail_Tolobby", At(Seq_05_00_Result_Fail), At(Seq_03_00_Title) with { StageGold = 0 }),
        new("button_Resultfail_Restart", At(Seq_05_00_Result_Fail), At(Seq_04_00_Ingame) with { StageGold = 0 }, StageStart),
        new("button_Resultfail_Revive", At(Seq_05_00_Result_Fail), At(Seq_05_00_Result_Fail) with { Flags = "video:WatchAD_Resultfail_Revive" }),
        new("button_Resultfail_Continue", At(Seq_05_00_Result_Fail), At(Seq_04_00_Ingame), StageStart),

        // Time-bonus popup over the lobby: 6000 at stage 1 and 500 more a stage
        new("button_Timebonus_Adsdouble", At(Seq_03_00_Title, Seq_70_03_Timebonus),
            At(Seq_70_03_Timebonus) with { Flags = "disabled video:WatchAD_LevelUp2" }),
        new("button_Timebonus_Get", At(Seq_03_00_Title, Seq_70_03_Timebonus), At(Seq_03_00_Title) with { Gold = 9500, Flags = "disabled" },
            "02g01_lobby_dailyreward", Stored: "gold 9500 stage 6"),

        // Options popup over the lobby, and once over a stage
        new("button_Option_Close", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_03_00_Title) with { Flags = "disabled" }),
        new("button_Option_Exit", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_70_01_Popup_Exitgame) with { Flags = "disabled interstitial lookads" },
            "02f05_lobby_option_Exit", Refreshed: false),
        new("button_Option_Feedback", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_70_04_Option) with { Flags = "url:home" }, "02f07_lobby_option_feedback", Stored: OptionsSaved),
        new("button_Option_Termofservice", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_70_04_Option) with { Flags = "url:policy" },
            "02f09_lobby_option_termofservice", Stored: OptionsSaved),
        new("button_Option_Rateus", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_70_04_Option) with { Flags = "url:store" }, "02f06_lobby_option_rateus", Stored: OptionsSaved),
        new("button_Option_Developer", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_70_04_Option_Dev), "02f08_lobby_option_developer", Refreshed: false),
        new("button_Option_Privacypolicy", At(Seq_03_00_Title, Seq_70_04_Option), At(Seq_70_04_Option) with { Flags = "url:policy" },
            "02f10_lobby_option_privacypolicy", Stored: OptionsSaved),

        // Developer options over the options
        new("button_Dev_Close", At(Seq_03_00_Title, Seq_70_04_Option, Seq_70_04_Option_Dev), At(Seq_03_00_Title) with { StageGold = 0 }),
        new("button_Dev_Back", At(Seq_03_00_Title, Seq_70_04_Option, Seq_70_04_Option_Dev), At(Seq_70_04_Option), Stored: OptionsSaved),

        // Consent popup over the lobby (accepting anywhere but the title loading only stores it)
        new("button_GDPR_Privacypolicy", At(Seq_03_00_Title, Seq_70_02_Popup_GDPR), At(Seq_70_02_Popup_GDPR) with { Flags = "url:policy" }, Refreshed: false),
        new("button_GDPR_Accept", At(Seq_03_00_Title, Seq_70_02_Popup_GDPR), At(Seq_03_00_Title), Stored: "gold 1000 stage 6"),

        // Exit popup: its quit form over the lobby, its give-up form over a stage
        new("button_Exitgame_Quit", At(Seq_03_00_Title, Seq_70_01_Popup_Exitgame), At(Seq_70_01_Popup_Exitgame) with { Flags = "quit" }, Refreshed: false),
        new("button_Exitgame_Resume", At(Seq_03_00_Title, Seq_70_01_Popup_Exitgame), At(Seq_03_00_Title)),
        new("button_Exitgame_Giveup", At(Seq_04_00_Ingame, Seq_70_01_Popup_Exitgame) with { Flags = "stage" }, At(Seq_03_00_Title) with { StageGold = 0 }),
        new("button_Exitgame_Backtogame", At(Seq_04_00_Ingame, Seq_70_01_Popup_Exitgame) with { Flags = "stage" }, At(Seq_04_00_Ingame) with { Flags = "stage" }),

        // Rating popup over the lobby
        new("button_Rateus_Later", At(Seq_03_00_Title, Seq_70_02_Popup_RateUS), At(Seq_03_00_Title)),
        new("button_Rateus_Rate", At(Seq_03_00_Title, Seq_70_02_Popup_RateUS), At(Seq_03_00_Title) with { Flags = "url:store" }),

        // Notice and update popups over the lobby
        new("button_Notice_Close", At(Seq_03_00_Title, Seq_70_05_Popup_Notice), At(Seq_03_00_Title)),
        new("button_Update_Okbase", At(Seq_03_00_Title, Seq_70_01_Popup_Update), At(Seq_70_01_Popup_Update) with { Flags = "url:store" }, Refreshed: false),
        new("button_Update_Close", At(Seq_03_00_Title, Seq_70_01_Popup_Update), At(Seq_70_01_Popup_Update) with { Flags = "quit" }, Refreshed: false),

        // Ids without a command: only the refresh
        new("none", At(Seq_03_00_Title), At(Seq_03_00_Title)),
        new("button_Receiveditem_Okbase", At(Seq_03_00_Title, Seq_03_04_ReceivedItem), At(Seq_03_04_ReceivedItem), Refreshed: false),
        new("max", At(Seq_03_00_Title), At(Seq_03_00_Title)),

        // Other cases of a few ids
        new("button_Resultclear_Tolobby after its video", At(Seq_05_00_Result_Clear) with { Flags = "clearvideo" },
            At(Seq_03_00_Title) with { Gold = 1360, StageGold = 0, Flags = "interstitial lookads" }, Stored: "gold 1360 stage 6"),
        new("button_Timebonus_Get after its video", At(Seq_03_00_Title, Seq_70_03_Timebonus) with { Flags = "dailyvideo" },
            At(Seq_03_00_Title) with { Gold = 26500, Flags = "disabled dailyvideo" }, "02g01_lobby_dailyreward", Stored: "gold 26500 stage 6"),
        new("button_Option_Feedback in a stage", At(Seq_04_00_Ingame, Seq_70_04_Option) with { Scale = 0f, Flags = "stage" },
            At(Seq_70_04_Option) with { Scale = 0f, Flags = "stage url:home" }, "03e07_ingame_option_feedback", Stored: OptionsSaved),
        new("button_Dev_Close in a stage", At(Seq_04_00_Ingame, Seq_70_04_Option, Seq_70_04_Option_Dev) with { Scale = 0f, Flags = "stage" },
            At(Seq_70_04_Option) with { Scale = 0f, Flags = "stage" }, Stored: OptionsSaved),
    ];

    public static TheoryData<string> Rows => new(Table.Select(r => r.Button));

    [Fact]
    public void The_table_has_a_row_for_every_button_id()
    {
        string[] ids = Table.Select(r => r.Button.Split(' ')[0]).Distinct().ToArray();
        Assert.Equal(Enum.GetNames<GameButton.e>().Order(), ids.Order());
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_press_of_each_button(string row)
    {
        Row expected = Table.Single(r => r.Button == row);
        using var scene = new ButtonScene();
        int logFrom = 0, shownFrom = 0, urlsFrom = 0, viewedBefore = 0;
        Dictionary<cSequence.e, RefreshProbe> probes = [];

        Common_Button button = scene.Press(row.Split(' ')[0], () =>
        {
            probes = SetUp(scene, expected.Before);
            logFrom = scene.Host.Log.Entries.Count;
            shownFrom = scene.Interstitials;
            urlsFrom = scene.Host.OpenedUrls.Count;
            viewedBefore = scene.Player._selActiveGolem;
        });

        InGameMgr mgr = scene.Mgr;
        PlayerSave p = scene.Player;
        // A start that must load its stage shows the in-game screen once the new field is in place.
        if (expected.After.Screen == Seq_04_00_Ingame)
            Assert.True(scene.Host.RunUntil(() => mgr._curSequence == Seq_04_00_Ingame, 3f), "the in-game screen did not show");
        var flags = new List<string>();
        if (mgr._InGameMode) flags.Add("stage");
        if (mgr.mStageClearAdsEnable) flags.Add("clearvideo");
        if (mgr.mDailyAdsEnable) flags.Add("dailyvideo");
        if (mgr.mLookAds) flags.Add("lookads");
        if (mgr.mNoLoadDefault) flags.Add("continue");
        if (AdmobManager.Instance.PendingReward is { } video) flags.Add("video:" + video.Purpose);
        if (scene.Interstitials > shownFrom) flags.Add("interstitial");
        flags.AddRange(scene.Host.OpenedUrls.Skip(urlsFrom).Select(UrlName));
        if (scene.Host.QuitRequested) flags.Add("quit");
        if (button.GetButton() is { Interactable: false }) flags.Add("disabled");
        if (p._selActiveGolem != viewedBefore) flags.Add("viewed:" + p._selActiveGolem);

        var after = new State(mgr._curSequence, null, p._currentStage, p._ownGold, p._inGameGold, Time.Scale, string.Join(' ', flags.Order()));
        Assert.Equal(expected.After with { Popups = null, Flags = Sorted(expected.After.Flags) }, after);

        string events = string.Join(' ', scene.Host.Log.Entries.Skip(logFrom).Select(e => e.Message)
            .Where(m => m.StartsWith(EventPrefix, StringComparison.Ordinal)).Select(m => m[EventPrefix.Length..].Split(' ')[0]));
        Assert.Equal(expected.Events, events);
        Assert.Equal(expected.Refreshed, probes.TryGetValue(mgr._curSequence, out RefreshProbe? probe) && probe.Count > 0);

        PlayerSave back = scene.Stored!;
        string? stored = back._rewardTime == SaveMarker ? $"gold {back._ownGold} stage {back._currentStage}" : null;
        Assert.Equal(expected.Stored, stored);
    }

    private const string EventPrefix = "Analytics_Log :: ";

    // Opens the screens, sets the values and flags, saves the record as it is and marks the copy in memory, so any
    // save the click makes carries the mark. Returns a probe on the widgets of every screen that has widgets.
    private static Dictionary<cSequence.e, RefreshProbe> SetUp(ButtonScene scene, State before)
    {
        InGameMgr mgr = scene.Mgr;
        bool inStage = before.Flags.Contains("stage", StringComparison.Ordinal);
        mgr._InGameMode = inStage;
        mgr.Sequence_Change(before.Screen);
        foreach (cSequence.e popup in before.Popups ?? [])
            mgr.Sequence_Current_Popup(popup, popup == Seq_70_01_Popup_Exitgame && !inStage, 0, "");

        PlayerSave p = scene.Player;
        p._currentStage = before.Stage;
        p._ownGold = before.Gold;
        p._inGameGold = before.StageGold;
        Time.Scale = before.Scale;
        mgr._InGameMode = inStage;
        mgr.mStageClearAdsEnable = before.Flags.Contains("clearvideo", StringComparison.Ordinal);
        mgr.mDailyAdsEnable = before.Flags.Contains("dailyvideo", StringComparison.Ordinal);
        mgr.mLookAds = before.Flags.Contains("lookads", StringComparison.Ordinal);
        mgr.mNoLoadDefault = before.Flags.Contains("continue", StringComparison.Ordinal);

        mgr.GameUserFileSave();
        p._rewardTime = SaveMarker;

        var probes = new Dictionary<cSequence.e, RefreshProbe>();
        foreach (Sequence_Base screen in mgr._seqInterFaceList)
        {
            if (screen.GetType().GetField("_commonGUI_List")?.GetValue(screen) is not List<Common_Base> widgets) continue;
            var probe = screen.Object.AddComponent<RefreshProbe>();
            widgets.Add(probe);
            probes[screen._status] = probe;
        }
        return probes;
    }

    private static string UrlName(string url) =>
        SameAddress(url, "StorePageAddress") ? "url:store"
        : SameAddress(url, "MakerHomeAddress") ? "url:home"
        : SameAddress(url, "PolicyPageAddress") ? "url:policy"
        : "url:" + url;

    private static bool SameAddress(string url, string setting) => new Uri(url) == new Uri(Settings.Get(setting));

    private static string Sorted(string flags) => string.Join(' ', flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order());

    /// <summary>Counts the refreshes of the screen it is listed in.</summary>
    public sealed class RefreshProbe : Common_Base
    {
        public int Count;

        public override void Refresh() => Count++;
    }
}
