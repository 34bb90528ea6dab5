using System.Globalization;

namespace Playtest;

/// <summary>What a stage puts on the field, as the game loaded it.</summary>
/// <param name="Lanes">Departure cells a wave of the stage uses (one monster each).</param>
/// <param name="Arrivals">Arrival cells the stage's monsters may walk to.</param>
/// <param name="Blocks">Wall and obstacle cells of the field.</param>
/// <param name="TopSpeed">Walking speed of the stage's fastest normal monster, in world units a second.</param>
/// <param name="TopAttack">Hit points the stage's strongest normal monster takes on arrival.</param>
/// <param name="Kinds">The stage's monster templates, joined by '+'.</param>
/// <param name="RandomCells">The spawn row's random flag: every monster of a wave but the first leaves from a random departure cell.</param>
public sealed record StageSetup(int Lanes, int Arrivals, int Blocks, float TopSpeed, int TopAttack, string Kinds, bool RandomCells)
{
    internal const int Fields = 7;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    internal string[] ToFields() =>
        [StageResult.I(Lanes), StageResult.I(Arrivals), StageResult.I(Blocks), TopSpeed.ToString("R", Invariant), StageResult.I(TopAttack), Kinds,
            RandomCells ? "random" : "fixed"];

    internal static StageSetup FromFields(string[] f) =>
        new(StageResult.Int(f[0]), StageResult.Int(f[1]), StageResult.Int(f[2]), float.Parse(f[3], Invariant), StageResult.Int(f[4]), f[5],
            f[6] == "random");
}
