/*
 * Checks JsonText, which parses text into a JsonObject, reads nodes as doubles and writes nodes
 * back as compact text. Callers walk the parsed tree with the System.Text.Json node types and pass
 * single nodes to Number or Write. The tests fix what happens at the edges: missing members, a
 * leading byte order mark, culture, non-object text and nodes that hold no number.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Tests;

public class JsonTextTests
{
    [Fact]
    public void Reads_members_arrays_and_numbers_as_doubles()
    {
        var reply = JsonText.ParseObject("""
            {"ResultCode":1,"Data":[{"Rank":1,"FacebookName":"김철수","Point":12.9},{"Rank":2,"FacebookName":"b","Point":-3.7}]}
            """);

        var rows = reply["Data"]!.AsArray();
        Assert.Equal(2, rows.Count);
        Assert.Equal("김철수", (string)rows[0]!["FacebookName"]!);
        Assert.Equal(12.9, JsonText.Number(rows[0]!["Point"]));
        // The cast truncates toward zero, so 12.9 becomes 12 and -3.7 becomes -3, where rounding
        // down would give -4.
        Assert.Equal(12, (int)JsonText.Number(rows[0]!["Point"]));
        Assert.Equal(-3, (int)JsonText.Number(rows[1]!["Point"]));
        Assert.Equal(1.0, JsonText.Number(reply["ResultCode"]));
        // A key in the wrong case counts as missing, and a missing member is a null node, not an
        // exception.
        Assert.Null(reply["resultcode"]);
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_text_is_skipped_by_both_readers()
    {
        // System.Text.Json rejects U+FEFF at the start of a string, so ParseObject and FromJson
        // each have to get past it before parsing.
        Assert.Equal(3, (int)JsonText.Number(JsonText.ParseObject("\uFEFF{\"Stage\":3}")["Stage"]));
        Assert.Equal(3, JsonMapper.FromJson<Dictionary<string, int>>("\uFEFF{\"Stage\":3}")["Stage"]);
    }

    [Fact]
    public void Writes_values_and_builds_an_ordered_body()
    {
        // JsonObject keeps insertion order, so the exact text below depends on UserID being added
        // before Point.
        var body = new JsonObject { ["UserID"] = 0, ["Point"] = 30 };
        var parsed = JsonText.ParseObject("""{"Rank":1,"Point":12.5,"Name":"김"}""");

        Assert.Equal("""{"UserID":0,"Point":30}""", JsonText.Write(body));
        Assert.Equal("1", JsonText.Write(parsed["Rank"]));
        Assert.Equal("12.5", JsonText.Write(parsed["Point"]));
        Assert.Equal("12.5", JsonText.Write(JsonValue.Create(12.5)));
        // A whole double is written without a fraction, so the text does not show whether the
        // value was an int or a double.
        Assert.Equal("1", JsonText.Write(JsonValue.Create(1.0)));
        Assert.Equal("\"김\"", JsonText.Write(parsed["Name"]));
        // The lookup yields a null node, which Write must accept and spell as null.
        Assert.Equal("null", JsonText.Write(parsed["missing"]));
        // Point was stored as an int here, not parsed from text, and Number must still return it
        // as a double.
        Assert.Equal(30.0, JsonText.Number(body["Point"]));
    }

    [Fact]
    public void Numbers_read_and_write_the_same_under_a_comma_decimal_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // Read by German rules, 2.50 would become 250; the line below covers the opposite
            // direction, where 2.5 would gain a comma.
            Assert.Equal(2.5, JsonText.Number(JsonText.ParseObject("""{"v":2.50}""")["v"]));
            Assert.Equal("""{"v":2.5}""", JsonText.Write(new JsonObject { ["v"] = 2.5 }));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":1,}")]
    [InlineData("")]
    public void Text_that_is_not_an_object_fails_as_a_json_error(string text)
    {
        // ThrowsAny admits derived types, which matters because System.Text.Json raises a subclass
        // of JsonException for malformed text. The first two cases are valid JSON but not objects.
        Assert.ThrowsAny<JsonException>(() => JsonText.ParseObject(text));
    }

    [Fact]
    public void A_non_number_is_not_read_as_a_number()
    {
        // The string "12" looks numeric but must not be converted, and a JSON null must not pass
        // as 0.
        var o = JsonText.ParseObject("""{"s":"12","n":null}""");

        Assert.Throws<InvalidOperationException>(() => JsonText.Number(o["s"]));
        Assert.Throws<InvalidOperationException>(() => JsonText.Number(o["n"]));
    }
}
