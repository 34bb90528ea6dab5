/*
 * Covers text compression to Base64 tokens and the parsing of delimited text, numbers, vectors,
 * booleans and enums. A token holds a four-byte length followed by a gzip stream, and
 * DecompressString checks one against the other. The parsing tests fix which malformed inputs
 * throw and which fall back to a default, and that results do not depend on the current culture.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using zTal;

namespace Framework.Tests.Extensions;

public class ExtensionStringTests
{
    [Fact]
    public void Compressed_token_layout_and_round_trip()
    {
        byte[] block = Convert.FromBase64String("abc".CompressString());
        // The length 3 is stored low byte first, and 0x1F 0x8B is the gzip signature.
        Assert.Equal(new byte[] { 3, 0, 0, 0, 0x1F, 0x8B }, block[..6]);
        Assert.Equal("abc", "abc".CompressString().DecompressString());

        const string korean = "골렘 방어전 ✓";
        block = Convert.FromBase64String(korean.CompressString());
        // The prefix counts UTF-8 bytes, not characters; the two differ for Korean text.
        Assert.Equal(Encoding.UTF8.GetByteCount(korean), BitConverter.ToInt32(block, 0));
        Assert.Equal(korean, korean.CompressString().DecompressString());
        Assert.Equal("", "".CompressString().DecompressString());
    }

    [Fact]
    public void A_long_text_comes_back_whole()
    {
        // The fixed seed makes the text repeatable, and its random digits keep it from compressing
        // to almost nothing.
        var random = new Random(7);
        var text = new StringBuilder();
        while (text.Length < 400_000)
        {
            text.Append(random.Next().ToString(CultureInfo.InvariantCulture)).Append("골렘 ");
        }
        string source = text.ToString();
        Assert.Equal(source, source.CompressString().DecompressString());
    }

    [Fact]
    public void Broken_tokens_are_errors()
    {
        Assert.Throws<FormatException>(() => "not base64!".DecompressString());
        // Two bytes are too few for the four-byte length prefix.
        Assert.Throws<InvalidDataException>(() => Convert.ToBase64String(new byte[] { 1, 0 }).DecompressString());
        // The prefix is complete here, but 1, 2, 3 is not a gzip header.
        Assert.Throws<InvalidDataException>(() => Convert.ToBase64String(new byte[] { 3, 0, 0, 0, 1, 2, 3 }).DecompressString());
        // A count that disagrees with the stream is not silently cut or padded.
        byte[] block = Convert.FromBase64String("abcdef".CompressString());
        // The stream still unpacks to 6 bytes while the prefix now claims 200.
        block[0] = 200;
        Assert.Throws<InvalidDataException>(() => Convert.ToBase64String(block).DecompressString());
    }

    [Fact]
    public void Splitting_and_parsing()
    {
        // Outer blanks are trimmed, but the empty part between the two semicolons is kept.
        Assert.Equal(new[] { "1", "2", "", "3" }, " 1;2;;3 ".ToArray(';'));
        Assert.Null("".ToArray(';'));
        // That same empty part is not an integer, so the numeric form throws.
        Assert.Throws<FormatException>(() => " 1;2;;3 ".ToIntArray(';'));
        Assert.Equal(new[] { 1, 2, 3 }, "1; 2 ;3".ToIntArray(';'));
        Assert.Equal(new byte[] { 1, 255 }, "1,255".ToIntByte(','));
        Assert.Equal(new[] { 2.5f, -0.25f }, "2.5|-0.25".ToFloatArray('|'));
        Assert.ThrowsAny<ArgumentException>(() => "".ToFloatArray(','));

        // The components are split at commas even though ';' is passed, which is why the semicolon
        // text on the next line fails.
        Assert.Equal(new Vector3(1, 2, 3), "1,2,3".ToVector3(';'));
        Assert.Throws<FormatException>(() => "1;2;3".ToVector3(';'));
        // A surplus third component is ignored, while a missing one throws, as the next assertion
        // shows.
        Assert.Equal(new Vector2(1.5f, 2), "1.5,2,9".ToVector2(','));
        Assert.Throws<IndexOutOfRangeException>(() => "1,2".ToVector3(','));
    }

    [Fact]
    public void Numbers_parse_the_same_under_a_comma_decimal_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma for decimals and a dot for grouping, so culture-bound parsing
            // would not read "2.50" as 2.5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(2.5f, "2.50".ToFloat());
            Assert.Equal(new Vector2(0.5f, 1.25f), "0.5,1.25".ToVector2(','));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Any non-zero integer counts as true, negatives included; text that is neither a number nor a
    /// boolean word gives false.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", true)]
    [InlineData("2", true)]
    [InlineData("-1", true)]
    [InlineData("0", false)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    public void ToBoolean_cases(string text, bool expected) => Assert.Equal(expected, text.ToBoolean());

    [Fact]
    public void ToEnum_takes_exact_names_only()
    {
        Assert.Equal(DayOfWeek.Friday, "Friday".ToEnum(DayOfWeek.Monday));
        // A name in the wrong case counts as unknown and returns the fallback, as null does.
        Assert.Equal(DayOfWeek.Monday, "friday".ToEnum(DayOfWeek.Monday));
        Assert.Equal(DayOfWeek.Monday, "Someday".ToEnum(DayOfWeek.Monday));
        Assert.Equal(DayOfWeek.Monday, ((string?)null).ToEnum(DayOfWeek.Monday));
    }
}
