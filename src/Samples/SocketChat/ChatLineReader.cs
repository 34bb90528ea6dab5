using System.Text;
using Engine;

namespace Samples.SocketChat;

/// <summary>
/// Cuts the bytes of a chat stream into lines, each ended by a newline. A stream keeps no packet bounds, so a line
/// may arrive in pieces or several in one piece. A line that is too long or not UTF-8 text is dropped with a log line.
/// </summary>
public sealed class ChatLineReader
{
    public const int MaxLineBytes = 1024;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] _line = new byte[MaxLineBytes];
    private int _count;
    private bool _skipping;

    /// <summary>Adds the complete lines found so far to <paramref name="lines"/>; the rest waits for more bytes.</summary>
    public void Feed(ReadOnlySpan<byte> bytes, List<string> lines)
    {
        foreach (byte b in bytes)
        {
            if (b == (byte)'\n')
            {
                if (!_skipping && _count > 0) Emit(lines);
                _skipping = false;
                _count = 0;
                continue;
            }
            if (_skipping) continue;
            if (_count == MaxLineBytes)
            {
                Log.Warning($"A chat line longer than {MaxLineBytes} bytes was dropped.");
                _skipping = true;
                _count = 0;
                continue;
            }
            _line[_count++] = b;
        }
    }

    /// <summary>Starts afresh for a new connection: an unfinished line of the one that ended is dropped with a log
    /// line, so it never joins the next connection's first line.</summary>
    public void Reset()
    {
        if (_count > 0 && !_skipping) Log.Warning("A chat line cut off by the end of its connection was dropped.");
        _count = 0;
        _skipping = false;
    }

    /// <summary>One line as the bytes to send.</summary>
    public static byte[] Encode(string line) => Encoding.UTF8.GetBytes(line + "\n");

    private void Emit(List<string> lines)
    {
        try
        {
            lines.Add(Strict.GetString(_line, 0, _count));
        }
        catch (DecoderFallbackException)
        {
            Log.Warning("A chat line that is not UTF-8 text was dropped.");
        }
    }
}
