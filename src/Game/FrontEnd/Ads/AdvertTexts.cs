using Engine;

namespace Golem;

/// <summary>The words of the stand-in advert's overlay from the language files, read each time an advert opens.</summary>
public static class AdvertTexts
{
    public const string TitleKey = "label_ad_title";
    public const string RewardedKey = "label_ad_rewarded";
    public const string InterstitialKey = "label_ad_interstitial";
    public const string CloseKey = "label_ad_close";

    public static AdOverlayTexts Localized() => new(
        Localization.GetTranslationByKey(TitleKey),
        Localization.GetTranslationByKey(RewardedKey),
        Localization.GetTranslationByKey(InterstitialKey),
        Localization.GetTranslationByKey(CloseKey));
}
