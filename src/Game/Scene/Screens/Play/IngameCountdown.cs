using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

/// <summary>
/// The countdown over the field before play: 3, 2, 1 and GO!, each popping in, over the screen's start delay. GO! is
/// white in a thick dark green rim over a drop shadow and a little larger than the numbers, so it reads on every
/// land's field, the pale sand and ice ones included.
/// </summary>
public static class IngameCountdown
{
    public const float Beat = 1f;
    public const float Length = 4.2f;
    private const float GoSize = 1.3f;
    private const float GoRimWidth = 5f;
    private static readonly Color GoFill = Color.FromHex("#FFFFFF");
    private static readonly Color GoRim = Color.FromHex("#1C5E22");
    private static readonly Color GoShadow = Color.FromHex("#12200E").WithAlpha(0.75f);
    private static readonly Vector2 GoShadowOffset = new(0f, -9f);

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
        Go(t, new Vector2(520f, 300f));
        Pop(clip, "Count_Go", numbers.Length * Beat, Length, GoSize);

        var animation = countdown.AddComponent<KeyframeAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        countdown.SetActive(false);
        return (UiRect)t;
    }

    // Shown from one beat to the next, growing in from large and shrinking a little before it goes.
    private static void Pop(Clip clip, string path, float from, float to, float size = 1f)
    {
        var keys = new List<(float Time, bool On)> { (0f, from <= 0f) };
        if (from > 0f) keys.Add((from, true));
        if (to < Length) keys.Add((to, false));
        clip.Track(Track.Active(path, keys.ToArray()));
        var sizes = new List<(float Time, float Value)> { (from, 1.8f * size), (from + 0.22f, size), (to - 0.15f, size), (to, 0.8f * size) };
        if (from > 0f) sizes.Insert(0, (0f, 1.8f * size));
        clip.Track(Grow(path, sizes.ToArray()));
    }

    // The word over its shadow: the shadow first, so the word draws over it.
    private static void Go(Transform parent, Vector2 size)
    {
        Transform go = UiKit.Node(parent, "Count_Go", Vector2.Zero, size).Transform;
        Text shadow = Caption(go, "Shadow", "label_ingame_go", GoShadowOffset, size, GoShadow);
        Rim(shadow, GoShadow);
        Text word = Caption(go, "Word", "label_ingame_go", Vector2.Zero, size, GoFill);
        Rim(word, GoRim);
    }

    private static void Rim(Text text, Color color)
    {
        Outline rim = text.Object.Get<Outline>()!;
        rim.EffectColor = color;
        rim.EffectDistance = new Vector2(GoRimWidth, GoRimWidth);
    }
}
