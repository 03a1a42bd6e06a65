/*
 * Static delegate slots with no initialiser: each is null until assigned, so a call needs a null
 * check such as ?.Invoke.
 */
namespace FindDiff;

/// <summary>Hook fields of the lobby era; nothing sets or calls them in this build.</summary>
public static class GameDataUtil
{
    /// <summary>
    /// These are plain fields, not events, so = replaces the handler while += chains another. When
    /// handlers that return a value are chained, the caller gets only the last one's result.
    /// </summary>
    public static DelegateDef.calleeInt2Bool? calleeHasPassed;
    public static DelegateDef.calleeInt2Bool? calleePictureHasImped;
    public static DelegateDef.calleeInt2Bool? calleePackageHasImped;
    public static DelegateDef.calleeInt2Bool? calleePackageNewExpired;
    public static DelegateDef.calleeInt2Bool? calleeHasCltPicture;
    public static DelegateDef.calleeInt2Void? calleePictureImpression;
    public static DelegateDef.calleeInt2Void? calleePackageImpression;
    public static DelegateDef.calleeInt2Void? calleeCltPicture;
    public static DelegateDef.calleeInt2Void? calleeUnCltPicture;
    public static DelegateDef.calleeInt2Void? calleePackClick;
    public static DelegateDef.calleeInt? calleeCltCnt;
    public static DelegateDef.calleeInt2Int? calleePackClickTimes;
    public static DelegateDef.calleeIntStr2Void? calleeCachePackIcon;
    public static DelegateDef.calleeInt2Str? calleeFetchPackIcon;
}
