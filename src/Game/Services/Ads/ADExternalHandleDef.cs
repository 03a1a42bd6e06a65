namespace FindDiff;

/// <summary>The callback types that pass between the game and the ad layer.</summary>
public static class ADExternalHandleDef
{
    public delegate void calleeVoid2Void();
    public delegate void calleeBool2Void(bool param);
    public delegate void calleeStr2Void(string param);
    public delegate int calleeString2Int(string param);
    public delegate bool calleeVoid2Bool();
    public delegate int calleeVoid2Int();
    public delegate void calleeInt2Void(int param);
    public delegate void calleeBytes2Void(byte[] param);
    /// <summary>Runs the action on the main thread, later.</summary>
    public delegate void calleeMainThread(Action action);
    /// <summary>Queues the action as one step of a per-frame pipeline.</summary>
    public delegate void calleePipelineInovke(Action param);
    /// <summary>The engine's main camera; this engine has none, so the source answers null.</summary>
    public delegate object? calleeFetchMainCamera();
    /// <summary>One ad analytics event; absent values are "" for texts, -1 for load seconds and game, 0 for counts.</summary>
    public delegate void calleeCollectAD(string strEvent, string source, string unit, string reason, double loadSec, long game, long fcnt, long ftotal, string scene, string group);
    public delegate void calleeUnitBack(ADUnitBase unit);
    /// <summary>The result of a native show: the loaded ad, or null when none could be shown.</summary>
    public delegate void calleeFetchNative2Show(Ad.INativeWrapper? unit);
    public delegate Ad.IFBNativeBannerHolder? calleeFetchFBBannerHolder();
}
