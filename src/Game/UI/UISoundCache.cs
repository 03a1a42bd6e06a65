using Engine;

namespace FindDiff;

/// <summary>A clip loaded from the resources, kept by path (also when the path names no clip).</summary>
public sealed class UISoundClip(AudioClip? clip)
{
    public AudioClip? clip { get; } = clip;
}

/// <summary>Sound clips by resource path; entries stay for the run.</summary>
public static class UISoundCache
{
    private static readonly Dictionary<string, UISoundClip> _dictCache = new(StringComparer.Ordinal);

    public static UISoundClip FetchSound(string path)
    {
        if (_dictCache.TryGetValue(path, out var cached)) return cached;
        var wrapper = new UISoundClip(Runtime.Current.Resources.LoadAudio(path));
        _dictCache[path] = wrapper;
        return wrapper;
    }

    internal static void ResetForTests() => _dictCache.Clear();
}
