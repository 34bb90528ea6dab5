/*
 * Checks the life of a WebRequest, from the call that starts it to the frame in which it
 * completes. Most tests register pages on the host's fake transport, start a request and step
 * frames until IsDone, then read status, text and error. The last ones put in an
 * HttpClientTransport over SlowServer, so replies and cancellation cross real threads. Completions
 * counts callbacks and notes any that ran on another thread than the one that created it.
 */
using System.Collections;
using System.Net;
using System.Text;

namespace Engine.Tests;

public class WebRequestTests
{
    const string Page = "https://store.example.test/details?id=golem";

    sealed class Runner : Behaviour;

    /// <summary>
    /// Starts a host with an empty scene. The caller owns it and must dispose it.
    /// </summary>
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Build(() => { }).Start();
        return host;
    }

    sealed class Completions
    {
        /// <summary>
        /// Taken when the object is created, so a test has to create it on the thread that steps
        /// the host.
        /// </summary>
        readonly int _mainThread = Environment.CurrentManagedThreadId;
        public int Count;
        public bool OffMainThread;

        public void Seen(WebRequest _)
        {
            Count++;
            // Once set, the flag stays set, so one callback on a wrong thread cannot be hidden by
            // later ones.
            OffMainThread |= Environment.CurrentManagedThreadId != _mainThread;
        }
    }

    [Fact]
    public void Without_pages_every_request_fails_as_no_network_in_the_next_frame()
    {
        using var host = Host();
        var done = new Completions();

        var request = WebRequest.Get(Page, done.Seen);
        // A request is never done inside the call that makes it, even if it is bound to fail, so
        // the caller can store the result before the callback runs.
        Assert.False(request.IsDone);
        host.Step();

        Assert.True(request.IsDone);
        Assert.True(request.IsError);
        Assert.Equal(FakeHttpTransport.NoNetwork, request.Error);
        Assert.Equal(0, request.Status);
        Assert.Equal("", request.Text);
        Assert.Equal(1, done.Count);
    }

    /// <summary>
    /// Status and text are kept for error replies too, so a caller can read the body of a 404. An
    /// empty 204 counts as success.
    /// </summary>
    [Theory]
    [InlineData(200, "Golem Defense Version 1.2.3", "")]
    [InlineData(204, "", "")]
    [InlineData(404, "not here", "HTTP 404")]
    [InlineData(503, "busy", "HTTP 503")]
    public void A_page_gives_its_status_and_text_and_an_error_status_is_an_error(int status, string text, string error)
    {
        using var host = Host();
        host.Http.SetPage(Page, status, text);

        var request = WebRequest.Get(Page);
        host.Step();

        Assert.True(request.IsDone);
        Assert.Equal(status, request.Status);
        Assert.Equal(text, request.Text);
        Assert.Equal(error, request.Error);
        Assert.Equal(error.Length > 0, request.IsError);
    }

    [Fact]
    public void A_post_carries_the_utf8_body_and_the_json_content_type()
    {
        using var host = Host();
        host.Http.SetPage("https://rank.example.test/UpdateResult", 200, "{}");

        WebRequest.PostJson("https://rank.example.test/UpdateResult", "{\"Name\":\"김\",\"Point\":30}");
        WebRequest.Get(Page);

        // No step has run yet: the transport receives its calls as soon as the requests are made,
        // in the same order.
        var post = host.Http.Calls[0];
        Assert.Equal("POST", post.Method);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"Name\":\"김\",\"Point\":30}"), post.Body);
        Assert.Equal("application/json", post.ContentType);
        var get = host.Http.Calls[1];
        Assert.Equal("GET", get.Method);
        Assert.Null(get.Body);
        Assert.Null(get.ContentType);
    }

    /// <summary>
    /// Being an absolute address is not enough: ftp, file and javascript addresses are absolute
    /// too, and on Unix a path with a leading slash parses as a file address. The scheme itself has
    /// to be checked.
    /// </summary>
    [Theory]
    [InlineData("ftp://files.example.test/page")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store page")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_requested(string url)
    {
        using var host = Host();
        var done = new Completions();

        var request = WebRequest.Get(url, done.Seen);
        host.Step();

        Assert.True(request.IsDone);
        Assert.True(request.IsError);
        // The request fails before it reaches the transport, yet the callback still comes exactly
        // once.
        Assert.Empty(host.Http.Calls);
        Assert.Equal(1, done.Count);
    }

    [Fact]
    public void A_request_that_never_answers_times_out_as_an_error_and_completes_once()
    {
        using var host = Host();
        host.Http.Hang(Page);
        host.Web.TimeoutSeconds = 2;
        var done = new Completions();

        var request = WebRequest.Get(Page, done.Seen);
        // Stops just short of the 2 second limit; the 0.2 seconds allowed next take it past, to
        // 2.1.
        host.RunSeconds(1.9f);
        Assert.False(request.IsDone);

        Assert.True(host.RunUntil(() => request.IsDone, 0.2f));
        Assert.True(request.IsError);
        Assert.Contains("timed out", request.Error);
        // Further frames would show a second callback if the request stayed in the pending list
        // after timing out.
        host.RunFrames(5);
        Assert.Equal(1, done.Count);
        Assert.False(done.OffMainThread);
        Assert.Equal(0, host.Web.PendingCount);
    }

    [Fact]
    public void A_timed_step_waits_until_a_delayed_page_is_done()
    {
        using var host = new HeadlessHost();
        Runner runner = null!;
        host.Build(() => runner = SceneObject.Create("checker").AddComponent<Runner>()).Start();
        host.Http.SetPage(Page, 200, "page text", delaySeconds: 0.5);
        string? seen = null;

        runner.StartStep(Check());
        // The page comes after 0.5 seconds: at 0.4 the step must still be waiting, at 0.6 it must
        // have gone on.
        host.RunSeconds(0.4f);
        Assert.Null(seen);
        host.RunSeconds(0.2f);

        Assert.Equal("page text", seen);

        IEnumerator Check()
        {
            var request = WebRequest.Get(Page);
            yield return new WaitUntil(() => request.IsDone);
            seen = request.Text;
        }
    }

    [Fact]
    public void A_reply_over_the_size_bound_is_an_error()
    {
        using var host = Host();
        // The bound counts bytes, not characters: three Hangul syllables take 9 bytes in UTF-8 and
        // fail, while eight ASCII characters fit exactly.
        host.Web.MaxReplyBytes = 8;
        host.Http.SetPage(Page, 200, "가나다");
        host.Http.SetPage(Page + "&small", 200, "12345678");

        var large = WebRequest.Get(Page);
        var small = WebRequest.Get(Page + "&small");
        host.Step();

        Assert.True(large.IsError);
        Assert.Contains("larger than 8 bytes", large.Error);
        Assert.Equal("", large.Text);
        Assert.False(small.IsError);
    }

    /// <summary>A server in a handler that answers from a worker thread, or waits until cancelled.</summary>
    sealed class SlowServer(bool answers) : HttpMessageHandler
    {
        /// <summary>
        /// Continuations run asynchronously so that the waiting test does not resume inside the
        /// call that reports the cancellation.
        /// </summary>
        public readonly TaskCompletionSource Cancelled = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // The continuation has no token of its own, so it also runs when the delay is
            // cancelled and can record that. It then ends normally, which is why the token is
            // checked again before answering.
            await Task.Delay(answers ? 20 : Timeout.Infinite, cancel).ContinueWith(t =>
            {
                if (t.IsCanceled)
                    Cancelled.TrySetResult();
            }, TaskScheduler.Default);
            cancel.ThrowIfCancellationRequested();
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("from the server") };
        }
    }

    /// <summary>
    /// Steps frames in real time, because a worker thread needs time to answer. After 10 seconds it
    /// returns without failing, so callers must assert the outcome themselves.
    /// </summary>
    static void StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < limit)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_reply_from_a_worker_thread_is_applied_on_the_main_thread()
    {
        using var host = Host();
        host.Web.Transport = new HttpClientTransport(new SlowServer(answers: true));
        var done = new Completions();

        var request = WebRequest.Get(Page, done.Seen);
        StepUntil(host, () => request.IsDone);

        Assert.Equal("from the server", request.Text);
        Assert.False(request.IsError);
        Assert.Equal(1, done.Count);
        // The server answers from a worker thread, so this holds only if the reply waits for a
        // frame on the main thread before it is applied.
        Assert.False(done.OffMainThread);
    }

    [Fact]
    public async Task The_time_out_cancels_the_transport()
    {
        using var host = Host();
        var server = new SlowServer(answers: false);
        host.Web.Transport = new HttpClientTransport(server);
        host.Web.TimeoutSeconds = 0.5;

        var request = WebRequest.Get(Page);
        host.RunSeconds(0.6f);

        Assert.True(request.IsError);
        // The request fails in a frame, but the handler notices the cancellation on another
        // thread, so the test waits for that signal and fails if none comes within 10 seconds.
        await server.Cancelled.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }
}
