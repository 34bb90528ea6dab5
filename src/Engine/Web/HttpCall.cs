using System.Globalization;

namespace Engine;

/// <summary>One outgoing HTTP request as a transport sees it.</summary>
/// <param name="Method">"GET" or "POST".</param>
/// <param name="Url">An absolute http or https address.</param>
/// <param name="Body">The body bytes, or null for none.</param>
/// <param name="ContentType">The body's content type, the only header added.</param>
/// <param name="MaxReplyBytes">A longer reply body is an error.</param>
public sealed record HttpCall(string Method, Uri Url, byte[]? Body, string? ContentType, int MaxReplyBytes)
{
    /// <summary>The failure a transport raises for a reply body over <see cref="MaxReplyBytes"/>.</summary>
    public HttpRequestException ReplyTooLarge() =>
        new("The reply is larger than " + MaxReplyBytes.ToString(CultureInfo.InvariantCulture) + " bytes.");
}
