/*
 * Checks how JsonMapper turns a class into JSON text and back. The nested Record supplies fields,
 * properties, an enum, vectors and lists, and its initial values act as the baseline for what a
 * load left untouched. The tests either read literal JSON into a Record, or write a Record and
 * then inspect the text with JsonDocument or load it again. Together they fix the rules for stored
 * data: which members are saved, how keys match, how numbers are spelled, and which exception bad
 * text raises.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Tests;

public class JsonMapperTests
{
    public enum Stage { None, First, Second }

    public class Step
    {
        public int Id;
        public bool Done;
    }

    public class Record
    {
        /// <summary>
        /// Level, Stage, Spot and the eight Slots start away from their type's default, so a test
        /// can tell a field that was left alone from one that was reset to zero.
        /// </summary>
        public int Level = 7;
        public string Name = "unnamed";
        public float Gauge = 2.5f;
        public double Ratio = 0.125;
        public long SavedAt;
        public Stage Stage = Stage.First;
        public Vector3 Spot = new(1, 2, 3);
        public Vector2 Offset = new(4, 5);
        public List<int> Slots = [0, 0, 0, 0, 0, 0, 0, 0];
        public List<Step> Steps = [];
        /// <summary>
        /// The attribute is what gets this private field stored; _notStored lacks it and must stay
        /// out of the text.
        /// </summary>
        [JsonInclude] private int _hidden = 3;
        private int _notStored = 9;

        public int Doubled => Level * 2;
        public string Label { get; set; } = "label";

        /// <summary>
        /// Hidden and NotStored let the tests reach the private fields. Being properties, they must
        /// not show up in the text themselves.
        /// </summary>
        public int Hidden { get => _hidden; set => _hidden = value; }
        public int NotStored { get => _notStored; set => _notStored = value; }
    }

    [Fact]
    public void Lists_come_back_with_the_stored_entries_only()
    {
        // Slots starts with eight zeros, so a count of three proves the list is replaced:
        // appending would give eleven entries, and overwriting in place would leave eight. The
        // second step omits Done, which then stays false.
        var loaded = JsonMapper.FromJson<Record>("""{"Slots":[5,6,7],"Steps":[{"Id":1,"Done":true},{"Id":2}]}""");

        Assert.Equal([5, 6, 7], loaded.Slots);
        Assert.Equal(2, loaded.Steps.Count);
        Assert.True(loaded.Steps[0].Done);
        Assert.Equal(2, loaded.Steps[1].Id);
        Assert.False(loaded.Steps[1].Done);
    }

    [Fact]
    public void Missing_keys_keep_the_constructor_values()
    {
        var loaded = JsonMapper.FromJson<Record>("""{"Name":"golem"}""");

        Assert.Equal("golem", loaded.Name);
        Assert.Equal(7, loaded.Level);
        Assert.Equal(Stage.First, loaded.Stage);
        Assert.Equal(new Vector3(1, 2, 3), loaded.Spot);
        Assert.Equal(8, loaded.Slots.Count);
        Assert.Equal(3, loaded.Hidden);
    }

    [Theory]
    [InlineData("""{"level":99}""")]
    [InlineData("""{"LEVEL":99}""")]
    [InlineData("""{" Level":99}""")]
    public void Keys_match_only_with_exact_case(string json)
    {
        // Level staying 7 shows that a key differing in case, or by a leading space, is ignored
        // without an exception.
        Assert.Equal(7, JsonMapper.FromJson<Record>(json).Level);
    }

    [Fact]
    public void Only_fields_are_written_and_marked_private_fields_round_trip()
    {
        // NotStored is set to 1 so that the 9 read back below can only come from the field
        // initialiser of the new object.
        var record = new Record { Level = 4, Hidden = 42, NotStored = 1 };

        string json = JsonMapper.ToJson(record);
        var doc = JsonDocument.Parse(json).RootElement;

        Assert.True(doc.TryGetProperty("_hidden", out _));
        Assert.False(doc.TryGetProperty("_notStored", out _));
        Assert.False(doc.TryGetProperty("Doubled", out _));
        Assert.False(doc.TryGetProperty("Label", out _));
        Assert.False(doc.TryGetProperty("Hidden", out _));
        var loaded = JsonMapper.FromJson<Record>(json);
        Assert.Equal(42, loaded.Hidden);
        Assert.Equal(9, loaded.NotStored);
        Assert.Equal(4, loaded.Level);
    }

    [Fact]
    public void Enums_are_numbers_and_vectors_use_lower_case_keys()
    {
        var doc = JsonDocument.Parse(JsonMapper.ToJson(new Record { Stage = Stage.Second })).RootElement;

        Assert.Equal(2, doc.GetProperty("Stage").GetInt32());
        // Comparing raw text also pins the key order, the lack of spaces and whole floats written
        // as 1 rather than 1.0.
        Assert.Equal("""{"x":1,"y":2,"z":3}""", doc.GetProperty("Spot").GetRawText());
        Assert.Equal("""{"x":4,"y":5}""", doc.GetProperty("Offset").GetRawText());

        // A vector is built from zero, not merged into the initial one: Spot lacks y and gets 0
        // instead of 2, Offset lacks x and gets 0 instead of 4. The unknown key w is ignored.
        var loaded = JsonMapper.FromJson<Record>("""{"Stage":2,"Spot":{"x":-1.5,"z":8,"w":1},"Offset":{"y":3}}""");
        Assert.Equal(Stage.Second, loaded.Stage);
        Assert.Equal(new Vector3(-1.5f, 0, 8), loaded.Spot);
        Assert.Equal(new Vector2(0, 3), loaded.Offset);
    }

    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    [InlineData(0L)]
    [InlineData(-8584904000000000000L)]
    public void Long_values_round_trip_exactly(long value)
    {
        // A detour through double would fail here, since it holds only 53 bits of precision:
        // long.MaxValue would round up to 2^63.
        var loaded = JsonMapper.FromJson<Record>(JsonMapper.ToJson(new Record { SavedAt = value }));

        Assert.Equal(value, loaded.SavedAt);
    }

    [Fact]
    public void A_local_date_survives_as_its_binary_form()
    {
        // The extra 1,234,567 ticks are 0.1234567 s, a fraction finer than a millisecond, so
        // rounding on the way would show.
        var now = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local).AddTicks(1234567);

        // ToBinary packs the kind into the top bits next to the ticks, and a local time gives a
        // negative number, so the long must survive bit for bit.
        var loaded = JsonMapper.FromJson<Record>(JsonMapper.ToJson(new Record { SavedAt = now.ToBinary() }));
        var back = DateTime.FromBinary(loaded.SavedAt);

        Assert.Equal(now, back);
        // DateTime equality compares ticks only, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void Numbers_are_invariant_under_a_comma_decimal_culture()
    {
        // The culture belongs to the running thread, so it is put back in the finally block;
        // otherwise a failed assertion would leave later tests formatting with commas.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            string json = JsonMapper.ToJson(new Record { Gauge = 2.5f, Ratio = 1234.75, Spot = new Vector3(0.5f, 0, 0) });
            Assert.Contains("\"Gauge\":2.5", json);
            Assert.Contains("\"Ratio\":1234.75", json);
            Assert.Contains("\"x\":0.5", json);

            // Under de-DE the dot is a group separator, so a culture-aware parse would read 2.50
            // as 250.
            var loaded = JsonMapper.FromJson<Record>("""{"Gauge":2.50,"Ratio":1e3}""");
            Assert.Equal(2.5f, loaded.Gauge);
            Assert.Equal(1000.0, loaded.Ratio);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The cases cover a bare null, cut-off text, a wrong type for a number, an enum given by name,
    /// a vector given as an array or with a string component, an array in place of the object, a
    /// trailing comma and a fraction for an int.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"Level\":")]
    [InlineData("{\"Level\":\"seven\"}")]
    [InlineData("{\"Stage\":\"First\"}")]
    [InlineData("{\"Spot\":[1,2,3]}")]
    [InlineData("{\"Spot\":{\"x\":\"1\"}}")]
    [InlineData("[1,2]")]
    [InlineData("{\"Level\":1,}")]
    [InlineData("{\"Level\":2.5}")]
    public void Text_that_is_not_the_record_fails_as_a_json_error(string json)
    {
        // Throws accepts exactly JsonException; a derived type would fail the test.
        Assert.Throws<JsonException>(() => JsonMapper.FromJson<Record>(json));
    }
}
