using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Art start-up need not wait for. Each texture or clip is made on first use; once a host calls <see cref="MakeAhead"/>,
/// it is also made ahead of that on a few worker threads, in the order it was asked for, so the window's main thread
/// finds it ready when it first draws or plays it (and waits for one still being made). A headless run makes only
/// what it reads.
/// </summary>
public static class DeferredArt
{
    /// <summary>A quarter of the cores, at most four: the art is done well before the lobby, and the main thread and
    /// the renderer keep the rest of the machine.</summary>
    private static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private static readonly ConcurrentQueue<Action> Waiting = new();
    private static readonly Lazy<BlockingCollection<Action>> Ahead = new(StartWorkers);
    private static volatile bool _ahead;

    static DeferredArt() => StaticReset.Register(() =>
    {
        _ahead = false;
        Waiting.Clear();
        if (!Ahead.IsValueCreated) return;
        while (Ahead.Value.TryTake(out _)) { }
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

    /// <summary>From now on art is made ahead on the workers: what waits now, and what is asked for later.</summary>
    public static void MakeAhead()
    {
        _ahead = true;
        while (Waiting.TryDequeue(out var make)) Ahead.Value.Add(make);
    }

    private static void Defer(Action make)
    {
        if (_ahead) Ahead.Value.Add(make);
        else Waiting.Enqueue(make);
    }

    private static BlockingCollection<Action> StartWorkers()
    {
        var queue = new BlockingCollection<Action>();
        for (var i = 0; i < WorkerCount; i++)
            new Thread(() => Work(queue)) { IsBackground = true, Name = "Art worker " + (i + 1) }.Start();
        return queue;
    }

    // A failure stays with the texture or clip, which throws it again to its first user.
    private static void Work(BlockingCollection<Action> queue)
    {
        foreach (var make in queue.GetConsumingEnumerable())
        {
            try
            {
                make();
            }
            catch (Exception)
            {
            }
        }
    }
}
