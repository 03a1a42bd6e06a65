/*
 * Accepts the calls of a notification scheduler but acts on none of them: the scheduling and
 * cancelling methods have empty bodies, so a caller gets no error and no sign that nothing was
 * queued.
 */
namespace FindDiff;

/// <summary>Local notifications: switched off here; the adapter only stores its settings.</summary>
public sealed class LocalNotifyManager
{
    public static LocalNotifyManager inst { get; private set; } = new();

    public bool WillHandleReceivedNotifications = true;
    public bool CleanAllWhileInit = true;

    /// <summary>
    /// Replaces both flags at once; NotificationManager passes false and true here before it
    /// selects this adapter through InitSdk.
    /// </summary>
    public void SetNotificationInitParams(bool willHandleReceivedNotifications, bool cleanAllWhileInit)
    {
        WillHandleReceivedNotifications = willHandleReceivedNotifications;
        CleanAllWhileInit = cleanAllWhileInit;
    }

    /// <summary>
    /// Constant, so code that asks before scheduling takes its "not allowed" path.
    /// </summary>
    public bool NotificationsAllowed() => false;
    public void Init() { }
    public void OnActive() { }
    public void ScheduleNotification(int id, DateTime time, string title, string text, string userData, string profileName, int badgeNumber) { }
    public void ScheduleNotification(int id, TimeSpan delay, string title, string text, string userData, string profileName, int badgeNumber) { }
    public void ScheduleNotificationRepeating(int id, TimeSpan delay, string title, string text, string userData, string profileName, int badgeNumber) { }
    public void ScheduleNotificationRepeatingByDay(int id, DateTime time, string title, string text, string userData, string profileName, int badgeNumber) { }
    public void CancelNotification(int id) { }
}
