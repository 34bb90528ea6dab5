using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// The real network through <see cref="HttpClient"/>. The reply body is read with a bound, so a
/// huge reply fails instead of filling memory. Time-outs are the caller's (<see cref="WebService"/>).
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    // One client for the process so connections are pooled; the lifetime makes DNS changes count.
    static readonly HttpClient SharedClient = Configure(new HttpClient(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    }));

    readonly HttpClient _client;

    public HttpClientTransport() => _client = SharedClient;

    /// <summary>A transport over the given handler (a test's fake server).</summary>
    public HttpClientTransport(HttpMessageHandler handler) => _client = Configure(new HttpClient(handler));

    public async Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(new HttpMethod(call.Method), call.Url);
        if (call.Body is not null)
        {
            request.Content = new ByteArrayContent(call.Body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue(call.ContentType ?? "application/octet-stream");
        }
        using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (response.Content.Headers.ContentLength > call.MaxReplyBytes)
            throw call.ReplyTooLarge();
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        byte[] body = await ReadBounded(stream, call, cancel).ConfigureAwait(false);
        return new HttpReply((long)response.StatusCode, Decode(body, response.Content.Headers.ContentType?.CharSet));
    }

    static HttpClient Configure(HttpClient client)
    {
        client.Timeout = Timeout.InfiniteTimeSpan;
        return client;
    }

    static async Task<byte[]> ReadBounded(Stream stream, HttpCall call, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        byte[] buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > call.MaxReplyBytes)
                throw call.ReplyTooLarge();
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    static string Decode(byte[] body, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset: UTF-8 is the web's default.
            }
        }
        var bytes = body.AsSpan();
        var preamble = encoding.Preamble;
        if (bytes.StartsWith(preamble))
            bytes = bytes[preamble.Length..];
        return encoding.GetString(bytes);
    }
}
