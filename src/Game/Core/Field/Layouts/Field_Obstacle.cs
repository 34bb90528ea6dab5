namespace Golem;

// An obstacle layout document; a stage's document holds exactly one layout.
public sealed class Field_Obstacle
{
    public List<Field_Obstacle_Code> Obstacle = [];
}
