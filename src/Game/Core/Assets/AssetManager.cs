using System.Collections;
using Engine;

namespace FindDiff;

/// <summary>
/// Shipped resources by path (sound clips, texts, textures, effect definitions), at once or
/// over frames as a job on <see cref="Core"/>. A missing resource logs a warning and the
/// callback gets null.
/// </summary>
public static class AssetManager
{
    private const string MISSING = "Failed to load resource   ";

    public static void LoadResource<T>(string url, Action<T?> callback, bool isAysnc) where T : class
    {
        if (isAysnc) { StartOnCore(LoadAsyncResource(url, callback)); return; }
        callback(Checked(Load<T>(url), url));
    }

    public static void LoadResource<T>(string url, Action<T?, string> callback, bool isAysnc) where T : class
    {
        if (isAysnc) { StartOnCore(LoadAsyncResource(url, callback)); return; }
        callback(Checked(Load<T>(url), url), url);
    }

    public static IEnumerator LoadAsyncResource<T>(string url, Action<T?> callback) where T : class
    {
        var req = Runtime.Current.Resources.LoadAsync<object>(url, Load<T>);
        yield return req;
        callback(Checked(req.Asset as T, url));
    }

    public static IEnumerator LoadAsyncResource<T>(string url, Action<T?, string> callback) where T : class
    {
        var req = Runtime.Current.Resources.LoadAsync<object>(url, Load<T>);
        yield return req;
        callback(Checked(req.Asset as T, url), url);
    }

    private static void StartOnCore(IEnumerator job)
    {
        var core = Core.inst ?? throw new InvalidOperationException("@AssetManager asynchronous load before Core exists");
        core.StartJob(job);
    }

    private static T? Checked<T>(T? asset, string url) where T : class
    {
        if (asset == null) GameLog.Warning(MISSING + url);
        return asset;
    }

    /// <summary>The engine's loader for the asked type; a type it has none for gives null.</summary>
    private static T? Load<T>(string url) where T : class
    {
        var res = Runtime.Current.Resources;
        object? asset = typeof(T) switch
        {
            var t when t == typeof(AudioClip) => res.LoadAudio(url),
            var t when t == typeof(string) => res.LoadText(url),
            var t when t == typeof(byte[]) => res.LoadBytes(url),
            var t when t == typeof(Texture) => res.LoadTexture(url),
            var t when t == typeof(Engine.Effects.EffectDefinition) => res.LoadEffect(url),
            _ => null,
        };
        return asset as T;
    }
}
