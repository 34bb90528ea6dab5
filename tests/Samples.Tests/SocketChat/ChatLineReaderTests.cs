/*
 * Feeds byte chunks to the chat line reader and checks which whole lines come out. The reader
 * keeps an unfinished line between calls, so chunk borders must not show in the result, and Reset
 * must clear that rest.
 */
using System.Text;
using Engine;
using Samples.SocketChat;
using Samples.Tests.Dialogs;

namespace Samples.Tests.SocketChat;

[Collection(ProcessStatics.Name)]
public class ChatLineReaderTests
{
    private static List<string> Read(params byte[][] chunks)
    {
        var reader = new ChatLineReader();
        var lines = new List<string>();
        // One reader takes all chunks, so a line begun in one can end in the next.
        foreach (var chunk in chunks) reader.Feed(chunk, lines);
        return lines;
    }

    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void Lines_are_cut_at_newlines_whatever_the_pieces()
    {
        Assert.Equal(["hello", "world"], Read(B("hel"), B("lo\nwor"), B("ld\n")));
        // The empty line between a and b is skipped, and text without a newline is held back.
        Assert.Equal(["a", "b"], Read(B("a\n\nb\nunfinished")));
        Assert.Equal(["골렘"], Read(B("골렘\n")[..2], B("골렘\n")[2..]));
    }

    [Fact]
    public void A_reset_drops_the_unfinished_line_with_a_log_line_and_keeps_nothing_of_it()
    {
        using var host = new HeadlessHost();
        var reader = new ChatLineReader();
        var lines = new List<string>();
        reader.Feed(B("done\nhalf a li"), lines);
        reader.Reset();
        reader.Feed(B("next\n"), lines);
        Assert.Equal(["done", "next"], lines);
        Assert.Equal(1, host.Log.Count("A chat line cut off by the end of its connection was dropped."));

        // Nothing unfinished, nothing to say.
        reader.Reset();
        Assert.Equal(1, host.Log.Count("cut off"));
    }

    [Fact]
    public void A_line_that_is_too_long_or_not_text_is_dropped_and_the_next_one_kept()
    {
        using var host = new HeadlessHost();
        var tooLong = new byte[ChatLineReader.MaxLineBytes + 10];
        Array.Fill(tooLong, (byte)'x');
        // The newline in the second chunk ends the oversized line. 0xC3 opens a two-byte UTF-8
        // character, which 0x28 cannot complete, so that line is dropped too.
        var lines = Read(tooLong, B("\nnext\n"), [0xC3, 0x28, (byte)'\n'], B("last\n"));
        Assert.Equal(["next", "last"], lines);
        Assert.True(host.Log.Contains($"A chat line longer than {ChatLineReader.MaxLineBytes} bytes was dropped."));
        Assert.True(host.Log.Contains("A chat line that is not UTF-8 text was dropped."));
    }
}
