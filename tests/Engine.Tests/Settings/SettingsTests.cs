/*
 * Checks how settings are merged from a shipped and a user settings.json, and what happens to
 * values or files that cannot be used. Fixture writes both files into temporary folders first;
 * reading its Host property then creates the host that loads them. The tests read the result
 * through the static Engine.Settings and look for warnings in the host's log.
 */
using Engine;

namespace Engine.Tests.Settings;

/// <summary>
/// CredentialStoreTests carries the same collection name, so xUnit does not run the two classes in
/// parallel with each other.
/// </summary>
[Collection(StoreLogCollection.Name)]
public class SettingsTests
{
    private sealed class Fixture : IDisposable
    {
        private readonly TempFolder _resources = new();
        private readonly TempFolder _data = new();
        private HeadlessHost? _host;

        public Fixture(string shipped, string? user = null)
        {
            File.WriteAllText(Path.Combine(_resources.Path, "settings.json"), shipped);
            // Without user text no file is written, which leaves the data folder with no settings
            // file.
            if (user != null) File.WriteAllText(Path.Combine(_data.Path, "settings.json"), user);
        }

        /// <summary>
        /// Created on first use and then reused. The constructor has written the files by then, so
        /// the host finds them when it starts.
        /// </summary>
        public HeadlessHost Host => _host ??= new HeadlessHost(new HeadlessOptions { ResourceRoot = _resources.Path, DataPath = _data.Path });

        /// <summary>
        /// The host goes first, while the folders it was given still exist. It is null if no test
        /// code read Host.
        /// </summary>
        public void Dispose()
        {
            _host?.Dispose();
            _resources.Dispose();
            _data.Dispose();
        }
    }

    [Fact]
    public void The_user_file_overrides_the_shipped_value_of_each_key_it_names()
    {
        using var f = new Fixture(
            """{ "StorePageAddress": "https://shipped.example.com", "PackageName": "com.example.shipped" }""",
            """{ "StorePageAddress": "https://mine.example.com", "Extra": "only here" }""");
        // Read only for its effect: this creates the host, and with it the settings the assertions
        // ask for.
        _ = f.Host;
        // Qualified because inside this namespace the bare name Settings means
        // Engine.Tests.Settings.
        Assert.Equal("https://mine.example.com", Engine.Settings.Get("StorePageAddress"));
        Assert.Equal("com.example.shipped", Engine.Settings.Get("PackageName"));
        Assert.Equal("only here", Engine.Settings.Get("Extra"));
    }

    [Fact]
    public void Numbers_and_switches_read_as_text_and_other_values_are_ignored_with_a_warning()
    {
        using var f = new Fixture("""{ "Seconds": 2.5, "On": true, "Off": false, "Nested": { "a": "b" }, "Nothing": null }""");
        _ = f.Host;
        Assert.Equal("2.5", Engine.Settings.Get("Seconds"));
        Assert.Equal("true", Engine.Settings.Get("On"));
        Assert.Equal("false", Engine.Settings.Get("Off"));
        Assert.False(Engine.Settings.Has("Nested"));
        Assert.False(Engine.Settings.Has("Nothing"));
        Assert.True(f.Host.Log.Contains("The setting 'Nested'", LogLevel.Warning));
    }

    [Fact]
    public void A_broken_user_file_is_ignored_whole_and_missing_keys_take_the_fallback()
    {
        // The user text breaks off after a complete pair. "half" could be read, yet the shipped
        // value must win because the file is dropped as a whole.
        using var f = new Fixture("""{ "PackageName": "com.example.shipped" }""", """{ "PackageName": "half", """);
        _ = f.Host;
        Assert.Equal("com.example.shipped", Engine.Settings.Get("PackageName"));
        Assert.Equal("fallback", Engine.Settings.Get("Missing", "fallback"));
        Assert.Equal("", Engine.Settings.Get("Missing"));
        Assert.True(f.Host.Log.Contains("was ignored", LogLevel.Warning));
    }

    [Theory]
    [InlineData("PackageName")]
    [InlineData("StorePageAddress")]
    [InlineData("StoreVersionMarker")]
    [InlineData("MakerHomeAddress")]
    [InlineData("PolicyPageAddress")]
    [InlineData("AdInterstitialUnitId")]
    [InlineData("AdRewardedUnitId")]
    [InlineData("AdBannerUnitId")]
    [InlineData("BannerAd_PLACEMENT_ID")]
    [InlineData("InterstitialAd_PLACEMENT_ID")]
    [InlineData("RewardedVideoAd_PLACEMENT_ID")]
    [InlineData("RankingServiceAddress")]
    [InlineData("GameServerAddress")]
    [InlineData("NetworkTimeHost")]
    public void The_shipped_file_names_every_setting_of_the_game(string key)
    {
        using var host = new HeadlessHost();
        // A missing key reads as an empty string, so this catches absent keys as well as blank
        // values.
        Assert.False(string.IsNullOrWhiteSpace(Engine.Settings.Get(key)));
    }

    [Fact]
    public void A_value_of_twenty_megabytes_is_ignored_with_one_line_and_the_file_still_applies()
    {
        string huge = new('x', 20 * 1024 * 1024);
        using var f = new Fixture("""{ "StorePageAddress": "https://shipped.example.com" }""",
            "{ \"StorePageAddress\": \"https://" + huge + "\", \"PackageName\": \"com.example.mine\" }");
        _ = f.Host;

        Assert.Equal("https://shipped.example.com", Engine.Settings.Get("StorePageAddress"));
        Assert.Equal("com.example.mine", Engine.Settings.Get("PackageName"));
        // Exactly one entry at Warning or above: the long value is reported once, and the valid
        // key beside it causes no message.
        LogEntry line = Assert.Single(f.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains("The setting 'StorePageAddress'", line.Message);
        Assert.Contains("20971528 characters long, more than the 2048 a setting may have; it was ignored.", line.Message);
    }
}
