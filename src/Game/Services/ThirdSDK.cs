/*
 * Forwards game calls to the adapter singletons, so callers need not know which SDK serves a
 * request. Events go to ThirdEvent, while sign-in, remote config and document storage mostly go
 * through FirebaseSDK. Adapters are looked up through their inst on each call, so one replaced by
 * a reset is picked up at once. Most methods are plain forwarding; the exceptions are InitSdk,
 * which chooses an adapter, and SendAnalyticsEvent, which filters and then sends to two.
 */
using Engine;

namespace FindDiff;

/// <summary>The facade through which the game reaches every outside SDK; it keeps no state of its own.</summary>
public sealed class ThirdSDK
{
    private static ThirdSDK _inst = new();
    public static ThirdSDK inst => _inst;

    /// <summary>
    /// The first poster given stays in force; a later call changes nothing.
    /// </summary>
    public void InitEvent(ThirdEventMainThread mainThread) => ThirdEvent.inst.Init(mainThread);
    /// <summary>
    /// Adding the same listener again does not make it fire twice: ThirdEvent removes the old entry
    /// and appends it at the end of the chain.
    /// </summary>
    public void AddListener(THIRD_EVENT_TYPE type, Action<object?> listener) => ThirdEvent.inst.AddListener(type, listener);
    public void RemoveListener(THIRD_EVENT_TYPE type, Action<object?> listener) => ThirdEvent.inst.RemoveListener(type, listener);

    /// <summary>
    /// Starts one SDK by type; a value without a case is ignored. Facebook, Firebase and Adjust
    /// have their Init called here.
    /// </summary>
    public void InitSdk(THIRD_SDK_TYPE sdkType, SceneObject? rootObj)
    {
        switch (sdkType)
        {
            case THIRD_SDK_TYPE.TST_FACEBOOK: FacebookSDK.inst.Init(); break;
            case THIRD_SDK_TYPE.TST_FIREBASE: FirebaseSDK.inst.Init(); break;
            // Reading inst only makes sure the singleton exists; Init is not called for this type
            // or for the others written with a discard.
            case THIRD_SDK_TYPE.TST_LOCAL_NOTIFY: _ = LocalNotifyManager.inst; break;
            case THIRD_SDK_TYPE.TST_UMENG: _ = UMengManager.inst; break;
            case THIRD_SDK_TYPE.TST_BUGLY: _ = BuglyManager.inst; break;
            case THIRD_SDK_TYPE.TST_APPSFLYER: _ = AppsFlyerManager.inst; break;
            case THIRD_SDK_TYPE.TST_KOCHAVA: _ = KochavaManager.inst; break;
            case THIRD_SDK_TYPE.TST_ADJUST: AdjustManager.inst.Init(); break;
        }
    }

    /// <summary>
    /// Starts the whole set in one call, including the adapters that InitSdk merely touches.
    /// rootObj is passed on to AppsFlyerManager alone.
    /// </summary>
    public void Init(SceneObject? rootObj)
    {
        FirebaseSDK.inst.Init();
        FacebookSDK.inst.Init();
        LocalNotifyManager.inst.Init();
        UMengManager.inst.Init();
        BuglyManager.inst.Init();
        AppsFlyerManager.inst.Init(rootObj);
        KochavaManager.inst.Init();
        AdjustManager.inst.Init();
    }

    /// <summary>The resume hooks of every adapter, in order.</summary>
    public void OnActive()
    {
        // ThirdInit calls this on each resume after its Init, whether or not a given SDK has been
        // started, so a hook must cope with an adapter that is not ready.
        FirebaseSDK.inst.OnActive();
        FacebookSDK.inst.OnActive();
        LocalNotifyManager.inst.OnActive();
        UMengManager.inst.OnActive();
        BuglyManager.inst.OnActive();
        AppsFlyerManager.inst.OnActive();
        KochavaManager.inst.OnActive();
        AdjustManager.inst.OnActive();
    }

    /// <summary>
    /// Pausing concerns Adjust alone, unlike resuming, which reaches the full set.
    /// </summary>
    public void OnPause() => AdjustManager.inst.OnPause();

    public void LoginAnonymous() => FirebaseSDK.inst.LoginAnonymous();
    public void SetUserProperty(string name, string property) => FirebaseSDK.inst.SetUserProperty(name, property);
    /// <summary>
    /// ThirdInit copies this into AnalysticsUtil.uid once the login success event arrives.
    /// </summary>
    public string GetUserId() => FirebaseSDK.inst.GetUserId();
    /// <summary>
    /// Decides in ThirdInit whether a deep link is reported at once or cached.
    /// </summary>
    public bool IsFirebaseAvaliable() => FirebaseSDK.inst.IsFirebaseAvaliable();
    /// <summary>
    /// ThirdInit calls this for error, assert and exception log entries, so an error logged along
    /// this path would come back in as a new report.
    /// </summary>
    public void RecordException(string name, string reason, string stackTrace) => BuglyManager.inst.RecordException(name, reason, stackTrace);

    public void SendAnalyticsEvent(string eventName, IDictionary<string, object?>? dicParam)
    {
        // An ignored name returns before either SDK sees the event.
        if (CommonManager.inst.IsIgnoreEvent(eventName)) return;
        FirebaseSDK.inst.SendAnalyticsEvent(eventName, dicParam);
        // Both adapters receive the same dictionary object, so an adapter that changed it would
        // alter what the other one sees.
        FacebookSDK.inst.SendAnalyticsEvent(eventName, dicParam);
    }

    public void SetAnalyticsCurrentScreen(string screenName, string screenClass) => FirebaseSDK.inst.SetAnalyticsCurrentScreen(screenName, screenClass);

    /// <summary>
    /// RmtCfg calls this before FetchRemoteConfig, so the defaults are in place when the fetch
    /// starts.
    /// </summary>
    public void SetRemoteConfig(Dictionary<string, object> dict) => FirebaseSDK.inst.SetRemoteConfig(dict);
    public void AddRemoteConfig(string key, object value) => FirebaseSDK.inst.AddRemoteConfig(key, value);
    public void FetchRemoteConfig() => FirebaseSDK.inst.FetchRemoteConfig();
    /// <summary>
    /// RmtCfg uses the answer to choose between the "and_" key and the bare one.
    /// </summary>
    public bool HasRemoteConfig(string key) => FirebaseSDK.inst.HasRemoteConfig(key);
    /// <summary>
    /// Callers should expect conversion errors for types other than string; RmtCfg catches them and
    /// returns its fallback.
    /// </summary>
    public T? GetRemoteConfigValue<T>(string key) => FirebaseSDK.inst.GetRemoteConfigValue<T>(key);

    public void SetAppsFlyerCheckEventCallback(CheckSendAnalyticsEventCallback callback) => AppsFlyerManager.inst.SetAppsFlyerCheckEventCallback(callback);
    /// <summary>
    /// Call this before InitSdk for local notifications, as NotificationManager does.
    /// </summary>
    public void SetNotificationInitParams(bool willHandleReceivedNotifications, bool cleanAllWhileInit) =>
        LocalNotifyManager.inst.SetNotificationInitParams(willHandleReceivedNotifications, cleanAllWhileInit);
    public string GetCurCountryCode() => CommonManager.inst.GetCurCountryCode();
    public string GetCurFixedCountryCode() => CommonManager.inst.GetCurFixedCountryCode();

    public void SetDataBaseUrl(string dataUrl, string rootName) => FirebaseSDK.inst.SetDataBaseUrl(dataUrl, rootName);
    public void SaveDataToDatabase(IDictionary<string, object?> upData, bool deleteBeforeSave) => FirebaseSDK.inst.SaveDataToDatabase(upData, deleteBeforeSave);
    public void GetDataFromDatabase() => FirebaseSDK.inst.GetDataFromDatabase();
    /// <summary>
    /// Firestore.CreateDocRef ignores a collection name it was not given, so register the names
    /// before creating documents.
    /// </summary>
    public void SetFireStoreCollectName(List<string> list) => FirebaseSDK.inst.SetFireStoreCollectName(list);
    /// <summary>
    /// Firestore keys documents by docKey alone, so a key must be unique across collections; adding
    /// it a second time throws.
    /// </summary>
    public void CreateDocRefToFirestore(string collectName, string docKey) => FirebaseSDK.inst.CreateDocRefToFirestore(collectName, docKey);
    /// <summary>
    /// With isSetData true, Firestore empties the document before writing; otherwise fields that
    /// are not named stay. An increment on a stored 4 (a long) gives 5 when merging, but 1 after
    /// emptying, because the old value is gone.
    /// </summary>
    public void SaveDataToFirestore(string docKey, IDictionary<string, object?> saveDict, bool isSetData) => FirebaseSDK.inst.SaveDataToFirestore(docKey, saveDict, isSetData);
    public void SaveDataToFirestore(string docKey, string saveKey, object? saveData, bool isSetData) => FirebaseSDK.inst.SaveDataToFirestore(docKey, saveKey, saveData, isSetData);
    public void GetDataFromFirestore(string docKey) => FirebaseSDK.inst.GetDataFromFirestore(docKey);
    public bool HasLoggedin() => FirebaseSDK.inst.HasLoggedin();
    public string GetDisplayName() => FirebaseSDK.inst.GetDisplayName();
    public string GetUserToken() => FirebaseSDK.inst.GetUserToken();
    public void LoginWithGoogle(string webClientId) => FirebaseSDK.inst.LoginWithGoogle(webClientId);
    /// <summary>
    /// Goes to the Facebook adapter, whereas Google login goes through Firebase.
    /// </summary>
    public void LoginWithFacebook() => FacebookSDK.inst.Login();
    /// <summary>
    /// Empty, so the call changes no login state.
    /// </summary>
    public void LoginWithTwitter() { }
    public void SignOut(bool force) => FirebaseSDK.inst.SignOut(force);
    public void Share(string contentURL, string contentTitle, string contentDescription, string photoURL) => FacebookSDK.inst.Share(contentURL, contentTitle, contentDescription, photoURL);
    public void Invite(string message) => FacebookSDK.inst.Invite(message);
    /// <summary>
    /// Forwards to an adapter method with an empty body, so no notification appears.
    /// </summary>
    public void ScheduleNotification(int id, TimeSpan delay, string title, string text, string userData, string profileName, int badgeNumber) =>
        LocalNotifyManager.inst.ScheduleNotification(id, delay, title, text, userData, profileName, badgeNumber);
    public void CancelNotification(int id) => LocalNotifyManager.inst.CancelNotification(id);
    public void SetUMengConfig(string appKey, string channelId) => UMengManager.inst.SetUMengConfig(appKey, channelId);
    public void StartAnalyticsLevel(string level) => UMengManager.inst.StartAnalyticsLevel(level);
    public void FinishAnalyticsLevel(string level) => UMengManager.inst.FinishAnalyticsLevel(level);
    public void SetBuglyConfig(string appId) => BuglyManager.inst.SetBuglyConfig(appId);
    public void SetAppsFlyerConfig(string appsFlyerKey, string appId) => AppsFlyerManager.inst.SetAppsFlyerConfig(appsFlyerKey, appId);
    public void SetAppsFlyerExtraCollect() => AppsFlyerManager.inst.SetAppsFlyerExtraCollect();
    public void SetKochavaConfig(string appGuid, bool needGetAttr) => KochavaManager.inst.SetKochavaConfig(appGuid, needGetAttr);
    public void SetAdjustConfig(string appToken) => AdjustManager.inst.SetAdjustConfig(appToken);
    public void SubscribeFcmMessage(string topic) => FirebaseSDK.inst.SubscribeMessage(topic);
    public void UnsubscribeFcmMessage(string topic) => FirebaseSDK.inst.UnsubscribeMessage(topic);
    /// <summary>
    /// Goes to CommonManager, which SendAnalyticsEvent asks before it sends an event.
    /// </summary>
    public void SetIgnoreEvent(string ignoreStr) => CommonManager.inst.SetIgnoreEvent(ignoreStr);
}
