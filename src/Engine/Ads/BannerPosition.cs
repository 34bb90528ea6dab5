/*
 * Picks the screen edge that DesktopAdSdk passes on when opening a banner strip.
 */
namespace Engine;

public enum BannerPosition
{
    Top,
    Bottom,
}
