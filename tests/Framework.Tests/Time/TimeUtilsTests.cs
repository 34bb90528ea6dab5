/*
 * Tests the time helpers: frame deltas, layered time scale, time texts and network time. The
 * values are static and follow the current headless host, so each test that reads them creates its
 * own host first, and the class runs in the scene collection. Network time asks an SNTP client
 * whose host name comes from the settings and falls back to the device clock, returning false,
 * when that fails.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using zTal;

namespace Framework.Tests.Time;

[Collection(SceneCollection.Name)]
public class TimeUtilsTests
{
    [Fact]
    public void Frame_deltas_are_limited_to_one_second()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        // A frame of 2.5 seconds must be reported as 1. The enum value 7 below is meant to be
        // undefined and has to fall back to game time.
        host.Step(2.5f);
        Assert.Equal(1f, TimeUtils.RealTime);
        Assert.True(TimeUtils.GameTime <= TimeUtils.TIME_MAXDELTA);
        Assert.Equal(TimeUtils.GameTime, TimeUtils.GetTime(eTimeType.GameTime));
        Assert.Equal(TimeUtils.RealTime, TimeUtils.GetTime(eTimeType.RealTime));
        Assert.Equal(TimeUtils.SmoothGameTime, TimeUtils.GetTime(eTimeType.SmoothGameTime));
        Assert.Equal(TimeUtils.GameTime, TimeUtils.GetTime((eTimeType)7));
        Assert.Equal(0.02f, TimeUtils.FixedTime);
    }

    /// <summary>
    /// The scale is the product of the layers: 0.5 × 0.5 gives 0.25. With −2 in layer 1 the product
    /// would be −1, but 0 is reported, and 2 brings it to 1 and ends the pause.
    /// </summary>
    [Fact]
    public void Layered_time_scale_multiplies_the_layers_and_never_goes_below_zero()
    {
        using var host = new HeadlessHost();
        TimeUtils.SetTimeScale(0.5f, TimeUtils.TIMELAYER_GAME);
        TimeUtils.SetTimeScale(0.5f, 1);
        Assert.Equal(0.25f, TimeUtils.TimeScale);
        TimeUtils.SetTimeScale(0f, 1);
        Assert.Equal(0f, TimeUtils.TimeScale);
        Assert.True(TimeUtils.IsGamePaused);
        TimeUtils.SetTimeScale(-2f, 1);
        Assert.Equal(0f, TimeUtils.TimeScale);
        TimeUtils.SetTimeScale(2f, 1);
        Assert.Equal(1f, TimeUtils.TimeScale);
        Assert.False(TimeUtils.IsGamePaused);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Without the hour part the text is 02:05,
    /// because the hour is dropped and not turned into 62 minutes.
    /// </summary>
    [Theory]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(3725, false, "02:05")]
    [InlineData(59, true, "00:00:59")]
    [InlineData(0, false, "00:00")]
    public void Seconds_as_text(int seconds, bool hour, string expected) =>
        Assert.Equal(expected, TimeUtils.FormatTimeToText(seconds, hour));

    [Fact]
    public void Date_and_span_texts_take_the_parts_within_their_unit()
    {
        Assert.Equal("13:04:05", TimeUtils.FormatTimeToText(new DateTime(2024, 1, 1, 13, 4, 5), true));
        Assert.Equal("04:05", TimeUtils.FormatTimeToText(new DateTime(2024, 1, 1, 13, 4, 5), false));
        Assert.Equal("02:03:04", TimeUtils.FormatTimeToText(new TimeSpan(2, 3, 4), true));
        // A negative span is shown as zero, with no minus sign.
        Assert.Equal("00:00:00", TimeUtils.FormatTimeToText(TimeSpan.FromSeconds(-30), true));
    }

    [Fact]
    public void Network_time_falls_back_to_the_device_clock_when_the_server_is_silent()
    {
        using var host = new HeadlessHost();
        // The socket is bound but never answers, so the client has to wait out its 200 ms limit.
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)silent.Client.LocalEndPoint!).Port;
        TimeUtils.NetworkTimeClient = new SntpClient("127.0.0.1", port, timeoutMs: 200);

        Assert.False(TimeUtils.GetNetworkTime(out var time));
        // The exact comparison needs App.Clock to give the same time at both reads, with no frame
        // stepped in between.
        Assert.Equal(App.Clock.UtcNow, time);
    }

    /// <summary>A host whose data folder holds a settings file naming the time server.</summary>
    private static HeadlessHost HostWithTimeServer(string host, string folder)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // host. The name goes in as it is, so it must need no JSON escaping.
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "NetworkTimeHost": "{{host}}" }""");
        return new HeadlessHost(new HeadlessOptions { DataPath = folder });
    }

    [Fact]
    public void The_time_server_asked_is_the_host_of_the_settings()
    {
        var folder = Directory.CreateTempSubdirectory("golem-time-").FullName;
        try
        {
            // Without a settings file of its own, the host uses the default name. The second host
            // must then replace the client as well, or the old name would still be asked.
            using (new HeadlessHost())
            {
                Assert.Equal(Settings.Get(TimeUtils.NetworkTimeHostSetting), TimeUtils.NetworkTimeClient.Host);
            }
            // This host is disposed at the end of the try block, before the finally block deletes
            // its data folder.
            using var host = HostWithTimeServer("time.example.test", folder);
            Assert.Equal("time.example.test", TimeUtils.NetworkTimeClient.Host);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The names can fail in different ways. The last one is longer than the 255 characters .NET's
    /// name lookup accepts, so it raises an argument exception and not a socket one, and that too
    /// must end as false with the device clock.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a host name!")]
    [InlineData("an-overlong-name-that-the-resolver-refuses-outright-with-an-argument-error-rather-than-a-socket-error-an-overlong-name-that-the-resolver-refuses-outright-with-an-argument-error-rather-than-a-socket-error-an-overlong-name-that-the-resolver-refuses-outright.example")]
    public void A_bad_time_server_setting_is_a_failure_with_the_device_clock(string badHost)
    {
        var folder = Directory.CreateTempSubdirectory("golem-time-").FullName;
        try
        {
            using var host = HostWithTimeServer(badHost, folder);
            Assert.False(TimeUtils.GetNetworkTime(out var time));
            Assert.Equal(App.Clock.UtcNow, time);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
