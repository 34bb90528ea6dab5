/*
 * Tells apart the kinds of ad an AdCall can record.
 */
namespace Engine;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
