/*
 * Checks the event recorder and the game-services sign-in on a headless host, reading results from
 * the host's log, the recorder's object and the global time scale. Each test starts its own host
 * through Start, acts on a shared instance and disposes the host at the end. Those instances and
 * Time.Scale are static, which is why the class sits in the "Game statics" collection: xUnit runs
 * the tests of one collection one after another.
 */
using Engine;
using Golem;

namespace Game.Tests.FrontEnd;

[Collection("Game statics")]
public class AnalyticsTests
{
    /// <summary>
    /// Builds the host with an empty set-up action, so a test works with just what the instances it
    /// touches create. The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.Build(() => { }).Start();
        return host;
    }

    [Fact]
    public void Each_event_is_one_log_line_with_the_name_unchanged_and_both_back_ends_off()
    {
        using var host = Start();
        SP_Analytics.instance.Analytics_Event("01a01_title_start");
        SP_Analytics.instance.Analytics_Event("01a01_title_start");
        SP_Analytics.instance.Analytics_Event("not a usual name");

        // The prefix filter drops the host's other log lines. Repeats are kept, so the same name
        // sent twice must give two lines.
        var lines = host.Log.Entries.Where(e => e.Message.StartsWith("Analytics_Log", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Equal(
        [
            "Analytics_Log :: 01a01_title_start   [ Fbook ( False ) / Fbase ( False ) ]",
            "Analytics_Log :: 01a01_title_start   [ Fbook ( False ) / Fbase ( False ) ]",
            "Analytics_Log :: not a usual name   [ Fbook ( False ) / Fbase ( False ) ]",
        ], lines);
    }

    [Fact]
    public void The_recorder_is_made_once_on_its_own_object_kept_for_the_run()
    {
        using var host = Start();
        var first = SP_Analytics.instance;
        Assert.Same(first, SP_Analytics.instance);
        Assert.Equal("SP_Analytics", first.Object.Name);
        Assert.True(first.Object.Persistent);
    }

    [Fact]
    public void Init_runs_once_and_a_started_back_end_shows_in_later_lines()
    {
        using var host = Start();
        var analytics = SP_Analytics.instance;
        analytics.Init(fireBase: true, faceBook: true);
        analytics.Init(fireBase: true, faceBook: true);
        host.RunFrames(2);
        analytics.Analytics_Event("02a01_lobby_start");

        Assert.Equal(1, host.Log.Count("Initializing Firebase..."));
        Assert.Equal(1, host.Log.Count("Initializing Facebook..."));
        Assert.Equal("Initializing Facebook...", analytics._message);
        // After both back ends were asked for and two frames have run, only Fbase reads True;
        // Fbook still reads False although its start was logged.
        Assert.True(host.Log.Contains("Analytics_Log :: 02a01_lobby_start   [ Fbook ( False ) / Fbase ( True ) ]"));
    }

    [Fact]
    public void Hiding_the_game_stops_its_time_and_showing_it_starts_it_again()
    {
        using var host = Start();
        // The argument says whether the game is visible: false hides it and sets the scale to 0,
        // true sets it back to 1.
        SP_Analytics.instance.OnHideGame(false);
        Assert.Equal(0f, Time.Scale);
        SP_Analytics.instance.OnHideGame(true);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_game_services_sign_in_always_succeeds()
    {
        using var host = Start();
        bool? result = null;
        SP_GoogleGames.instance.SignIn(ok => result = ok);
        SP_GoogleGames.instance.Initalize();
        Assert.True(result);
        Assert.True(host.Log.Contains("SP_AdsManger ==> Initalize"));
    }
}
