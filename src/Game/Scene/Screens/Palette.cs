/*
 * Holds the interface colours shared by the screen builders, each parsed from its hex string once,
 * when the class is initialised, and read-only afterwards, so a change here reaches each widget
 * that reads the entry.
 */
using Engine;

namespace Golem;

/// <summary>The interface's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#FFFFFF");
    public static readonly Color TextRim = Color.FromHex("#2A1E12");
    public static readonly Color Rim = Color.FromHex("#1E1A2A");
    /// <summary>
    /// Alone among these entries it lowers its alpha: at 0.94, about 6% of what lies behind a dark
    /// panel still shows through.
    /// </summary>
    public static readonly Color PanelDark = Color.FromHex("#2B2F45").WithAlpha(0.94f);
    public static readonly Color PanelLight = Color.FromHex("#F4EBD9");
    public static readonly Color Gold = Color.FromHex("#F5B731");
    public static readonly Color Go = Color.FromHex("#4CB944");
    public static readonly Color Blue = Color.FromHex("#3D8BD9");
    public static readonly Color Danger = Color.FromHex("#D9483B");
    public static readonly Color Grey = Color.FromHex("#7C8196");
    public static readonly Color Purple = Color.FromHex("#8A5CD1");
    public static readonly Color Fever = Color.FromHex("#FF7A2F");
    public static readonly Color Skill = Color.FromHex("#40C8F0");
    public static readonly Color Health = Color.FromHex("#E5484D");
    public static readonly Color Clear = Color.FromHex("#7ED957");
}
