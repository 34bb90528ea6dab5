using System.Globalization;

namespace Playtest;

/// <summary>What one stage played by the scripted player came to, with what the stage put on the field.</summary>
/// <param name="Seconds">Game time from the moment monsters start coming (on stage 1 after the tutorial) to the clear or the fail.</param>
/// <param name="SkillFills">How often the skill gauge became full.</param>
/// <param name="Skills">How often the skill was released.</param>
/// <param name="Reached">Monsters that reached their arrival cell and took their attack from the hit points.</param>
/// <param name="DepartureCells">The distinct cells monsters left from, boss soldiers included.</param>
public sealed record StageResult(int Stage, int Golem, int Level, StageEnd End, float Seconds, int HitPoints, int Kills,
    int Reached, int SkillFills, int Skills, int Gold, int DepartureCells, StageSetup Setup)
{
    private const int Fields = 12 + StageSetup.Fields;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public bool Cleared => End == StageEnd.Cleared;

    public bool Boss => StageFacts.IsBoss(Stage);

    public int Land => StageFacts.LandOf(Stage);

    /// <summary>One line of text that Parse reads back: how a worker process hands its result over.</summary>
    public string ToLine() => string.Join('\t', [I(Stage), I(Golem), I(Level), End.ToString(), Seconds.ToString("R", Invariant),
        I(HitPoints), I(Kills), I(Reached), I(SkillFills), I(Skills), I(Gold), I(DepartureCells), .. Setup.ToFields()]);

    public static StageResult Parse(string line)
    {
        string[] f = line.Split('\t');
        if (f.Length != Fields) throw new FormatException($"not a stage result: '{line}'");
        return new StageResult(Int(f[0]), Int(f[1]), Int(f[2]), Enum.Parse<StageEnd>(f[3]), float.Parse(f[4], Invariant),
            Int(f[5]), Int(f[6]), Int(f[7]), Int(f[8]), Int(f[9]), Int(f[10]), Int(f[11]), StageSetup.FromFields(f[12..]));
    }

    internal static string I(int value) => value.ToString(Invariant);

    internal static int Int(string text) => int.Parse(text, NumberStyles.Integer, Invariant);
}
