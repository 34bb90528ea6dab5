/*
 * Puts up a canvas holding a large button and the dialog windows, and gives tests short ways to
 * click, read texts and see which windows are shown. The button is built before the windows so
 * that they lie over it, and its clicks are counted to tell whether an open dialog lets a press
 * through. Disposing it closes the host.
 */
using System.Numerics;
using Engine;
using Samples.Dialogs;

namespace Samples.Tests.Dialogs;

/// <summary>A headless scene with the three dialog windows over a button, started so the windows have registered.</summary>
internal sealed class DialogHost : IDisposable
{
    public DialogHost()
    {
        Host = new HeadlessHost();
        Host.Build(() =>
        {
            var canvas = SceneObject.Create<UiRect>("Canvas");
            canvas.AddComponent<Canvas>();
            var behind = SceneObject.Create<UiRect>("Behind", canvas.Transform);
            ((UiRect)behind.Transform).Size = new Vector2(300f, 300f);
            behind.AddComponent<Image>();
            behind.AddComponent<Button>().OnClick.AddListener(() => BehindClicks++);
            DialogWindows.Build(canvas.Transform);
        }).Start();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public int BehindClicks { get; private set; }

    /// <summary>
    /// Read afresh at each use, since the instance is shared by the whole process and not owned by
    /// this host.
    /// </summary>
    public static DialogManager Manager => DialogManager.Instance;

    public bool Shown(string window) => Host.Ui.IsShown(window);

    /// <summary>The windows now shown, of the three.</summary>
    public string[] ShownWindows() =>
        new[] { "AlertWindow", "ConfirmWindow", "RankingWindow" }.Where(Shown).ToArray();

    public string? TextOf(string name) => Host.Ui.TextOf(name);

    /// <summary>
    /// Fails the test at once when nothing took the click. A test that expects a click to be
    /// refused has to ask Host.Ui directly.
    /// </summary>
    public void Click(string name) => Assert.True(Host.Ui.Click(name), $"{name} took no click");

    public void Dispose() => Host.Dispose();
}
