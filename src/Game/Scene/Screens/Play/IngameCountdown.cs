using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

/// <summary>The countdown over the field before play: 3, 2, 1 and GO!, each popping in, over the screen's start delay.</summary>
public static class IngameCountdown
{
    public const float Beat = 1f;
    public const float Length = 4.2f;

    public static UiRect Build(Transform root)
    {
        SceneObject countdown = UiKit.Node(root, "Countdown", new Vector2(0f, 120f), new Vector2(520f, 300f));
        Transform t = countdown.Transform;
        var clip = new Clip(Sequence_04_00_Ingame.CountdownClip, Length);
        string[] numbers = ["3", "2", "1"];
        for (int i = 0; i < numbers.Length; i++)
        {
            string name = "Count_" + numbers[i];
            UiKit.Label(t, name, numbers[i], Vector2.Zero, new Vector2(300f, 300f), 220, Palette.Gold);
            Pop(clip, name, i * Beat, (i + 1) * Beat);
        }
        Caption(t, "Count_Go", "label_ingame_go", Vector2.Zero, new Vector2(520f, 300f), Palette.Clear);
        Pop(clip, "Count_Go", numbers.Length * Beat, Length);

        var animation = countdown.AddComponent<KeyframeAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        countdown.SetActive(false);
        return (UiRect)t;
    }

    // Shown from one beat to the next, growing in from large and shrinking a little before it goes.
    private static void Pop(Clip clip, string path, float from, float to)
    {
        var keys = new List<(float Time, bool On)> { (0f, from <= 0f) };
        if (from > 0f) keys.Add((from, true));
        if (to < Length) keys.Add((to, false));
        clip.Track(Track.Active(path, keys.ToArray()));
        var sizes = new List<(float Time, float Value)> { (from, 1.8f), (from + 0.22f, 1f), (to - 0.15f, 1f), (to, 0.8f) };
        if (from > 0f) sizes.Insert(0, (0f, 1.8f));
        clip.Track(Grow(path, sizes.ToArray()));
    }
}
