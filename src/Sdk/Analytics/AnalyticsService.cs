using System.Text.Json.Nodes;

namespace Sdk.Analytics;

/// <summary>
/// The analytics stand-in. Nothing leaves the machine: every event, user property, user id and
/// current screen is appended as one JSON line to "analytics.jsonl" in the writable data folder.
/// The dependency check answers on the worker thread; until <see cref="Initialize"/> has run,
/// logging calls throw <see cref="AnalyticsNotReadyException"/> as the real SDK does.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    /// <summary>The standard user property that names how the user signed up.</summary>
    public const string UserPropertySignUpMethod = "sign_up_method";

    private readonly SdkServices _sdk;
    private readonly JsonLinesFile _file;
    private volatile bool _initialized;
    private volatile bool _collecting = true;

    internal AnalyticsService(SdkServices sdk, string folder)
    {
        _sdk = sdk;
        _file = new JsonLinesFile(Path.Combine(folder, FileName), sdk.Log.Error);
    }

    public string FilePath => _file.FilePath;

    /// <summary>What the next dependency check reports (tests script a failure).</summary>
    public DependencyStatus ScriptedStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Seconds the dependency check takes.</summary>
    public double CheckDelaySec { get; set; } = 0.05;

    public bool IsInitialized => _initialized;

    /// <summary>Checks the SDK's dependencies; <paramref name="continuation"/> runs later on the worker thread.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        _sdk.Calls.Call("analytics", "CheckAndFixDependencies");
        var status = ScriptedStatus;
        _sdk.Scheduler.After(CheckDelaySec, () =>
        {
            _sdk.Calls.Callback("analytics", "DependencyCheck", ("status", status.ToString()));
            continuation(status);
        });
    }

    /// <summary>Creates the default app; afterwards the logging calls work.</summary>
    public void Initialize()
    {
        _sdk.Calls.Call("analytics", "Initialize");
        _initialized = true;
    }

    public void SetCollectionEnabled(bool enabled)
    {
        _sdk.Calls.Call("analytics", "SetCollectionEnabled", ("enabled", enabled));
        _collecting = enabled;
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        Require("LogEvent");
        _sdk.Calls.Call("analytics", "LogEvent", ("name", name), ("params", parameters.Length));
        if (!_collecting) return;
        var ps = new JsonArray();
        foreach (var p in parameters)
        {
            ps.Add(new JsonObject
            {
                ["name"] = p.Name,
                ["type"] = p.Kind switch { AnalyticsValueKind.Integer => "int", AnalyticsValueKind.Float => "double", _ => "string" },
                ["value"] = SdkCallLog.JsonValueOf(p.Value),
            });
        }
        Write("event", name, ps);
    }

    public void SetUserId(string userId)
    {
        Require("SetUserId");
        _sdk.Calls.Call("analytics", "SetUserId", ("id", userId));
        if (_collecting) Write("user_id", userId, null);
    }

    public void SetUserProperty(string name, string? value)
    {
        Require("SetUserProperty");
        _sdk.Calls.Call("analytics", "SetUserProperty", ("name", name), ("value", value));
        if (_collecting) Write("user_property", name, value);
    }

    public void SetCurrentScreen(string screenName, string? screenClass)
    {
        Require("SetCurrentScreen");
        _sdk.Calls.Call("analytics", "SetCurrentScreen", ("screen", screenName), ("class", screenClass));
        if (_collecting) Write("screen", screenName, screenClass);
    }

    private void Require(string call)
    {
        if (!_initialized) throw new AnalyticsNotReadyException(call);
    }

    private void Write(string kind, string name, JsonNode? value)
    {
        var line = new JsonObject
        {
            ["frame"] = _sdk.FrameNumber,
            ["t"] = Math.Round(_sdk.Scheduler.Now, 3),
            ["kind"] = kind,
            ["name"] = name,
        };
        if (value != null) line[kind == "event" ? "params" : "value"] = value;
        _file.Append(line);
    }
}
