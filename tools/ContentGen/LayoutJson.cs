/*
 * Builds the JSON of a wall or obstacle layout by joining strings in a fixed key order, and
 * returns it without touching the disk. Both Document overloads wrap one record in an array and
 * share Header for the code and grid size and Entries for the cell lists.
 */
using System.Text;

namespace ContentGen;

// Writes layout documents with exactly the keys the game's mapper reads; one cell entry a line.
public static class LayoutJson
{
    /// <summary>
    /// The first three go into nMType and the last two into nSType, so the repeated 1 and 2 do not
    /// clash.
    /// </summary>
    private const int Wall = 1, Obstacle = 2, Spawn = 3, Depart = 1, Arrive = 2;

    public static string Document(WallLayout layout)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"wall\": [\n    {\n");
        Header(sb, layout.Code);
        sb.Append($"      \"nSize\": {layout.Walls.Count},\n");
        Entries(sb, "lstWalls", layout.Walls.Select(c => Entry(c, Wall, 0, 0)).ToList(), last: true);
        sb.Append("    }\n  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Departures and arrivals share one list, departures first. Their codes overlap (both use 2),
    /// so nSType is what tells them apart.
    /// </summary>
    public static string Document(ObstacleLayout layout)
    {
        var spawns = layout.Departures.Select(d => Entry(d.Cell, Spawn, Depart, d.Code))
            .Concat(layout.Arrivals.Select(a => Entry(a.Cell, Spawn, Arrive, a.Code))).ToList();
        var sb = new StringBuilder();
        sb.Append("{\n  \"Obstacle\": [\n    {\n");
        Header(sb, layout.Code);
        sb.Append($"      \"nSpawnSize\": {spawns.Count},\n");
        sb.Append($"      \"nObstacleSize\": {layout.Obstacles.Count},\n");
        Entries(sb, "lstSpawns", spawns, last: false);
        Entries(sb, "lstObstacles", layout.Obstacles.Select(c => Entry(c, Obstacle, 0, 0)).ToList(), last: true);
        sb.Append("    }\n  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Ends with a comma, so the caller must write another key after it.
    /// </summary>
    private static void Header(StringBuilder sb, string code)
    {
        sb.Append($"      \"Code\": \"{code}\",\n");
        sb.Append($"      \"MapWID\": {ContentRules.GridColumns},\n");
        sb.Append($"      \"MapHGT\": {ContentRules.GridRows},\n");
    }

    /// <summary>
    /// Pass last as true only for the list that closes the record, since it drops the trailing
    /// comma.
    /// </summary>
    private static void Entries(StringBuilder sb, string key, List<string> entries, bool last)
    {
        if (entries.Count == 0)
        {
            sb.Append($"      \"{key}\": []{(last ? "" : ",")}\n");
            return;
        }
        sb.Append($"      \"{key}\": [\n");
        for (int i = 0; i < entries.Count; i++)
            sb.Append("        ").Append(entries[i]).Append(i + 1 < entries.Count ? ",\n" : "\n");
        sb.Append($"      ]{(last ? "" : ",")}\n");
    }

    private static string Entry(Cell c, int mType, int sType, int param) =>
        $"{{ \"x\": {c.X}, \"y\": {c.Y}, \"nMType\": {mType}, \"nSType\": {sType}, \"sParam\": {param} }}";
}
