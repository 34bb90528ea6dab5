/*
 * Checks HttpClientTransport without a network by giving it a message handler that plays the
 * server. Call builds the request, SendAsync runs it through the handler, and the tests look at
 * what the handler saw and what came back. They cover the body and headers of a post, the limit on
 * reply size and cancellation.
 */
using System.Net;
using System.Text;

namespace Engine.Tests;

public class HttpClientTransportTests
{
    /// <summary>A server in a handler: records the request and answers with the given reply.</summary>
    sealed class FakeServer(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public HttpRequestMessage? Seen { get; private set; }
        public byte[]? SeenBody { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Kept so the test can inspect the request afterwards. The body is copied into bytes
            // during the send, so the later comparison does not depend on the content still being
            // readable.
            Seen = request;
            if (request.Content is not null)
                SeenBody = await request.Content.ReadAsByteArrayAsync(cancel);
            return await answer(request, cancel);
        }
    }

    /// <summary>A body stream of a given length that never reports it up front.</summary>
    sealed class UnsizedContent(long length) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)'a');
            // Writes full chunks and then the rest: a length of 65537 gives one write of 65536
            // bytes and one of a single byte.
            for (long left = length; left > 0; left -= chunk.Length)
                await stream.WriteAsync(chunk.AsMemory(0, (int)System.Math.Min(chunk.Length, left)));
        }

        /// <summary>
        /// Returning false leaves the length unknown, so no Content-Length is announced and the
        /// limit has to be enforced while reading.
        /// </summary>
        protected override bool TryComputeLength(out long size)
        {
            size = 0;
            return false;
        }
    }

    /// <summary>
    /// The content type goes along only when there is a body, so a plain GET carries neither.
    /// </summary>
    static HttpCall Call(string method = "GET", byte[]? body = null, int max = WebService.DefaultMaxReplyBytes) =>
        new(method, new Uri("https://example.test/rank"), body, body is null ? null : WebService.JsonContentType, max);

    [Fact]
    public async Task A_post_sends_the_utf8_body_with_only_the_json_content_type()
    {
        var server = new FakeServer((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.Created)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes("{\"ok\":\"네\"}")),
        }));
        byte[] body = Encoding.UTF8.GetBytes("{\"Name\":\"김\"}");

        var reply = await new HttpClientTransport(server).SendAsync(Call("POST", body), CancellationToken.None);

        Assert.Equal(HttpMethod.Post, server.Seen!.Method);
        // Content-Type belongs to the content's headers, so the request's own headers must be
        // empty. The exact match below also rules out a charset suffix.
        Assert.Empty(server.Seen.Headers);
        Assert.Equal("application/json", server.Seen.Content!.Headers.ContentType!.ToString());
        Assert.Equal(body, server.SeenBody);
        Assert.Equal(201, reply.Status);
        Assert.Equal("{\"ok\":\"네\"}", reply.Text);
    }

    [Theory]
    [InlineData(WebService.DefaultMaxReplyBytes, true)]
    [InlineData(WebService.DefaultMaxReplyBytes + 1, false)]
    [InlineData(3 * WebService.DefaultMaxReplyBytes, false)]
    public async Task A_reply_over_the_size_bound_fails_whether_or_not_its_length_is_announced(int length, bool fits)
    {
        // An announced length can be refused up front, an unannounced one only by counting bytes.
        // The bound itself still fits; one byte more does not.
        foreach (bool announced in new[] { true, false })
        {
            var server = new FakeServer((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = announced ? new ByteArrayContent(new byte[length]) : new UnsizedContent(length),
            }));
            // Not awaited yet, so a failure can be caught by the assertion in the branch that
            // expects it.
            var send = new HttpClientTransport(server).SendAsync(Call(), CancellationToken.None);

            if (fits)
                Assert.Equal(length, (await send).Text.Length);
            else
                Assert.Contains("larger than", (await Assert.ThrowsAsync<HttpRequestException>(() => send)).Message);
        }
    }

    [Fact]
    public async Task Cancelling_stops_a_request_that_never_answers()
    {
        var server = new FakeServer(async (_, cancel) =>
        {
            // Ends only through the token, so the test finishes only if the transport passes its
            // cancellation on to the handler.
            await Task.Delay(Timeout.Infinite, cancel);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        using var cancel = new CancellationTokenSource();

        var send = new HttpClientTransport(server).SendAsync(Call(), cancel.Token);
        cancel.Cancel();

        // ThrowsAny also accepts derived types such as TaskCanceledException, which HttpClient
        // commonly throws.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => send);
    }
}
