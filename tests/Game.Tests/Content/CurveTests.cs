using Game.Tests.Support;
using Playtest;

namespace Game.Tests.Content;

// The difficulty curve on a few stages of each land, played by the scripted player as the balance report plays
// them (tools/BalanceReport plays all two hundred): a change of the content rules that breaks a line of the curve
// fails here.
[Collection(GameStaticsCollection.Name)]
public sealed class CurveTests
{
    // The first golem at level 1 on a stage of land 1 and on a late stage it must lose; the golem and level a
    // player can have on a stage of every land and on a boss stage.
    private static readonly int[] FirstGolemStages = [3, 165];
    private static readonly int[] ProgressionStages = [3, 44, 50, 85, 125, 165];

    [Fact]
    public void A_few_stages_of_each_land_keep_every_line_of_the_curve()
    {
        IReadOnlyList<(int Golem, int Level)> plan = Progression.Plan();
        var played = new Dictionary<(int, int, int), StageResult>();
        StageResult Play(int stage, int golem, int level)
        {
            if (played.TryGetValue((stage, golem, level), out StageResult? known)) return known;
            using var run = new StageRun(golem, level);
            return played[(stage, golem, level)] = run.Play(stage);
        }

        var first = FirstGolemStages.Select(s => Play(s, Curve.FirstGolem, Curve.FirstLevel)).ToList();
        var progression = ProgressionStages.Select(s => Play(s, plan[s - 1].Golem, plan[s - 1].Level)).ToList();

        List<CurveLine> lines = Curve.Check(first, progression);
        Assert.Equal(9, lines.Count);
        Assert.All(lines, line => Assert.True(line.Holds, $"{line.Rule}: {line.Measured}"));
    }
}
