namespace Engine;

/// <summary>A resource load that completes on a later frame (yield it from a job).</summary>
public sealed class ResourceRequest<T> : IWaitable where T : class
{
    public bool IsDone { get; internal set; }
    public T? Asset { get; internal set; }
}

/// <summary>A text resource: its bytes and its text.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? _text;
    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;
    /// <summary>UTF-8 text, a byte order mark dropped.</summary>
    public string Text => _text ??= System.Text.Encoding.UTF8.GetString(
        Bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? Bytes.AsSpan(3) : Bytes);
}

/// <summary>
/// Shipped resources by extension-less path ("Sound/win", "cfg/AdCfg", "Prefabs/Fly_FX").
/// A missing or unreadable one gives null and a warning; nothing here throws for bad data.
/// </summary>
public sealed class Resources
{
    private static readonly string[] TextExt = [".json", ".xml", ".txt", ".bytes", ""];
    private static readonly string[] AudioExt = [".wav", ".ogg"];
    private static readonly string[] ImageExt = [".png", ".jpg", ".jpeg"];
    private static readonly string[] EffectExt = [".fx.json"];
    private readonly Runtime _rt;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    internal Resources(Runtime rt) => _rt = rt;

    /// <summary>The file behind a resource path, or null. Tries each extension in order.</summary>
    public string? Locate(string path, IEnumerable<string> extensions)
    {
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var ext in extensions)
        {
            var full = EnginePaths.Join(_rt.Paths.Resources, path + ext);
            if (full != null && File.Exists(full)) return full;
        }
        return null;
    }

    public byte[]? LoadBytes(string path) => Read(path, TextExt);

    public string? LoadText(string path) => LoadTextAsset(path)?.Text;

    public TextAsset? LoadTextAsset(string path) => Read(path, TextExt) is { } b ? new TextAsset(path, b) : null;

    /// <summary>A clip by path, cached for the run.</summary>
    public AudioClip? LoadAudio(string path)
    {
        if (path != null && _clips.TryGetValue(path, out var c)) return c;
        var f = Locate(path!, AudioExt);
        if (f == null) { Missing(path); return null; }
        var data = ReadFile(path!, f);
        if (data == null) return null;
        c = new AudioClip(path!, f, data);
        _clips[path!] = c;
        return c;
    }

    public Texture? LoadTexture(string path)
    {
        var f = Locate(path, ImageExt);
        if (f == null) { Missing(path); return null; }
        var data = ReadFile(path, f);
        if (data == null) return null;
        var t = Texture.FromImage(data, path);
        if (t == null) _rt.Log.Warning("@Resources cannot decode picture " + path);
        return t;
    }

    public Effects.EffectDefinition? LoadEffect(string path)
    {
        var f = Locate(path, EffectExt);
        if (f == null) { Missing(path); return null; }
        var data = ReadFile(path, f);
        if (data == null) return null;
        try { return Effects.EffectDefinition.Parse(System.Text.Encoding.UTF8.GetString(data), path, _rt.Log); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _rt.Log.Exception(e, "@Resources bad effect definition " + path);
            return null;
        }
    }

    /// <summary>
    /// Loads in this frame's main-thread work queue, as the engine's asynchronous loads do:
    /// a job that yields the request goes on in the next frame. A loader that throws gives null.
    /// </summary>
    public ResourceRequest<T> LoadAsync<T>(string path, Func<string, T?> load) where T : class
    {
        var req = new ResourceRequest<T>();
        _rt.WorkQueue.Post(() =>
        {
            try { req.Asset = load(path); }
            finally { req.IsDone = true; }
        });
        return req;
    }

    public ResourceRequest<TextAsset> LoadTextAssetAsync(string path) => LoadAsync(path, LoadTextAsset);
    public ResourceRequest<AudioClip> LoadAudioAsync(string path) => LoadAsync(path, LoadAudio);
    public ResourceRequest<Texture> LoadTextureAsync(string path) => LoadAsync(path, LoadTexture);
    public ResourceRequest<Effects.EffectDefinition> LoadEffectAsync(string path) => LoadAsync(path, LoadEffect);

    private byte[]? Read(string path, string[] extensions)
    {
        var f = Locate(path, extensions);
        if (f == null) { Missing(path); return null; }
        return ReadFile(path, f);
    }

    private byte[]? ReadFile(string path, string file)
    {
        try { return File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _rt.Log.Warning($"@Resources cannot read resource {path}: {e.Message}");
            return null;
        }
    }

    private void Missing(string? path) => _rt.Log.Warning("@Resources missing resource " + path);
}
