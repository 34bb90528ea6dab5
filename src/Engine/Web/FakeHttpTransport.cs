using System.Text;

namespace Engine;

/// <summary>
/// The headless host's network: every request fails as "no network" unless the test gives its
/// address a page (status and text, optionally after a delay in unscaled engine seconds) or
/// makes it hang until the time-out. Requests are answered in the main thread's frame loop.
/// </summary>
public sealed class FakeHttpTransport : IHttpTransport, IEngineSystem
{
    public const string NoNetwork = "no network";

    readonly Dictionary<string, Page?> _pages = new(StringComparer.Ordinal);
    readonly List<HttpCall> _calls = [];
    readonly List<Delayed> _delayed = [];

    /// <summary>Every request made, in order.</summary>
    public IReadOnlyList<HttpCall> Calls => _calls;

    /// <summary>Answers requests to <paramref name="url"/> with this status and text.</summary>
    public void SetPage(string url, long status, string text, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(text);
        _pages[url] = new Page(status, text, delaySeconds);
    }

    /// <summary>Requests to <paramref name="url"/> never get an answer, so only the time-out ends them.</summary>
    public void Hang(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        _pages[url] = null;
    }

    public Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancel)
    {
        _calls.Add(call);
        if (!_pages.TryGetValue(call.Url.OriginalString, out var page))
            return Task.FromException<HttpReply>(new HttpRequestException(NoNetwork));
        if (page is not null && Encoding.UTF8.GetByteCount(page.Text) > call.MaxReplyBytes)
            return Task.FromException<HttpReply>(call.ReplyTooLarge());
        if (page is { DelaySeconds: <= 0 })
            return Task.FromResult(new HttpReply(page.Status, page.Text));
        var answer = new TaskCompletionSource<HttpReply>();
        cancel.Register(() => answer.TrySetCanceled(cancel));
        if (page is not null)
            _delayed.Add(new Delayed(answer, page, Time.UnscaledNow + page.DelaySeconds));
        return answer.Task;
    }

    /// <summary>Releases delayed answers whose time has come.</summary>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.PlatformEvents || _delayed.Count == 0)
            return;
        double now = Time.UnscaledNow;
        for (int i = 0; i < _delayed.Count; i++)
        {
            var delayed = _delayed[i];
            if (now < delayed.Due && !delayed.Answer.Task.IsCompleted)
                continue;
            _delayed.RemoveAt(i--);
            delayed.Answer.TrySetResult(new HttpReply(delayed.Page.Status, delayed.Page.Text));
        }
    }

    sealed record Page(long Status, string Text, double DelaySeconds);

    sealed record Delayed(TaskCompletionSource<HttpReply> Answer, Page Page, double Due);
}
