using System.Globalization;
using System.Text.Json;

namespace Sdk.Analytics;

/// <summary>
/// Remote configuration from an optional local file, "remote_config.json" in the writable data
/// folder: one JSON object whose members are the remote values. Without the file no key has a
/// remote value. A malformed file is logged and treated as absent.
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote_config.json";

    private readonly SdkServices _sdk;
    private readonly string _path;
    private Dictionary<string, string>? _values;
    private Dictionary<string, object> _defaults = new(StringComparer.Ordinal);

    internal RemoteConfigService(SdkServices sdk, string folder)
    {
        _sdk = sdk;
        _path = Path.Combine(folder, FileName);
    }

    public void SetDefaults(IDictionary<string, object> defaults)
    {
        _sdk.Calls.Call("remoteconfig", "SetDefaults", ("count", defaults.Count));
        _defaults = new Dictionary<string, object>(defaults, StringComparer.Ordinal);
    }

    /// <summary>Reads the local file (again).</summary>
    public void Fetch()
    {
        _sdk.Calls.Call("remoteconfig", "Fetch");
        _values = ReadFile();
    }

    /// <summary>True when the key has a remote value (not only a default).</summary>
    public bool HasValue(string key)
    {
        _values ??= ReadFile();
        return _values.ContainsKey(key);
    }

    /// <summary>The remote value, else the default, else null.</summary>
    public string? GetString(string key)
    {
        _values ??= ReadFile();
        if (_values.TryGetValue(key, out var v)) return v;
        return _defaults.TryGetValue(key, out var d) ? Convert.ToString(d, CultureInfo.InvariantCulture) : null;
    }

    private Dictionary<string, string> ReadFile()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(_path)) return result;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("root is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                result[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _sdk.Log.Error("@RemoteConfigService unreadable " + FileName + ": " + e.Message);
            result.Clear();
        }
        return result;
    }
}
