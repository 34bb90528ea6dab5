/*
 * Copies one gauge value from the game manager or the player's record into the slider on the same
 * object. The object's name, cached on first use, selects the value, and an id without a case
 * leaves the bar unchanged.
 */
using Engine;

namespace Golem;

/// <summary>A gauge bar known by its object's name: stage progress, fever, skill and hit points.</summary>
public class Common_Slider : Common_Base
{
    public string _objName = "";
    public Slider? _slider;

    public GameSlider.e GetEnum() => WidgetId.Parse<GameSlider.e>(ObjName());

    public void SetValue(float value)
    {
        Slider? slider = FetchSlider();
        if (slider != null) slider.Value = value;
    }

    public override void Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        switch (GetEnum())
        {
            case GameSlider.e.slider_Ingame_Stagebase: SetValue(mgr._StageClear); break;
            case GameSlider.e.slider_Ingame_Fevermodebase: SetValue(mgr._FeverMode); break;
            case GameSlider.e.slider_Ingame_Speacialskillbase: SetValue(mgr._SpeacialSkill); break;
            case GameSlider.e.slider_Ingame_HPbase:
                // Hit points are divided by 100 to give a fraction, so 30 sets 0.3; the other
                // gauges are passed on unscaled.
                if (mgr._savePlayer != null) SetValue(mgr._savePlayer.GameHP / 100f);
                break;
        }
    }

    protected override void OnStart()
    {
        FetchSlider();
        WidgetId.Check<GameSlider.e>(this, ObjName());
    }

    protected override void OnActivated()
    {
        if (_objName.Length > 0) Refresh();
    }

    private string ObjName()
    {
        if (_objName.Length == 0) _objName = Object.Name;
        return _objName;
    }

    /// <summary>
    /// A found slider is kept; while there is none, the field stays null and the next call looks
    /// again.
    /// </summary>
    private Slider? FetchSlider() => _slider ??= Object.Get<Slider>();
}
