using Engine;

namespace FindDiff;

/// <summary>Internet reachability as the device reports it. Nothing calls it.</summary>
public static class NetworkUtil
{
    public static bool IsAvaiableCache;

    public static bool IsNetworkAvaiable(bool tipsOnFail)
    {
        if (Runtime.Current.Device.InternetReachable) return true;
        if (tipsOnFail) WinTool.ShowConfirm(GameText.TIPS_22, "");
        return false;
    }

    public static void UpdateCache() => IsAvaiableCache = Runtime.Current.Device.InternetReachable;
}
