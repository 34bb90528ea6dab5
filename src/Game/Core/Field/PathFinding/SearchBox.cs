namespace Golem;

// One box of the path finder's box grid: a cell's column, row and kind.
public sealed class SearchBox(int x, int y, SearchBoxType boxType)
{
    public int x = x;
    public int y = y;
    public int width = 18;
    public int height = 18;
    public SearchBoxType boxType = boxType;

    public void MakeWall() => boxType = SearchBoxType.Wall;

    public void MakeObstacle() => boxType = SearchBoxType.Obstacle;

    public void MakeObstacleSpawn() => boxType = SearchBoxType.Obstacle_Spawn;

    public void MakeNormal() => boxType = SearchBoxType.Normal;

    public void MakeStart() => boxType = SearchBoxType.Start;

    public void MakeEnd() => boxType = SearchBoxType.End;

    // A wall becomes floor and floor a wall; other kinds stay.
    public void SwitchWall()
    {
        if (boxType == SearchBoxType.Wall) boxType = SearchBoxType.Normal;
        else if (boxType == SearchBoxType.Normal) boxType = SearchBoxType.Wall;
    }

    public bool IsWalkable => boxType is not (SearchBoxType.Wall or SearchBoxType.Obstacle);
}
