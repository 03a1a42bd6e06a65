namespace Engine;

/// <summary>A resource load that completes on a later frame (yield it from a job).</summary>
public sealed class ResourceRequest<T> : IWaitable where T : class
{
    public bool IsDone { get; internal set; }
    public T? Asset { get; internal set; }
}

/// <summary>
/// Shipped resources by extension-less path ("Sound/win", "cfg/AdCfg", "Prefabs/Fly_FX").
/// A missing one gives null and a warning.
/// </summary>
public sealed class Resources
{
    private static readonly string[] TextExt = [".json", ".xml", ".txt", ".bytes", ""];
    private static readonly string[] AudioExt = [".wav", ".ogg"];
    private static readonly string[] ImageExt = [".png", ".jpg"];
    private static readonly string[] EffectExt = [".fx.json"];
    private readonly Runtime _rt;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    internal Resources(Runtime rt) => _rt = rt;

    /// <summary>The file behind a resource path, or null.</summary>
    public string? Locate(string path, IEnumerable<string> extensions)
    {
        foreach (var ext in extensions)
        {
            var full = EnginePaths.Join(_rt.Paths.Resources, path + ext);
            if (full != null && File.Exists(full)) return full;
        }
        return null;
    }

    public byte[]? LoadBytes(string path)
    {
        var f = Locate(path, TextExt);
        if (f == null) { Missing(path); return null; }
        return File.ReadAllBytes(f);
    }

    public string? LoadText(string path) => LoadBytes(path) is { } b ? System.Text.Encoding.UTF8.GetString(b) : null;

    public AudioClip? LoadAudio(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        var f = Locate(path, AudioExt);
        if (f == null) { Missing(path); return null; }
        c = new AudioClip(path, f, File.ReadAllBytes(f));
        _clips[path] = c;
        return c;
    }

    public Texture? LoadTexture(string path)
    {
        var f = Locate(path, ImageExt);
        if (f == null) { Missing(path); return null; }
        return Texture.FromImage(File.ReadAllBytes(f), path);
    }

    public Effects.EffectDefinition? LoadEffect(string path)
    {
        var f = Locate(path, EffectExt);
        if (f == null) { Missing(path); return null; }
        return Effects.EffectDefinition.Parse(File.ReadAllText(f), path, _rt.Log);
    }

    /// <summary>Loads on the next frame, as the engine's asynchronous loads do.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path, Func<string, T?> load) where T : class
    {
        var req = new ResourceRequest<T>();
        _rt.WorkQueue.Post(() => { req.Asset = load(path); req.IsDone = true; });
        return req;
    }

    private void Missing(string path) => _rt.Log.Warning("@Resources missing resource " + path);
}
