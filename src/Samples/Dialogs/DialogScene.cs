/*
 * Builds the demo screen for the dialog queue. A button press makes a data record and pushes it to
 * DialogManager, which opens the matching window or keeps the record waiting. When the dialog is
 * answered, the record's callback calls Answered, which rewrites the answer line on the canvas.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.Dialogs;

/// <summary>Buttons that push alert, confirm and ranking dialogs, one at a time or three at once, and a line that
/// shows how the last dialog was answered.</summary>
public static class DialogScene
{
    /// <summary>
    /// The buttons' centres are 140 pixels apart, so a height of 104 leaves 36 between neighbours.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(460f, 104f);
    private static readonly Color Backdrop = Color.FromHex("#1B2A3A");
    private static readonly Color Blue = Color.FromHex("#3D8BD9");
    private static readonly Color Purple = Color.FromHex("#8A5CD1");

    private const string Rankings = "1.  Mira  ·  4200\n2.  Joon  ·  3950\n3.  Ana  ·  3410\n4.  Theo  ·  2880\n5.  Sol  ·  2300";

    public static void Build()
    {
        var canvas = SceneKit.Canvas();
        DialogLook.Fill(canvas, "Backdrop").AddComponent<Image>().Color = Backdrop;
        SceneKit.Caption(canvas, "Title", "Modal dialogs", 110f, 80f, 56, DialogLook.TitleInk).Font = DialogLook.Bold;
        SceneKit.Caption(canvas, "Hint", "Each button queues a dialog.\nDialogs open one at a time, in order.", 220f, 110f, 32).Font = DialogLook.Regular;
        var answer = SceneKit.Caption(canvas, "Answer", "No dialog answered yet.", 1060f, 60f, 34);
        answer.Font = DialogLook.Bold;
        // The callbacks capture this local function and, through it, the answer caption of this
        // build of the scene.
        void Answered(string what) => answer.Value = what;

        static void Push(DialogData data) => DialogManager.Instance.Push(data);
        DialogLook.Button(canvas, "ShowAlert", "Alert", new Vector2(0f, 220f), DialogLook.Yes,
            () => Push(new DialogDataAlert("Notice", "The stage is ready.", () => Answered("Alert: OK"))), ButtonSize);
        DialogLook.Button(canvas, "ShowConfirm", "Confirm", new Vector2(0f, 80f), Blue,
            () => Push(new DialogDataConfirm("Leave the stage?", "Your progress on this stage will be lost.",
                ok => Answered(ok ? "Confirm: OK" : "Confirm: Cancel"))), ButtonSize);
        DialogLook.Button(canvas, "ShowRanking", "Ranking", new Vector2(0f, -60f), Purple,
            () => Push(Ranking(Answered)), ButtonSize);
        // With nothing showing, the first push opens its window at once and the other two records
        // wait; each answer then opens the next.
        DialogLook.Button(canvas, "ShowAll", "Queue all three", new Vector2(0f, -200f), DialogLook.No, () =>
        {
            Push(new DialogDataAlert("First of three", "Two more dialogs wait behind this one.", () => Answered("First: OK")));
            Push(new DialogDataConfirm("Second of three", "One more after this.", ok => Answered(ok ? "Second: OK" : "Second: Cancel")));
            Push(Ranking(Answered));
        }, ButtonSize);

        // The windows come last so that they are drawn over the buttons. Their controllers
        // register when they start, and a dialog pushed before its window is registered is
        // dropped.
        DialogWindows.Build(canvas);
    }

    /// <summary>
    /// The answer function is passed in because this method cannot reach the local one in Build.
    /// The score 3410 matches the third row of the list.
    /// </summary>
    private static DialogDataRanking Ranking(Action<string> answered) =>
        new("Stage ranking", 3410, Rankings, ok => answered(ok ? "Ranking: OK" : "Ranking: Cancel"));
}
