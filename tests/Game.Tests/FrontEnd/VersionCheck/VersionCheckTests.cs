/*
 * Checks the comparison of the running version with the one named on the store page. Fixture
 * starts a host as version 1.2.3, and the tests give its fake network a page, a status or a delay.
 * Check starts a download that goes on while the host runs, so a result reaches Results only after
 * RunSeconds. The outcomes are success, a version that differs and no usable network.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.VersionCheck;

[Collection(GameStaticsCollection.Name)]
public sealed class VersionCheckTests
{
    private const string Marker = "Golem Version";

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host;
        public InGameMgr Mgr = null!;
        public readonly List<ENUM_Version.e> Results = [];

        /// <summary>
        /// An override has to be written after the host exists, because its data folder is needed,
        /// and before the manager is built, so that the settings are there in time.
        /// </summary>
        public Fixture(string? settingsOverride = null)
        {
            Host = new HeadlessHost(new HeadlessOptions { AppVersion = "1.2.3" });
            if (settingsOverride != null)
                File.WriteAllText(Path.Combine(Host.Context.DataPath, SettingsTable.FileName), settingsOverride);
            Host.Build(() => Mgr = TestManager.Create()).Start();
        }

        /// <summary>
        /// Read from the settings on each use, so a page is always registered under the address
        /// that the check will ask for.
        /// </summary>
        public string Page => Settings.Get(GooglePlayVersionCheck.StorePageSetting);

        public void Check() => Mgr.Call_GooglePlayVersionCheck(Results.Add);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A newer version counts as different just like an older one: 1.2.2 and 1.2.4 both fail
    /// against 1.2.3. The marker is matched with its letter case, so "golem version" is not found.
    /// It takes up 13 of the 50 characters itself, which leaves 37 for the version.
    /// </summary>
    [Theory]
    [InlineData("<div>" + Marker + " 1.2.3</div><p>Updated</p>", ENUM_Version.e.success)]
    [InlineData("<div>" + Marker + " 1.2.2</div>", ENUM_Version.e.not_Verion)]
    [InlineData("<div>" + Marker + " 1.2.4</div>", ENUM_Version.e.not_Verion)]
    [InlineData("<div>" + Marker + " 1.2.3 (release build)</div>", ENUM_Version.e.success)]
    [InlineData(Marker + " 1.2.3", ENUM_Version.e.success)]
    // Only the 50 characters from the marker count: a digit within them joins the version, one beyond does not.
    [InlineData(Marker + " 1.2.3 ------------------------- 9", ENUM_Version.e.not_Verion)]
    [InlineData(Marker + " 1.2.3 -------------------------------- 9", ENUM_Version.e.success)]
    [InlineData("<div>golem version 1.2.3</div>", ENUM_Version.e.not_Verion)]
    [InlineData("", ENUM_Version.e.not_Verion)]
    public void The_version_after_the_marker_is_compared_with_the_running_one(string page, ENUM_Version.e expected)
    {
        using var f = new Fixture();
        f.Host.Http.SetPage(f.Page, 200, page);

        f.Check();
        f.Host.RunSeconds(0.5f);

        Assert.Equal([expected], f.Results);
        Assert.True(f.Host.Log.Contains("PlayStoreVersionCheck ===========================> Check"));
        bool hasMarker = page.Contains(Marker, StringComparison.Ordinal);
        // A page without the marker logs an error and still reports a differing version, not a
        // missing network.
        Assert.Equal(!hasMarker, f.Host.Log.Contains(Marker + " Check ==> INPUT ERROR", LogLevel.Error));
        Assert.Equal(hasMarker, f.Host.Log.Entries.Any(e => e.Message.StartsWith("========================> ", StringComparison.Ordinal)));
        Assert.Equal("GET", Assert.Single(f.Host.Http.Calls).Method);
    }

    [Fact]
    public void No_network_a_server_error_and_an_oversized_page_report_no_network()
    {
        using var f = new Fixture();
        // No page has been registered yet, so the request has nothing to answer it.
        f.Check();
        f.Host.RunSeconds(0.5f);
        Assert.Equal([ENUM_Version.e.not_Network], f.Results);

        // The body alone would pass, so it is the status 500 that decides.
        f.Host.Http.SetPage(f.Page, 500, Marker + " 1.2.3");
        f.Check();
        f.Host.RunSeconds(0.5f);

        // The limit is set well below the 4096 spaces that follow. The right version stands at the
        // very start of the page, yet a page over the limit is not used at all.
        WebService.Of(f.Host.Context).MaxReplyBytes = 1024;
        f.Host.Http.SetPage(f.Page, 200, Marker + " 1.2.3" + new string(' ', 4096));
        f.Check();
        f.Host.RunSeconds(0.5f);

        Assert.Equal([ENUM_Version.e.not_Network, ENUM_Version.e.not_Network, ENUM_Version.e.not_Network], f.Results);
        // None of the three replies got as far as the search for the marker, which would have
        // logged this error.
        Assert.False(f.Host.Log.Contains("INPUT ERROR"));
    }

    [Fact]
    public void The_checks_share_one_carrier_and_destroying_it_drops_a_check_still_downloading()
    {
        using var f = new Fixture();
        f.Host.Http.SetPage(f.Page, 200, Marker + " 1.2.3", delaySeconds: 2);
        f.Check();
        f.Check();
        SceneObject carrier = f.Mgr._curVersion!;
        // Each check is a component of its own on the shared object, so two can download at the
        // same time.
        Assert.Equal(2, carrier.GetAll<GooglePlayVersionCheck>().Count);
        f.Host.RunSeconds(2.5f);
        Assert.Equal([ENUM_Version.e.success, ENUM_Version.e.success], f.Results);

        f.Check();
        // The check is destroyed with its carrier, so its callback is never called. The wait of
        // 2.5 seconds outlasts the delay of 2, which leaves the count at 2 for good reason and not
        // for lack of time.
        World.Destroy(carrier);
        f.Host.RunSeconds(2.5f);
        Assert.Equal(2, f.Results.Count);

        // A check after the carrier went gets a carrier of its own.
        f.Check();
        Assert.NotSame(carrier, f.Mgr._curVersion);
        f.Host.RunSeconds(2.5f);
        Assert.Equal(3, f.Results.Count);
    }

    [Fact]
    public void A_store_page_that_is_not_https_is_not_downloaded()
    {
        using var f = new Fixture("{ \"StorePageAddress\": \"http://store.example.com/store/apps/details?id=com.example.golem\" }");
        // The page is registered and would give success, so the refusal can only come from the
        // address.
        f.Host.Http.SetPage(f.Page, 200, Marker + " 1.2.3");

        f.Check();
        f.Host.RunSeconds(0.5f);

        Assert.Equal([ENUM_Version.e.not_Network], f.Results);
        // The address is checked before the request, so nothing at all is sent.
        Assert.Empty(f.Host.Http.Calls);
        Assert.True(f.Host.Log.Contains("StorePageAddress is not an https address", LogLevel.Error));
    }
}
