using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Runs the context's web requests: hands them to the transport, applies the time-out (in
/// unscaled engine time, so the headless host's clock decides it) and finishes them on the
/// main thread.
/// </summary>
public sealed class WebService : IEngineSystem
{
    public const double DefaultTimeoutSeconds = 15;
    public const int DefaultMaxReplyBytes = 4 * 1024 * 1024;
    public const string JsonContentType = "application/json";

    readonly List<Pending> _pending = [];

    public WebService(IHttpTransport transport) => Transport = transport;

    /// <summary>The context's service; a window host gets the real network.</summary>
    public static WebService Current =>
        EngineContext.Current.GetOrAddSystem(() => new WebService(new HttpClientTransport()));

    public IHttpTransport Transport { get; set; }

    /// <summary>Seconds a request may take before it fails as timed out.</summary>
    public double TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>A longer reply body is an error.</summary>
    public int MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    /// <summary>Requests still waiting for their reply.</summary>
    public int PendingCount => _pending.Count;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.PlatformEvents || _pending.Count == 0)
            return;
        double now = Time.UnscaledNow;
        for (int i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (now < pending.Deadline)
                continue;
            _pending.RemoveAt(i--);
            pending.Cancel.Cancel();
            pending.Request.Finish(0, "", "The request timed out after "
                + TimeoutSeconds.ToString(CultureInfo.InvariantCulture) + " s.");
        }
    }

    internal void Begin(WebRequest request, string? jsonBody)
    {
        var mainThread = EngineContext.Current.MainThread;
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var url)
            || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
        {
            mainThread.Post(() => request.Finish(0, "", "Only http and https addresses can be requested."));
            return;
        }
        var call = new HttpCall(request.Method, url,
            jsonBody is null ? null : Encoding.UTF8.GetBytes(jsonBody),
            jsonBody is null ? null : JsonContentType,
            MaxReplyBytes);
        var pending = new Pending(request, new CancellationTokenSource(), Time.UnscaledNow + TimeoutSeconds);
        _pending.Add(pending);
        Task<HttpReply> reply;
        try
        {
            reply = Transport.SendAsync(call, pending.Cancel.Token);
        }
        catch (Exception e)
        {
            reply = Task.FromException<HttpReply>(e);
        }
        // Runs on whichever thread completes the reply; the outcome itself is applied on the main thread.
        reply.ContinueWith(done => mainThread.Post(() => Complete(pending, done)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    void Complete(Pending pending, Task<HttpReply> done)
    {
        if (!_pending.Remove(pending))
            return;
        pending.Cancel.Dispose();
        if (done.IsCompletedSuccessfully)
        {
            var reply = done.Result;
            bool ok = reply.Status is >= 200 and < 300;
            pending.Request.Finish(reply.Status, reply.Text ?? "",
                ok ? "" : "HTTP " + reply.Status.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            var failure = done.Exception?.GetBaseException();
            pending.Request.Finish(0, "", failure?.Message is { Length: > 0 } message ? message : "The request was cancelled.");
        }
    }

    sealed record Pending(WebRequest Request, CancellationTokenSource Cancel, double Deadline);
}
