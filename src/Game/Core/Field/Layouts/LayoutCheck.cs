using System.Globalization;
using Engine;

namespace Golem;

// Checks a layout document as it is read, with one warning line per fault naming the file, the entry and the value:
// a grid size other than the field's, a count that differs from its list, an entry off the field (dropped, so no
// cell is marked for it), an entry of the wrong kind or spawn number (kept: spawning never picks it), and an obstacle
// layout without a departure or an arrival cell (its stage sends no monsters). Sizes and counts are not used by the
// game; a wrong one still says the document was damaged or made for another field.
internal static class LayoutCheck
{
    private const int LowestSpawnNumber = (int)Depart_Spawn.e.SPos_00;
    private const int HighestSpawnNumber = (int)Depart_Spawn.e.SPos_09;

    public static void Wall(string file, Field_Wall_Code layout, GridMapControl? grid)
    {
        string where = file + " layout '" + layout.Code + "'";
        Size(where, layout.MapWID, layout.MapHGT, grid);
        Count(where, "nSize", layout.nSize, layout.lstWalls);
        Entries(where, "lstWalls", layout.lstWalls, grid, GridTileType.e.WALL, spawns: false);
    }

    public static void Obstacle(string file, Field_Obstacle_Code layout, GridMapControl? grid)
    {
        string where = file + " layout '" + layout.Code + "'";
        Size(where, layout.MapWID, layout.MapHGT, grid);
        Count(where, "nSpawnSize", layout.nSpawnSize, layout.lstSpawns);
        Count(where, "nObstacleSize", layout.nObstacleSize, layout.lstObstacles);
        Entries(where, "lstObstacles", layout.lstObstacles, grid, GridTileType.e.OBSTACLE, spawns: false);
        Entries(where, "lstSpawns", layout.lstSpawns, grid, GridTileType.e.OBSTACLE_SPAWN, spawns: true);
        bool departs = layout.lstSpawns.Exists(p => IsSpawn(p, Type_FloorSpawn.e.DEPART));
        bool arrives = layout.lstSpawns.Exists(p => IsSpawn(p, Type_FloorSpawn.e.ARRIVE));
        if (!departs || !arrives)
        {
            string missing = departs ? "arrival" : arrives ? "departure" : "departure or arrival";
            Log.Warning(where + " has no " + missing + " cell; its stage sends no monsters");
        }
    }

    private static void Size(string where, int width, int height, GridMapControl? grid)
    {
        if (grid == null || (width == grid._wid && height == grid._hgt)) return;
        Log.Warning(where + ": made for a " + N(width) + " x " + N(height) + " grid, the field is " + N(grid._wid) + " x " + N(grid._hgt));
    }

    private static void Count(string where, string name, int count, List<FloorPos> list)
    {
        if (count != list.Count) Log.Warning(where + ": " + name + " " + N(count) + " where " + N(list.Count) + " entries are listed");
    }

    private static void Entries(string where, string list, List<FloorPos> entries, GridMapControl? grid, GridTileType.e kind, bool spawns)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            FloorPos p = entries[i];
            string entry = where + " " + list + "[" + N(i) + "] at (" + N(p.x) + ", " + N(p.y) + ")";
            if (grid != null && (p.x < 0 || p.y < 0 || p.x >= grid._wid || p.y >= grid._hgt))
            {
                Log.Warning(entry + " lies off the " + N(grid._wid) + " x " + N(grid._hgt) + " field; skipped");
                entries.RemoveAt(i--);
                continue;
            }
            if (p.nMType != (int)kind) Log.Warning(entry + ": nMType " + N(p.nMType) + " where " + N((int)kind) + " is meant");
            if (!spawns) continue;
            if (p.nSType != (int)Type_FloorSpawn.e.DEPART && p.nSType != (int)Type_FloorSpawn.e.ARRIVE)
                Log.Warning(entry + ": nSType " + N(p.nSType) + " is neither departure (1) nor arrival (2); spawning never picks it");
            else if (p.sParam < LowestSpawnNumber || p.sParam > HighestSpawnNumber)
                Log.Warning(entry + ": sParam " + N(p.sParam) + " is no spawn number (" + N(LowestSpawnNumber) + ".." + N(HighestSpawnNumber) + "); spawning never picks it");
        }
    }

    private static bool IsSpawn(FloorPos p, Type_FloorSpawn.e kind) =>
        p.nMType == (int)GridTileType.e.OBSTACLE_SPAWN && p.nSType == (int)kind;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
