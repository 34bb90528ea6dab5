namespace ContentGen;

// The cells of one obstacle document: obstacles, then departure and arrival cells with their codes.
public sealed class ObstacleLayout(string code)
{
    public string Code { get; } = code;
    public List<Cell> Obstacles { get; } = [];
    public List<(Cell Cell, int Code)> Departures { get; } = [];
    public List<(Cell Cell, int Code)> Arrivals { get; } = [];
}
