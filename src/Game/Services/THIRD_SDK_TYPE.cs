namespace FindDiff;

/// <summary>The outside SDKs the start-up can start.</summary>
public enum THIRD_SDK_TYPE
{
    TST_FACEBOOK = 0,
    TST_FIREBASE = 1,
    TST_LOCAL_NOTIFY = 2,
    TST_UMENG = 4,
    TST_BUGLY = 5,
    TST_APPSFLYER = 6,
    TST_KOCHAVA = 7,
    TST_ADJUST = 8,
}
