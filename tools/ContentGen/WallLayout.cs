namespace ContentGen;

// The cells of one wall document.
public sealed class WallLayout(string code)
{
    public string Code { get; } = code;
    public List<Cell> Walls { get; } = [];
}
