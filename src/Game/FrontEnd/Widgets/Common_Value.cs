using System.Globalization;
using Engine;

namespace Golem;

/// <summary>A number text known by its object's name: stage, gold, prices and rewards.</summary>
public class Common_Value : Common_Base
{
    public Text? _valueText;
    public string _objName = "";

    public GameValue.e GetEnum() => WidgetId.Parse<GameValue.e>(ObjName());

    public Text? GetText() => FetchText();

    public override void Refresh()
    {
        Text? text = FetchText();
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (text == null || mgr == null || save == null) return;
        switch (GetEnum())
        {
            case GameValue.e.value_Title_Stagenum:
            case GameValue.e.value_Ingame_Stagenumber:
                Show(text, save._currentStage);
                break;
            case GameValue.e.value_Title_Coin:
            case GameValue.e.value_Activation_Credit:
            case GameValue.e.value_Resultclear_Earnedcoin:
            case GameValue.e.value_Shop_Earnedcoin:
                Show(text, save._ownGold);
                break;
            case GameValue.e.value_Activation_Levelupnum:
                if (mgr.mActiveActor != null) Show(text, mgr._game_Golem_Level.golem_Upgrade_Gold);
                break;
            case GameValue.e.value_Activation_Watchadnum:
                mgr.Update_Game_Stage_Settings();
                mgr.Update_Game_Stage_Theme();
                if (int.TryParse(mgr._game_Stage_Theme.theme_Number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int theme))
                    Show(text, theme * 1000);
                break;
            case GameValue.e.value_Timebonus_Coin:
                Show(text, mgr.GetTimeBonusGold());
                break;
            case GameValue.e.value_Ingame_Credit:
            case GameValue.e.value_Resultclear_Earnedcoinnow:
                Show(text, save._inGameGold);
                break;
        }
    }

    protected override void OnStart()
    {
        FetchText();
        WidgetId.Check<GameValue.e>(this, ObjName());
    }

    protected override void OnActivated()
    {
        if (_objName.Length > 0) Refresh();
    }

    // A screen is refreshed at every gauge change; the number's text is made only when it changed and is drawn. Every
    // amount the screens show has its thousands set apart, as the store's prices and packs do.
    private static void Show(Text text, int value) => text.SetNumber(value, grouped: true);

    private string ObjName()
    {
        if (_objName.Length == 0) _objName = Object.Name;
        return _objName;
    }

    private Text? FetchText() => _valueText ??= Object.Get<Text>();
}
