/*
 * Builds the in-game screen's overlay from code: the top bar, four gauges, the low-health warning
 * and the skill-ready effect. IngameLayout calls RedScreen, TopBar and Gauges in that order, and
 * Gauges itself calls SkillReady. The two effects are built inactive with looping clips, and their
 * transforms are kept on the Sequence_04_00_Ingame component. Positions are offsets from the Top
 * or Bottom anchor, so negative y runs down from the top edge.
 */
using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

/// <summary>The in-game screen's heads-up pieces: the top bar, the four gauges, the red warning and the skill-ready effect.</summary>
public static class IngameHud
{
    public const float PillHeight = 76f;
    public const float GaugeWidth = 640f;
    /// <summary>
    /// Shared by the skill gauge and its ready effect so they stay aligned. IngameTutorial frames
    /// the gauge at a literal 196, so move that frame along with this.
    /// </summary>
    public const float SkillRowY = 196f;

    /// <summary>The clear and hit-point gauges under the top bar, the skill (with its ready effect behind) and fever gauges at the bottom.</summary>
    public static void Gauges(Transform root, Sequence_04_00_Ingame ingame)
    {
        FramedGauge(root, nameof(GameSlider.e.slider_Ingame_Stagebase), "label_ingame_clear", IconShape.Star, Palette.Clear, new Vector2(0f, -148f), GaugeWidth, Top);
        FramedGauge(root, nameof(GameSlider.e.slider_Ingame_HPbase), "label_ingame_hp", IconShape.Heart, Palette.Health, new Vector2(0f, -214f), GaugeWidth, Top);
        // Built before the skill gauge so that the gauge draws over the glow.
        ingame.mFxSpecialSkill = SkillReady(root);
        FramedGauge(root, nameof(GameSlider.e.slider_Ingame_Speacialskillbase), "label_ingame_skill", IconShape.Play, Palette.Skill, new Vector2(0f, SkillRowY), GaugeWidth, Bottom);
        FramedGauge(root, nameof(GameSlider.e.slider_Ingame_Fevermodebase), "label_ingame_fever", IconShape.Flame, Palette.Fever, new Vector2(0f, 120f), GaugeWidth, Bottom);
    }

    public static void TopBar(Transform root)
    {
        // A corner radius of half the height rounds the ends fully. Across the bar, stage spans
        // -340 to -104, gold -81 to 169 and the option button 244 to 336, so widening one eats
        // into a narrow gap.
        Image stage = UiKit.Panel(root, "Stage", new Vector2(-222f, -66f), new Vector2(236f, PillHeight), Palette.PanelDark, PillHeight / 2f, Top);
        Caption(stage.Transform, "Caption", "label_ingame_stage", new Vector2(-46f, 0f), new Vector2(120f, PillHeight), Palette.Gold);
        UiKit.Label(stage.Transform, nameof(GameValue.e.value_Ingame_Stagenumber), "1", new Vector2(64f, 0f), new Vector2(96f, PillHeight), 44);

        Image gold = UiKit.Panel(root, "Gold", new Vector2(44f, -66f), new Vector2(250f, PillHeight), Palette.PanelDark, PillHeight / 2f, Top);
        UiKit.Icon(gold.Transform, "Icon", IconShape.Coin, new Vector2(-90f, 0f), 56f, Palette.Gold);
        // Left-aligned, so a growing number extends rightward from -57 and stays clear of the
        // coin, whose right edge is at -62.
        UiKit.Label(gold.Transform, nameof(GameValue.e.value_Ingame_Credit), "0", new Vector2(28f, 0f), new Vector2(170f, PillHeight), 42, align: TextAlign.MiddleLeft);

        UiKit.Button(root, nameof(GameButton.e.button_Ingame_Option), "", new Vector2(290f, -66f), new Vector2(92f, 92f), Palette.Blue, icon: IconShape.Gear, anchor: Top);
    }

    // The red edges shown while the hit points are low, pulsing.
    public static UiRect RedScreen(Transform root)
    {
        SceneObject red = UiKit.Fill(root, nameof(GameEvent.e.event_Red_Screen));
        var vignette = red.AddComponent<Image>();
        vignette.Sprite = PlayArt.Vignette;
        vignette.Color = Palette.Danger;
        // The picture lies over the play field, so neither it nor its group may take the pointer,
        // or drags would stop at it.
        vignette.BlocksPointer = false;
        red.AddComponent<AlphaGroup>().BlocksPointer = false;
        // The empty path targets this object itself. The first and last keys are equal, so the
        // loop has no visible jump.
        Loop(red, new Clip("red_Pulse", 1.2f, loop: true).Track(Fade("", (0f, 0.55f), (0.6f, 1f), (1.2f, 0.55f))));
        red.SetActive(false);
        return (UiRect)red.Transform;
    }

    // A glow behind the skill gauge and arrows asking for the upward swipe, shown while the skill is ready.
    public static Transform SkillReady(Transform root)
    {
        SceneObject fx = UiKit.Node(root, "Fx_SpecialSkill", new Vector2(0f, SkillRowY), new Vector2(680f, 220f), Bottom);
        Transform t = fx.Transform;
        // Centred on the gauge and 664 wide against its 640, so 12 units of glow show at each
        // side.
        Image glow = UiKit.Panel(t, "Glow", Vector2.Zero, new Vector2(664f, 80f), Palette.Skill.WithAlpha(0.55f), 40f, rim: false);
        glow.BlocksPointer = false;
        Picture(t, "ArrowLeft", PlayArt.ArrowUp, new Vector2(-250f, 82f), new Vector2(70f, 70f));
        Picture(t, "ArrowRight", PlayArt.ArrowUp, new Vector2(250f, 82f), new Vector2(70f, 70f));
        Caption(t, "Caption", "label_ingame_skillready", new Vector2(0f, 80f), new Vector2(420f, 60f), Palette.Skill);
        // Tracks find the children by name, so renaming one means changing its path here. The
        // arrows' y keys, 76 to 96, take over from the 82 they were placed at once the clip runs.
        Loop(fx, new Clip("fx_SkillReady", 0.8f, loop: true)
            .Track(Grow("Glow", (0f, 1f), (0.4f, 1.05f), (0.8f, 1f)))
            .Track(MoveY("ArrowLeft", (0f, 76f), (0.4f, 96f), (0.8f, 76f)))
            .Track(MoveY("ArrowRight", (0f, 76f), (0.4f, 96f), (0.8f, 76f))));
        fx.SetActive(false);
        return t;
    }
}
