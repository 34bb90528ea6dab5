namespace Engine;

/// <summary>
/// An HTTP GET or JSON POST running in the background. Its fields change only on the main
/// thread, all at once, so a timed step can wait with <c>new WaitUntil(() =&gt; req.IsDone)</c>.
/// Failures (no network, a time-out, an error status, a non-http address) finish it with
/// <see cref="IsError"/> set; it always finishes.
/// </summary>
public sealed class WebRequest
{
    readonly Action<WebRequest>? _done;

    WebRequest(string method, string url, Action<WebRequest>? done)
    {
        Method = method;
        Url = url;
        _done = done;
    }

    public string Method { get; }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public bool IsError { get; private set; }

    /// <summary>Why it failed; empty when it didn't.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The HTTP status code; 0 when no reply came.</summary>
    public long Status { get; private set; }

    /// <summary>The reply body; empty when no reply came.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Starts a GET; <paramref name="done"/> runs on the main thread when it finishes.</summary>
    public static WebRequest Get(string url, Action<WebRequest>? done = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        var request = new WebRequest("GET", url, done);
        WebService.Current.Begin(request, null);
        return request;
    }

    /// <summary>
    /// Starts a POST of <paramref name="body"/> as UTF-8 with the single added header
    /// "Content-Type: application/json"; <paramref name="done"/> runs on the main thread.
    /// </summary>
    public static WebRequest PostJson(string url, string body, Action<WebRequest>? done = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(body);
        var request = new WebRequest("POST", url, done);
        WebService.Current.Begin(request, body);
        return request;
    }

    /// <summary>Sets the outcome once (main thread only) and runs the completion.</summary>
    internal void Finish(long status, string text, string error)
    {
        if (IsDone)
            return;
        Status = status;
        Text = text;
        Error = error;
        IsError = error.Length > 0;
        IsDone = true;
        if (_done is null)
            return;
        try
        {
            _done(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
