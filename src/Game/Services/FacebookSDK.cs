/*
 * Connects the game to the social SDK and turns its answers into ThirdEvent relay events. Init
 * leads, directly or through OnInitCallback, to ActivateAppHandle, which activates the app, asks
 * for a deferred link and announces completion. Login, share and invite need an initialized
 * service and send an event only on success. A TET_FIREBASE_LOGOUT event logs the social user out
 * as well.
 */
using Sdk;
using Sdk.Social;

namespace FindDiff;

/// <summary>The social adapter: start-up, app activation and the deferred deep link; login, share and invite exist unused.</summary>
public sealed class FacebookSDK
{
    public static FacebookSDK inst { get; private set; } = new();

    private FacebookSDK() => ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, OnFirebaseLogoutEvent);

    private static SocialService Social => SdkServices.Current.Social;

    public bool IsInitialized => Social.IsInitialized;

    public void Init()
    {
        // The service may already be running; then activation happens at once, without a second
        // Init.
        if (Social.IsInitialized) ActivateAppHandle();
        else Social.Init(OnInitCallback);
    }

    private void OnInitCallback()
    {
        if (Social.IsInitialized) ActivateAppHandle();
        else CLog.Log("Failed to Initialize the Facebook SDK");
    }

    public void ActivateAppHandle()
    {
        Social.ActivateApp();
        Social.FetchDeferredAppLink(DeepLinkCallback);
        // Sent on each activation, so also on each resume through OnActive: listeners must
        // tolerate repeats. It does not wait for the link, which DeepLinkCallback reports
        // separately.
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_INIT_COMPLETE, null);
    }

    private static void DeepLinkCallback(string targetUrl)
    {
        if (!string.IsNullOrEmpty(targetUrl)) ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, targetUrl);
    }

    /// <summary>On every resume after start-up: a new activation and a new look for the deferred link.</summary>
    public void OnActive()
    {
        if (Social.IsInitialized) ActivateAppHandle();
    }

    public void SendAnalyticsEvent(string eventName, IDictionary<string, object?>? dicParam) => _ = Social.IsInitialized;

    public void Login()
    {
        if (!Social.IsInitialized) return;
        // An existing session skips the login dialog and sends its current token again.
        if (Social.IsLoggedIn) SendFacebookLoginSucessEvent();
        else Social.LogIn(["public_profile", "email"], OnLoginCallback);
    }

    private void OnLoginCallback(SocialLoginResult result)
    {
        if (result.LoggedIn) SendFacebookLoginSucessEvent();
        else CLog.Log("User cancelled login");
    }

    private static void SendFacebookLoginSucessEvent()
    {
        var token = Social.AccessToken;
        // Without a token no event goes out, so the Firebase sign-in that listens for it does not
        // start.
        if (!string.IsNullOrEmpty(token)) ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_LOGIN_SUCCESS, token);
    }

    public void Share(string contentURL, string contentTitle, string contentDescription, string photoURL)
    {
        if (!Social.IsInitialized) return;
        // An empty photo address is passed as null, meaning no photo.
        Social.ShareLink(contentURL, contentTitle, contentDescription, string.IsNullOrEmpty(photoURL) ? null : photoURL,
            r => { if (Succeeded(r)) ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_SHARE, null); });
    }

    public void Invite(string message)
    {
        if (!Social.IsInitialized) return;
        Social.AppRequest(message, r => { if (Succeeded(r)) ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_INVITE, null); });
    }

    /// <summary>
    /// A missing error is not enough: a cancelled dialog or an empty raw result also counts as no
    /// success.
    /// </summary>
    private static bool Succeeded(SocialShareResult r) => string.IsNullOrEmpty(r.Error) && !r.Cancelled && !string.IsNullOrEmpty(r.RawResult);

    private void OnFirebaseLogoutEvent(object? obj)
    {
        if (Social.IsInitialized && Social.IsLoggedIn) Social.LogOut();
    }

    internal static void ResetAll() => inst = new FacebookSDK();
}
