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
    IHttpTransport _transport;

    public WebService(IHttpTransport transport)
    {
        ArgumentNullException.ThrowIfNull(transport);
        _transport = transport;
    }

    /// <summary>
    /// The context's service. It starts on the fake network ("no network" for every request), so
    /// tests can never reach the real one; a window host plugs in <see cref="HttpClientTransport"/>.
    /// </summary>
    public static WebService Of(EngineContext context) =>
        context.GetOrAddSystem(() => new WebService(new FakeHttpTransport()));

    public static WebService Current => Of(EngineContext.Current);

    public IHttpTransport Transport
    {
        get => _transport;
        set => _transport = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Seconds a request may take before it fails as timed out.</summary>
    public double TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>A longer reply body is an error.</summary>
    public int MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    /// <summary>Requests still waiting for their reply.</summary>
    public int PendingCount => _pending.Count;

    public void Run(FramePhase phase)
    {
        // A transport that answers in the frame loop (the fake's delayed pages) runs with us.
        if (_transport is IEngineSystem paced)
            paced.Run(phase);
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
            pending.Cancel.Dispose();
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
