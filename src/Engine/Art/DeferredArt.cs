using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Art start-up need not wait for. Each texture or clip is made on first use; once a host calls <see cref="MakeAhead"/>,
/// it is also made ahead of that on worker threads, in the order it was asked for, so the window's main thread finds
/// it ready when it first draws or plays it (and waits for one still being made). A headless run makes only what it reads.
/// </summary>
public static class DeferredArt
{
    private static readonly ConcurrentQueue<Action> Waiting = new();
    private static volatile bool _ahead;

    static DeferredArt() => StaticReset.Register(() =>
    {
        _ahead = false;
        Waiting.Clear();
    });

    /// <summary>A texture of that size whose pixels <paramref name="draw"/> paints on a fresh canvas.</summary>
    public static Texture Texture(string name, int width, int height, Action<PixelCanvas> draw)
    {
        var texture = new Texture(name, width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            draw(canvas);
            return (canvas.Pixels, canvas.Average());
        });
        Defer(texture.Make);
        return texture;
    }

    /// <summary>A clip that sounds as the one <paramref name="make"/> gives.</summary>
    public static AudioClip Clip(string name, Func<AudioClip> make)
    {
        var clip = new AudioClip(name, make);
        Defer(clip.Make);
        return clip;
    }

    /// <summary>From now on art is made ahead on worker threads: what waits now, and what is asked for later.</summary>
    public static void MakeAhead()
    {
        _ahead = true;
        while (Waiting.TryDequeue(out var make)) Start(make);
    }

    private static void Defer(Action make)
    {
        if (_ahead) Start(make);
        else Waiting.Enqueue(make);
    }

    // A failure stays with the texture or clip, which throws it again to its first user.
    private static void Start(Action make) => ThreadPool.UnsafeQueueUserWorkItem(static m =>
    {
        try
        {
            m();
        }
        catch (Exception)
        {
        }
    }, make, preferLocal: false);
}
