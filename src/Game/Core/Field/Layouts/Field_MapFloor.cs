namespace Golem;

// A floor layout document: the cells' positions as a layout maker saved them.
public sealed class Field_MapFloor
{
    public List<Field_MapFloor_Code> codeFloors = [];
}
