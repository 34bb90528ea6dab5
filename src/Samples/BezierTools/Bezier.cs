using Engine;

namespace BezierTools;

/// <summary>A data asset holding one spline, read from a spline file among the resources.</summary>
public sealed class Bezier
{
    public BezierData data = new();

    /// <summary>The spline of a resource path, lengths computed; null (with a log line) when it is missing or malformed.</summary>
    public static Bezier? Load(string resourcePath)
    {
        var text = Resources.Load<TextResource>(resourcePath);
        if (text == null)
        {
            Log.Error($"No spline file at '{resourcePath}'.");
            return null;
        }
        BezierFile file;
        try
        {
            file = JsonMapper.FromJson<BezierFile>(text.Text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error($"The spline file '{resourcePath}' is not valid: {e.Message}");
            return null;
        }
        int curves = (file.points.Length - 1) / 3;
        if (file.points.Length < 4 || file.points.Length != curves * 3 + 1 || file.modes.Length != curves + 1)
        {
            Log.Error($"The spline file '{resourcePath}' needs 3n + 1 points and n + 1 modes.");
            return null;
        }
        return new Bezier { data = BezierData.FromPoints(file.points, file.modes, file.loop) };
    }
}
