/*
 * Checks which events a PointerEventTrigger passes on and in what order. One entry per
 * PointerEventKind writes its kind to a shared list, and swipes over and beside the panel fill it.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class PointerEventTriggerTests
{
    [Fact]
    public void EntriesHearClicksAndDragsOfPressesThatBeganOnTheElement()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        PointerEventTrigger trigger = null!;
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            var panel = UiKit.Panel("panel", canvas, 0, 0, 200, 200);
            trigger = panel.Object.AddComponent<PointerEventTrigger>();
            foreach (var kind in Enum.GetValues<PointerEventKind>())
            {
                var entry = new PointerEventTrigger.Entry(kind);
                entry.Callback.AddListener(d => heard.Add(d.Kind.ToString()));
                trigger.Triggers.Add(entry);
            }
        }).Start();

        host.Swipe(new Vector2(50, 50), new Vector2(80, 50), 2);
        // The swipe's last argument gives the number of Drag events here. The click comes before
        // the up event.
        Assert.Equal(["PointerDown", "Drag", "Drag", "PointerClick", "PointerUp"], heard);

        heard.Clear();
        // The panel ends at 200, so this press begins outside it; ending on the panel brings no
        // events.
        host.Swipe(new Vector2(300, 300), new Vector2(50, 50), 2);
        Assert.Empty(heard);

        // Leaving the element before the release drags and releases, but does not click.
        host.Swipe(new Vector2(50, 50), new Vector2(400, 50), 1);
        Assert.Equal(["PointerDown", "Drag", "PointerUp"], heard);
    }
}
