namespace Golem;

// A wall layout document; a stage's document holds exactly one layout.
public sealed class Field_Wall
{
    public List<Field_Wall_Code> wall = [];
}
