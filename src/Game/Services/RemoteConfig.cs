using System.Globalization;
using Sdk;

namespace FindDiff;

/// <summary>
/// The SDK-side remote-config store. Remote values come from the stand-in's optional local
/// file; without it no key has a remote value and every lookup gives the type's default.
/// </summary>
public sealed class RemoteConfig
{
    public static RemoteConfig inst { get; private set; } = new();

    public Dictionary<string, object> _dictDef = new(StringComparer.Ordinal);
    public bool _hasFirebaseInit;
    public bool _hasFetch;

    public void Init() => _hasFirebaseInit = true;

    public void SetRemoteConfig(Dictionary<string, object> dict)
    {
        _dictDef = dict;
        SdkServices.Current.RemoteConfig.SetDefaults(dict);
    }

    /// <summary>Adds one default; a key already present is an error.</summary>
    public void AddRemoteConfig(string key, object value) => _dictDef.Add(key, value);

    public void FetchRemoteConfig()
    {
        _hasFetch = true;
        SdkServices.Current.RemoteConfig.Fetch();
    }

    public bool HasRemoteConfig(string key) => SdkServices.Current.RemoteConfig.HasValue(key);

    public T? GetRemoteConfigValue<T>(string key)
    {
        var rc = SdkServices.Current.RemoteConfig;
        if (!rc.HasValue(key)) return default;
        var text = rc.GetString(key);
        if (text == null) return default;
        if (typeof(T) == typeof(string)) return (T)(object)text;
        return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
    }

    internal static void ResetAll() => inst = new RemoteConfig();
}
