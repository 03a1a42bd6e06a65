/*
 * Runs Firebase start-up, sign-in, analytics and document storage for the game. Init starts the
 * dependency check; its answer leads to InitializeFirebase, which subscribes to the sign-in
 * service, prepares analytics, remote config and Firestore, and only then raises
 * _firebaseInitComplete. Sign-in, analytics and document calls made before that flag are dropped,
 * not queued, so callers wait for TET_FIREBASE_INIT_COMPLETE. Results travel as ThirdEvent events,
 * and a TET_FB_LOGIN_SUCCESS event from the social adapter starts a credential sign-in here.
 */
using Sdk;
using Sdk.Analytics;

namespace FindDiff;

/// <summary>
/// The analytics and sign-in adapter. The dependency check, the set-up and the sign-in answers
/// run on the SDK's worker thread and reach the game only as relay events.
/// </summary>
public sealed class FirebaseSDK
{
    public static FirebaseSDK inst { get; private set; } = new();

    /// <summary>
    /// Written on the SDK's worker thread and read by game calls; volatile makes the change visible
    /// to them, along with the _auth assignment made before it.
    /// </summary>
    private volatile bool _firebaseInitComplete;
    private string _dataBaseUrl = "";
    private string _dateBaseRootName = "";
    /// <summary>
    /// Filled by a token callback and read through GetUserToken, hence volatile.
    /// </summary>
    private volatile string _authIdToken = "";
    private List<string>? _firestoreCollectNameList;
    private SignInService? _auth;

    private FirebaseSDK()
    {
        // Subscribed in the constructor, so the class must have been touched before the social
        // login finishes, or its token event finds no listener here.
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_LOGIN_SUCCESS, OnFbLoginSuccessEvent);
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, OnFirebaseLogoutEvent);
    }

    private static SdkServices Sdk => SdkServices.Current;

    public bool IsFirebaseAvaliable() => _firebaseInitComplete;

    public void Init() => Sdk.Analytics.CheckAndFixDependencies(OnDependencyChecked);

    // Worker thread.
    private void OnDependencyChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_FAILURE, null);
            CLog.Log("Could not resolve all Firebase dependencies: " + status);
        }
        else InitializeFirebase();
        // Sent after either outcome: a failed check gives INIT_FAILURE then LOGIN_UPDATE, a good
        // one INIT_COMPLETE then LOGIN_UPDATE.
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_UPDATE, null);
    }

    private void InitializeFirebase()
    {
        CLog.Log("InitializeFirebase Ok");
        // One reference for the whole set-up, so all steps work on the same services object.
        var sdk = Sdk;
        // Assigned before the handlers are attached, because both compare their sender with _auth
        // and would otherwise ignore an early change.
        _auth = sdk.SignIn;
        _auth.StateChanged += AuthStateChanged;
        _auth.IdTokenChanged += AuthIdTokenChanged;
        if (!string.IsNullOrEmpty(_dataBaseUrl)) _ = Database.inst;
        sdk.Analytics.Initialize();
        sdk.Analytics.SetCollectionEnabled(true);
        RemoteConfig.inst.Init();
        _ = FirebaseMessage.inst;
        // The collection names are read here once, so SetFireStoreCollectName has to be called
        // before the dependency check answers.
        Firestore.inst.Init(_firestoreCollectNameList);
        // Raised after all services are set up and before the event, so that a listener may call
        // the gated methods straight away.
        _firebaseInitComplete = true;
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_COMPLETE, null);
    }

    private void AuthStateChanged(SignInService sender)
    {
        var user = sender.CurrentUser;
        if (user == null)
        {
            // A null user means nobody is signed in; listeners are told, but analytics keeps its
            // user id and property untouched.
            ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_UPDATE, null);
            return;
        }
        if (sender != _auth) return;
        CLog.Log("Signed in " + user.UserId);
        var a = Sdk.Analytics;
        a.SetUserId(user.UserId);
        a.SetUserProperty(AnalyticsService.UserPropertySignUpMethod, user.ProviderId);
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_UPDATE, null);
    }

    private void AuthIdTokenChanged(SignInService sender)
    {
        if (sender != _auth || sender.CurrentUser == null) return;
        // Asks for the token without forcing a refresh and caches the answer; GetUserToken returns
        // the cached value and starts no request.
        sender.GetIdToken(false, t => _authIdToken = t);
    }

    public void LoginAnonymous()
    {
        if (!_firebaseInitComplete || _auth == null) return;
        // Only success sends an event. Cancellation and errors just reach the debug log, so a
        // caller waiting for LOGIN_SUCCESS gets no answer then.
        _auth.SignInAnonymously(r =>
        {
            if (r.Outcome == SignInOutcome.Canceled) CLog.Log("SignInAnonymouslyAsync was canceled.");
            else if (r.Outcome == SignInOutcome.Faulted) CLog.Log("SignInAnonymouslyAsync encountered an error: " + r.Error);
            else ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_SUCCESS, null);
        });
    }

    private void OnFbLoginSuccessEvent(object? token)
    {
        // A payload that is not a string, null included, is ignored, as is a token that arrives
        // before set-up.
        if (!_firebaseInitComplete || _auth == null || token is not string t) return;
        _auth.SignInWithCredential(t, r =>
        {
            // On success this sends LOGIN_SUCCESS itself, so listeners see SUCCESS followed by
            // UPDATE; after a cancel or an error they see only UPDATE.
            LogTaskCompletion(r, "Sign-in");
            ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_UPDATE, null);
        });
    }

    private static void OnFirebaseLogoutEvent(object? obj) { }

    private static bool LogTaskCompletion(SignInResult r, string operation)
    {
        switch (r.Outcome)
        {
            case SignInOutcome.Canceled:
                CLog.Log(operation + " canceled.");
                return false;
            case SignInOutcome.Faulted:
                CLog.Log(operation + " encounted an error.");
                if (r.Error != null) CLog.Log(r.Error.ToString());
                return false;
            default:
                CLog.Log(operation + " completed");
                ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_SUCCESS, null);
                return true;
        }
    }

    public void SignOut(bool force)
    {
        // With nobody signed in nothing happens, and even force sends no event.
        if (_auth?.CurrentUser == null) return;
        _auth.SignOut();
        // The event makes FacebookSDK end its session too; without force only the Firebase user is
        // signed out.
        if (force) ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, null);
    }

    public void LoginWithGoogle(string webClientId) { }

    public string GetUserId() => _auth?.CurrentUser?.UserId ?? "";
    public string GetDisplayName() => _auth?.CurrentUser?.DisplayName ?? "";
    public bool HasLoggedin() => _auth?.CurrentUser != null;
    public string GetUserToken() => _authIdToken;

    public void SetUserProperty(string name, string property)
    {
        if (!_firebaseInitComplete) return;
        Guard(() => Sdk.Analytics.SetUserProperty(name, property));
    }

    public void SetAnalyticsCurrentScreen(string screenName, string screenClass)
    {
        if (!_firebaseInitComplete) return;
        Guard(() => Sdk.Analytics.SetCurrentScreen(screenName, screenClass));
    }

    /// <summary>Logs an event with the value rules of the analytics catalogue; dropped before set-up.</summary>
    public void SendAnalyticsEvent(string eventName, IDictionary<string, object?>? dicParam)
    {
        if (!_firebaseInitComplete) return;
        Guard(() =>
        {
            // The event name alone is logged when there are no parameters; ToParameters is not
            // written for a null dictionary.
            if (dicParam == null) { Sdk.Analytics.LogEvent(eventName); return; }
            Sdk.Analytics.LogEvent(eventName, ToParameters(eventName, dicParam));
        });
    }

    /// <summary>
    /// Integers become 64-bit integers, floats and doubles doubles, texts texts. A null value
    /// gives "is null value" and then "is other type" under its name; any other type gives
    /// "is other type"; both write a debug line.
    /// </summary>
    internal static AnalyticsParameter[] ToParameters(string eventName, IEnumerable<KeyValuePair<string, object?>> dicParam)
    {
        // For id = 7, ok = true and x = null the result has four entries: id 7 as a long, ok "is
        // other type", then x twice. The array can therefore be longer than the input.
        var list = new List<AnalyticsParameter>();
        foreach (var (key, value) in dicParam)
        {
            switch (value)
            {
                case long l: list.Add(AnalyticsParameter.Of(key, l)); break;
                case int i: list.Add(AnalyticsParameter.Of(key, (long)i)); break;
                case double d: list.Add(AnalyticsParameter.Of(key, d)); break;
                case float f: list.Add(AnalyticsParameter.Of(key, (double)f)); break;
                case string s: list.Add(AnalyticsParameter.Of(key, s)); break;
                case uint u: list.Add(AnalyticsParameter.Of(key, (long)u)); break;
                default:
                    if (value == null) list.Add(AnalyticsParameter.Of(key, "is null value"));
                    list.Add(AnalyticsParameter.Of(key, "is other type"));
                    CLog.Log("error analytics type:" + eventName + ":" + key);
                    break;
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Keeps analytics failures away from the caller: a not-ready SDK is passed over in silence,
    /// anything else goes to the debug log.
    /// </summary>
    private static void Guard(Action a)
    {
        try { a(); }
        catch (AnalyticsNotReadyException) { }
        catch (Exception e) { CLog.Log(e.ToString()); }
    }

    /// <summary>
    /// This and the next four calls go to RemoteConfig without checking _firebaseInitComplete, so
    /// they reach it even before set-up has run its Init.
    /// </summary>
    public void SetRemoteConfig(Dictionary<string, object> dict) => RemoteConfig.inst.SetRemoteConfig(dict);
    public void AddRemoteConfig(string key, object value) => RemoteConfig.inst.AddRemoteConfig(key, value);
    public void FetchRemoteConfig() => RemoteConfig.inst.FetchRemoteConfig();
    public bool HasRemoteConfig(string key) => RemoteConfig.inst.HasRemoteConfig(key);
    public T? GetRemoteConfigValue<T>(string key) => RemoteConfig.inst.GetRemoteConfigValue<T>(key);

    public void SetDataBaseUrl(string dataUrl, string rootName) { _dataBaseUrl = dataUrl ?? ""; _dateBaseRootName = rootName ?? ""; }
    public void SaveDataToDatabase(IDictionary<string, object?> upData, bool deleteBeforeSave) { }
    public void GetDataFromDatabase() { }
    /// <summary>
    /// Stores the caller's list itself, not a copy, so changes made before set-up still count.
    /// </summary>
    public void SetFireStoreCollectName(List<string> list) => _firestoreCollectNameList = list;

    public void CreateDocRefToFirestore(string collectName, string docKey)
    {
        if (_firebaseInitComplete) Firestore.inst.CreateDocRef(collectName, docKey);
    }

    public void SaveDataToFirestore(string docKey, IDictionary<string, object?> saveDict, bool isSetData)
    {
        if (!_firebaseInitComplete) return;
        // The document reference must exist first, normally through CreateDocRefToFirestore;
        // otherwise the data is dropped with a debug line.
        if (!Firestore.inst.HasDoc(docKey)) { CLog.Log("can not save to firestore"); return; }
        Firestore.inst.Save(docKey, saveDict, isSetData);
    }

    /// <summary>
    /// Wraps the single value in a one-entry dictionary and takes the same path, with the same
    /// checks.
    /// </summary>
    public void SaveDataToFirestore(string docKey, string saveKey, object? saveData, bool isSetData) =>
        SaveDataToFirestore(docKey, new Dictionary<string, object?> { [saveKey] = saveData }, isSetData);

    public void GetDataFromFirestore(string docKey)
    {
        if (!_firebaseInitComplete) return;
        // An unknown document still produces the event, with null data, so listeners must handle
        // null. Before set-up no event comes at all.
        var data = Firestore.inst.HasDoc(docKey) ? Firestore.inst.Read(docKey) : null;
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_GET_DATA_FROM_FIRESTORE, data);
    }

    public void SubscribeMessage(string topic) { if (_firebaseInitComplete) _ = FirebaseMessage.inst; }
    public void UnsubscribeMessage(string topic) { if (_firebaseInitComplete) _ = FirebaseMessage.inst; }
    public void OnActive() { }

    internal static void ResetAll() => inst = new FirebaseSDK();
}
