using Engine;

namespace Golem;

/// <summary>
/// Serves the two font paths the texts ask for. The game ships one Korean-capable face, so both names stand for
/// its bold weight; each keeps its own name, so which font a text chose stays visible.
/// </summary>
public static class LocalizationFonts
{
    public const string Folder = "Fonts/";
    public const string KoreanName = "NotoSansCJKkr-Black_kor";
    public const string LatinName = "riffic";
    public const string KoreanPath = Folder + KoreanName;
    public const string LatinPath = Folder + LatinName;

    /// <summary>Makes font loads of the running engine find the two fonts; any other path gives no font.</summary>
    public static void Register()
    {
        var korean = new Font(KoreanName, Bold: true);
        var latin = new Font(LatinName, Bold: true);
        Resources.AddProvider<Font>(path => path switch
        {
            KoreanPath => korean,
            LatinPath => latin,
            _ => null,
        });
    }
}
