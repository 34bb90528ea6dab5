namespace Golem;

// One wall layout. Code, size and count are for the layouts' makers; only lstWalls is read.
public sealed class Field_Wall_Code
{
    public string Code = "";
    public int MapWID;
    public int MapHGT;
    public int nSize;
    public List<FloorPos> lstWalls = [];
}
