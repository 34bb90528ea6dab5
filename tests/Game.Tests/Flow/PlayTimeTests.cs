/*
 * Checks the play-time counter from two sides. The first test lets the running counter tick
 * through 61.5 simulated seconds on a bare manager and reads the events it logged. The second asks
 * the count-to-event lookup directly, so marks up to an hour need no long run.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class PlayTimeTests
{
    [Fact]
    public void The_counter_records_each_mark_once_as_its_pass_is_counted_and_nothing_between()
    {
        using var host = new HeadlessHost();
        InGameMgr mgr = null!;
        host.Build(() => mgr = TestManager.Create()).Start();

        mgr.StartStep(mgr.PlayTimeCount(mgr._checkTime));
        host.RunSeconds(61.5f);

        var events = host.Log.Entries.Select(e => e.Message).Where(m => m.Contains("_ingame_", StringComparison.Ordinal)).ToList();
        Assert.Equal(61, mgr.nTimeCnt);
        Assert.Equal(6, events.Count);
        Assert.Contains("03a02_ingame_10seconds", events[0], StringComparison.Ordinal);
        Assert.Contains("03a07_ingame_60seconds", events[5], StringComparison.Ordinal);
    }

    /// <summary>
    /// A count names the second about to complete, so 9 gives the 10-second event and 599 the
    /// 600-second one, while 8, 10 and 3600 give null.
    /// </summary>
    [Theory]
    [InlineData(8, null)]
    [InlineData(9, "03a02_ingame_10seconds")]
    [InlineData(10, null)]
    [InlineData(599, "03a20_ingame_600seconds")]
    [InlineData(3599, "03a27_ingame_3600seconds")]
    [InlineData(3600, null)]
    public void Each_count_taken_names_its_event(int count, string? name) => Assert.Equal(name, PlayTimeEvents.For(count));
}
