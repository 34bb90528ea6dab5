using System.Numerics;
using Engine;

namespace Samples.Dialogs;

/// <summary>
/// Builds the three dialog windows under a canvas, hidden until shown. Each window covers the screen with a shade
/// that keeps clicks off what lies below, and holds its panel, labels and buttons wired to its controller. Build
/// them after everything else on the canvas so they are drawn on top.
/// </summary>
public static class DialogWindows
{
    public static void Build(Transform canvas)
    {
        Alert(canvas);
        Confirm(canvas);
        Ranking(canvas);
    }

    private static void Alert(Transform canvas)
    {
        var (holder, panel) = Frame(canvas, "Alert", new Vector2(600f, 440f));
        var controller = holder.AddComponent<DialogControllerAlert>();
        controller.window = panel.Parent;
        controller.LabelTitle = Title(panel, "Alert", 150f);
        controller.LabelMessage = Message(panel, "Alert");
        DialogLook.Button(panel, "AlertOK", "OK", new Vector2(0f, -150f), DialogLook.Yes, controller.OnClickOK);
    }

    private static void Confirm(Transform canvas)
    {
        var (holder, panel) = Frame(canvas, "Confirm", new Vector2(600f, 440f));
        var controller = holder.AddComponent<DialogControllerConfirm>();
        controller.window = panel.Parent;
        controller.LabelTitle = Title(panel, "Confirm", 150f);
        controller.LabelMessage = Message(panel, "Confirm");
        DialogLook.Button(panel, "ConfirmOK", "OK", new Vector2(-140f, -150f), DialogLook.Yes, controller.OnClickOK);
        DialogLook.Button(panel, "ConfirmCancel", "Cancel", new Vector2(140f, -150f), DialogLook.No, controller.OnClickCancel);
    }

    private static void Ranking(Transform canvas)
    {
        var (holder, panel) = Frame(canvas, "Ranking", new Vector2(620f, 900f));
        var controller = holder.AddComponent<DialogControllerRanking>();
        controller.window = panel.Parent;
        controller.LabelTitle = Title(panel, "Ranking", 380f);
        controller.LabelScoreMsg = DialogLook.Label(panel, "RankingScore", new Vector2(0f, 300f), new Vector2(540f, 60f), 36, DialogLook.Ink, bold: true);
        var sheet = DialogLook.Panel(panel, "RankingSheet", new Vector2(0f, -10f), new Vector2(540f, 520f), DialogLook.Sheet, 18f);
        controller.LabelRankings = DialogLook.Label(sheet.Transform, "RankingList", Vector2.Zero, new Vector2(490f, 480f), 30,
            DialogLook.Ink, align: TextAlign.UpperLeft);
        DialogLook.Button(panel, "RankingOK", "OK", new Vector2(-140f, -360f), DialogLook.Yes, controller.OnClickOK);
        DialogLook.Button(panel, "RankingCancel", "Cancel", new Vector2(140f, -360f), DialogLook.No, controller.OnClickCancel);
    }

    /// <summary>The controller's holder (always shown), its hidden window with the shade, and the window's panel.</summary>
    private static (SceneObject Holder, Transform Panel) Frame(Transform canvas, string kind, Vector2 panelSize)
    {
        var holder = DialogLook.Fill(canvas, "Dialog" + kind);
        var window = DialogLook.Fill(holder.Transform, kind + "Window");
        window.AddComponent<Image>().Color = DialogLook.Shade;
        var panel = DialogLook.Panel(window.Transform, kind + "Panel", Vector2.Zero, panelSize, DialogLook.PanelFace);
        window.SetActive(false);
        return (holder, panel.Transform);
    }

    private static Text Title(Transform panel, string kind, float y) =>
        DialogLook.Label(panel, kind + "Title", new Vector2(0f, y), new Vector2(540f, 70f), 46, DialogLook.TitleInk, bold: true);

    private static Text Message(Transform panel, string kind) =>
        DialogLook.Label(panel, kind + "Message", new Vector2(0f, 20f), new Vector2(530f, 170f), 34, DialogLook.Ink);
}
