namespace Sdk.Social;

/// <summary>The result of a share or an app request.</summary>
public sealed record SocialShareResult(string Error, bool Cancelled, string RawResult);

/// <summary>The result of a login.</summary>
public sealed record SocialLoginResult(bool LoggedIn, string AccessToken);

/// <summary>
/// The social stand-in: initialisation, app activation, the deferred app link, login, share and
/// app request. Offline it answers with nothing (an empty link, no login, cancelled shares)
/// unless a test injects data. Answers arrive on the worker thread.
/// </summary>
public sealed class SocialService
{
    private readonly SdkServices _sdk;
    private volatile bool _initialized;
    private volatile string? _deferredLink;
    private volatile string? _loginToken;
    private volatile bool _loggedIn;

    internal SocialService(SdkServices sdk) => _sdk = sdk;

    public double DelaySec { get; set; } = 0.05;
    public bool IsInitialized => _initialized;
    public bool IsLoggedIn => _loggedIn;
    /// <summary>The current access token's text; "" when nobody is logged in.</summary>
    public string AccessToken => _loggedIn ? _loginToken ?? "" : "";
    public int Activations { get; private set; }

    /// <summary>Test data: the target URL the next deferred app-link fetches report.</summary>
    public void InjectDeferredLink(string? url) => _deferredLink = url;

    /// <summary>Test data: a login that the next <see cref="LogIn"/> grants with this token.</summary>
    public void InjectLogin(string? token) => _loginToken = token;

    public void Init(Action onInitComplete)
    {
        _sdk.Calls.Call("social", "Init");
        _sdk.Scheduler.After(DelaySec, () =>
        {
            _initialized = true;
            _sdk.Calls.Callback("social", "InitComplete");
            onInitComplete();
        });
    }

    public void ActivateApp()
    {
        _sdk.Calls.Call("social", "ActivateApp");
        Activations++;
    }

    /// <summary>Asks for the deferred app link; the answer's text is the link's target URL ("" when none).</summary>
    public void FetchDeferredAppLink(Action<string> onResult)
    {
        _sdk.Calls.Call("social", "FetchDeferredAppLink");
        var url = _deferredLink ?? "";
        _sdk.Scheduler.After(DelaySec, () =>
        {
            _sdk.Calls.Callback("social", "DeferredAppLink", ("url", url));
            onResult(url);
        });
    }

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult)
    {
        _sdk.Calls.Call("social", "LogIn", ("permissions", string.Join(",", permissions)));
        var token = _loginToken;
        _sdk.Scheduler.After(DelaySec, () =>
        {
            _loggedIn = !string.IsNullOrEmpty(token);
            _sdk.Calls.Callback("social", "LoginResult", ("loggedIn", _loggedIn));
            onResult(new SocialLoginResult(_loggedIn, _loggedIn ? token! : ""));
        });
    }

    public void LogOut()
    {
        _sdk.Calls.Call("social", "LogOut");
        _loggedIn = false;
    }

    public void ShareLink(string contentUrl, string title, string description, string? photoUrl, Action<SocialShareResult> onResult)
    {
        _sdk.Calls.Call("social", "ShareLink", ("url", contentUrl), ("title", title), ("photo", photoUrl));
        Cancelled(onResult, "ShareResult");
    }

    public void AppRequest(string message, Action<SocialShareResult> onResult)
    {
        _sdk.Calls.Call("social", "AppRequest", ("message", message));
        Cancelled(onResult, "AppRequestResult");
    }

    private void Cancelled(Action<SocialShareResult> onResult, string name) =>
        _sdk.Scheduler.After(DelaySec, () =>
        {
            _sdk.Calls.Callback("social", name, ("cancelled", true));
            onResult(new SocialShareResult("", true, ""));
        });
}
