/*
 * Builds each sample in the catalog on a headless host, runs it for a moment and expects a clean
 * log and something to look at, then checks the catalog's own names and descriptions.
 */
using Engine;

namespace Samples.Tests;

public class SampleCatalogTests
{
    /// <summary>
    /// Feeds the theory from the catalog, so a newly added sample is tested without a change here.
    /// </summary>
    public static TheoryData<string> Names => new(SampleCatalog.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySampleBuildsAndRunsWithoutProblems(string name)
    {
        var sample = SampleCatalog.Find(name)!;
        using var host = new HeadlessHost();
        host.Build(sample.Build).Start();
        host.RunSeconds(1.5f);

        Assert.Empty(host.Log.Problems);
        // A scene sample has a camera; an interface-only sample at least a canvas.
        Assert.True(Camera.Main != null || World.FindFirst<Canvas>() != null, name + " shows nothing");
    }

    [Fact]
    public void NamesAreUniqueAndDescribed()
    {
        // Names are lowered first, so two that differ only in case count as duplicates.
        Assert.Equal(SampleCatalog.All.Count, SampleCatalog.All.Select(s => s.Name.ToLowerInvariant()).Distinct().Count());
        Assert.All(SampleCatalog.All, s => Assert.False(string.IsNullOrWhiteSpace(s.Description)));
        Assert.Null(SampleCatalog.Find("no-such-sample"));
    }
}
