namespace Golem;

// One cell entry of a layout document: position, tile kind, spawn kind and spawn number.
public sealed class FloorPos
{
    public int x;
    public int y;
    public int nMType;
    public int nSType;
    public int sParam;
}
