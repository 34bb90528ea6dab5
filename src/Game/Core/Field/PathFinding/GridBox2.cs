namespace Golem;

// One entry of the box grid: the cell's place in the field grid's list and its box.
public sealed class GridBox2(int idx, SearchBox box)
{
    public int idx = idx;
    public SearchBox box = box;
}
