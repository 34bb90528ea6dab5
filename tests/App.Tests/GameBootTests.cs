using Engine;
using Golem.App;

namespace App.Tests;

/// <summary>Runs the game's scene on the headless host, so it shares the process's statics with the headless runs.</summary>
[Collection(HeadlessGameCollection.Name)]
public class GameBootTests
{
    [Fact]
    public void StartUpSettlesOnTheConsentPopupOfANewPlayerNotOnTheSplash()
    {
        using var host = new HeadlessHost();
        host.Build(GameBoot.BuildGame).Start();
        host.Step();
        Assert.False(GameBoot.StartupSettled());

        Assert.True(host.RunUntil(GameBoot.StartupSettled, 10f));
        Assert.True(host.Context.Time.UnscaledNow > 2f, "the splash and the title loading come first");
    }
}
