namespace Sdk.Analytics;

/// <summary>
/// The sign-in stand-in. Anonymous sign-in gives a user id that stays the same for this
/// writable data folder (kept in "analytics_uid"); a credential sign-in gives a user of the
/// "social" provider. Results and notifications arrive on the worker thread.
/// </summary>
public sealed class SignInService
{
    public const string UidFileName = "analytics_uid";

    private readonly SdkServices _sdk;
    private readonly string _uidFile;
    private readonly object _gate = new();
    private SignedInUser? _user;
    private int _tokenSeq;

    internal SignInService(SdkServices sdk, string folder)
    {
        _sdk = sdk;
        _uidFile = Path.Combine(folder, UidFileName);
    }

    /// <summary>Raised when the signed-in user changes (worker thread).</summary>
    public event Action<SignInService>? StateChanged;
    /// <summary>Raised when the user's id token changes (worker thread).</summary>
    public event Action<SignInService>? IdTokenChanged;

    /// <summary>What the next sign-in reports (tests script failures).</summary>
    public SignInOutcome ScriptedOutcome { get; set; } = SignInOutcome.Completed;

    public double DelaySec { get; set; } = 0.05;

    public SignedInUser? CurrentUser { get { lock (_gate) return _user; } }

    public void SignInAnonymously(Action<SignInResult> continuation)
    {
        _sdk.Calls.Call("signin", "SignInAnonymously");
        Answer(continuation, () => new SignedInUser(StableAnonymousId(), "anonymous", ""));
    }

    public void SignInWithCredential(string accessToken, Action<SignInResult> continuation)
    {
        _sdk.Calls.Call("signin", "SignInWithCredential", ("tokenLength", accessToken?.Length ?? 0));
        Answer(continuation, () => new SignedInUser(StableAnonymousId(), "social", ""));
    }

    public void SignOut()
    {
        _sdk.Calls.Call("signin", "SignOut");
        lock (_gate) _user = null;
        _sdk.Scheduler.After(0, () => Raise(StateChanged, "StateChanged"));
    }

    /// <summary>The current user's id token ("" without a user), later on the worker thread.</summary>
    public void GetIdToken(bool forceRefresh, Action<string> continuation)
    {
        _sdk.Calls.Call("signin", "GetIdToken", ("force", forceRefresh));
        _sdk.Scheduler.After(DelaySec, () =>
        {
            string token;
            lock (_gate) token = _user == null ? "" : "local-token-" + (++_tokenSeq).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _sdk.Calls.Callback("signin", "IdToken");
            continuation(token);
        });
    }

    private void Answer(Action<SignInResult> continuation, Func<SignedInUser> make)
    {
        var outcome = ScriptedOutcome;
        _sdk.Scheduler.After(DelaySec, () =>
        {
            SignInResult result;
            if (outcome == SignInOutcome.Completed)
            {
                var user = make();
                lock (_gate) _user = user;
                result = new SignInResult(outcome, user, null);
            }
            else
            {
                result = new SignInResult(outcome, null, outcome == SignInOutcome.Faulted ? new InvalidOperationException("sign-in failed") : null);
            }
            _sdk.Calls.Callback("signin", "SignInResult", ("outcome", outcome.ToString()), ("user", result.User?.UserId));
            if (outcome == SignInOutcome.Completed)
            {
                Raise(StateChanged, "StateChanged");
                Raise(IdTokenChanged, "IdTokenChanged");
            }
            continuation(result);
        });
    }

    private void Raise(Action<SignInService>? handler, string name)
    {
        _sdk.Calls.Callback("signin", name);
        handler?.Invoke(this);
    }

    private string StableAnonymousId()
    {
        try
        {
            if (File.Exists(_uidFile))
            {
                var s = File.ReadAllText(_uidFile).Trim();
                if (s.Length > 0) return s;
            }
            var id = Guid.NewGuid().ToString("N");
            File.WriteAllText(_uidFile, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "anonymous-user"; }
    }
}
