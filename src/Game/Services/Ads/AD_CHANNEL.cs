namespace FindDiff;

/// <summary>The ad network of a unit.</summary>
public enum AD_CHANNEL
{
    GOOGLE = 0,
    FACEBOOK = 1,
    ENGINE_ADS = 2,
    ADCOLONY = 3,
    MINTEGRAL = 4,
    CHARTBOOST = 5,
    BAIDUAD = 6,
    WMAD = 7,
    IRON = 8,
    APPLOVIN = 9,
    VUNGLE = 10,
    MAXAPPLOVIN = 11,
    NONE = 12,
}
