/*
 * Holds one layout's code, sizes and cell positions as plain data.
 */
namespace Golem;

// One floor layout.
public sealed class Field_MapFloor_Code
{
    public string Code = "";
    public int MapWID;
    public int MapHGT;
    public int nSize;
    public List<MapFloorPos> lstFloorPos = [];
}
