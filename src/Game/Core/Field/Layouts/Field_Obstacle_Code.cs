namespace Golem;

// One obstacle layout: its spawn cells and obstacle cells. Code, size and counts are for the layouts'
// makers; the game reads the two lists.
public sealed class Field_Obstacle_Code
{
    public string Code = "";
    public int MapWID;
    public int MapHGT;
    public int nSpawnSize;
    public int nObstacleSize;
    public List<FloorPos> lstSpawns = [];
    public List<FloorPos> lstObstacles = [];

    // The departure cells whose numbers are asked, in layout order; empty when none matches.
    public List<FloorPos> GetDepartList(List<int> depart) => SpawnList(Type_FloorSpawn.e.DEPART, depart);

    // The arrival cells whose numbers are asked, in layout order; empty when none matches.
    public List<FloorPos> GetArriveList(List<int> arrive) => SpawnList(Type_FloorSpawn.e.ARRIVE, arrive);

    // The same into a list the caller keeps (cleared first), so each wave does not make new lists.
    public void GetDepartList(List<int> depart, List<FloorPos> found) => SpawnList(Type_FloorSpawn.e.DEPART, depart, found);

    public void GetArriveList(List<int> arrive, List<FloorPos> found) => SpawnList(Type_FloorSpawn.e.ARRIVE, arrive, found);

    private List<FloorPos> SpawnList(Type_FloorSpawn.e kind, List<int> numbers)
    {
        var found = new List<FloorPos>();
        SpawnList(kind, numbers, found);
        return found;
    }

    private void SpawnList(Type_FloorSpawn.e kind, List<int> numbers, List<FloorPos> found)
    {
        found.Clear();
        foreach (FloorPos pos in lstSpawns)
            if (pos.nMType == (int)GridTileType.e.OBSTACLE_SPAWN && pos.nSType == (int)kind && numbers.Contains(pos.sParam))
                found.Add(pos);
    }
}
