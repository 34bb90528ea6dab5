namespace Golem;

// A boss soldier's spawn cell: column and row of the field grid.
public sealed class cInfo(int nx, int ny)
{
    public int _nx = nx;
    public int _ny = ny;
}
