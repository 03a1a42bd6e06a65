namespace Sdk.Social;

/// <summary>The start settings of the second attribution SDK.</summary>
public sealed record AttributionConfig(string AppToken, bool Production, bool SuppressLog, Action<string>? OnAttributionChanged);

/// <summary>
/// The attribution stand-ins. The first calls methods of the game's receiver by name with one
/// text each (the conversion data as JSON); the second is started with a configuration and has
/// resume and pause hooks. Offline neither reports anything unless a test injects data.
/// </summary>
public sealed class AttributionService
{
    private readonly SdkServices _sdk;
    private Action<string, string>? _receiver;
    private AttributionConfig? _config;

    internal AttributionService(SdkServices sdk) => _sdk = sdk;

    public bool Started => _config != null;
    public int Resumes { get; private set; }
    public int Pauses { get; private set; }

    /// <summary>The game's receiver: called on the worker thread with a method name and its text.</summary>
    public void SetReceiver(Action<string, string>? receiver)
    {
        _sdk.Calls.Call("attribution", "SetReceiver");
        _receiver = receiver;
    }

    /// <summary>Test data: delivers a callback such as "didReceiveConversionData" with its text.</summary>
    public void Inject(string method, string text)
    {
        var r = _receiver;
        _sdk.Scheduler.After(0, () =>
        {
            _sdk.Calls.Callback("attribution", method);
            r?.Invoke(method, text);
        });
    }

    public void Start(AttributionConfig config)
    {
        _sdk.Calls.Call("attribution", "Start", ("production", config.Production));
        _config = config;
    }

    /// <summary>Test data: an attribution change with this network name (only once started).</summary>
    public void InjectAttribution(string network)
    {
        var cb = _config?.OnAttributionChanged;
        if (cb == null) return;
        _sdk.Scheduler.After(0, () =>
        {
            _sdk.Calls.Callback("attribution", "AttributionChanged", ("network", network));
            cb(network);
        });
    }

    public void OnResume() { _sdk.Calls.Call("attribution", "OnResume"); Resumes++; }
    public void OnPause() { _sdk.Calls.Call("attribution", "OnPause"); Pauses++; }
}
