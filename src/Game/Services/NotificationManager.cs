using System.Globalization;

namespace FindDiff;

/// <summary>
/// Starts the local-notification adapter, remembers the picture of a tapped notification and
/// reports how the app was started ("APP_START"). Nothing in this game calls it.
/// </summary>
public sealed class NotificationManager
{
    public static NotificationManager inst { get; private set; } = new();

    public bool hasInit;

    /// <summary>The app was opened from a notification.</summary>
    public bool FromClick { get; private set; }

    public void Init()
    {
        if (hasInit) return;
        hasInit = true;
        InitControl();
        // The adapter leaves received notifications to us and clears all of them at start.
        ThirdSDK.inst.SetNotificationInitParams(false, true);
        ThirdSDK.inst.InitSdk(THIRD_SDK_TYPE.TST_LOCAL_NOTIFY, null);
    }

    public void InitControl() => ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK, OnNotificationClick);

    public void OnJoinMain()
    {
        if (FromClick) AnalysticsUtil.OnAppStart(true, GlobalDef.Picture4NtfyClick);
        else AnalysticsUtil.OnAppStart(false, 0);
    }

    /// <summary>A tapped notification, on the main thread through the relay.</summary>
    public void OnNotificationClick(object? obj)
    {
        if (obj is not LocalNotifyData data)
        {
            CLog.Log("OnNotificationClick Fire No Data");
            return;
        }
        FromClick = true;
        CLog.Log("OnNotificationClick Fire " + data.Id.ToString(CultureInfo.InvariantCulture));
        if (data.Data == null || !data.Data.TryGetValue("picture_id", out var raw)) return;
        // A picture id that is not a decimal integer keeps the last one.
        if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            GameLog.Warning("@NotificationManager picture_id is not a decimal integer: " + raw);
            return;
        }
        GlobalDef.Picture4NtfyClick = id;
        CLog.Log("OnNotificationClick Fire With Content " + id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Daily free reminders are not scheduled in this game.</summary>
    public void ResetScheduleDailyFree() { }

    internal static void ResetAll() => inst = new NotificationManager();
}
