namespace Engine;

/// <summary>
/// Carries one HTTP exchange. Failures (no connection, a reply over the size bound) are thrown
/// as exceptions; any status code is a reply. Must stop when the token is cancelled.
/// </summary>
public interface IHttpTransport
{
    Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancel);
}
