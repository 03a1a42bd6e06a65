using System.Collections.Concurrent;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// GPU copies of engine textures: uploaded premultiplied on first use, updated when the
/// texture's version changes (only the rectangle it marked dirty), freed when it is destroyed or
/// has not been drawn for a while.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const long EvictAfterFrames = 1800;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<Engine.Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Engine.Texture> _destroyed = new();
    private byte[] _scratch = [];
    private long _frame;

    public GpuTextures() => Engine.Texture.Destroyed += OnDestroyed;

    public int Count => _entries.Count;

    private void OnDestroyed(Engine.Texture t) => _destroyed.Enqueue(t);

    /// <summary>Frees what was destroyed since the last frame and what has gone unused.</summary>
    public void BeginFrame()
    {
        _frame++;
        while (_destroyed.TryDequeue(out var t)) Free(t);
        if (_frame % 300 != 0) return;
        foreach (var (t, e) in _entries.ToArray())
            if (_frame - e.LastUsed > EvictAfterFrames) Free(t);
    }

    public uint Get(Engine.Texture t)
    {
        if (t.IsDestroyed) return 0;
        if (_entries.TryGetValue(t, out var e))
        {
            e.LastUsed = _frame;
            if (e.Version == t.Version) return e.Gpu.Id;
            if (e.Gpu.Width == t.Width && e.Gpu.Height == t.Height)
            {
                Upload(t, e, update: true);
                return e.Gpu.Id;
            }
            Free(t);
        }
        e = new Entry { LastUsed = _frame };
        Upload(t, e, update: false);
        _entries[t] = e;
        return e.Gpu.Id;
    }

    private unsafe void Upload(Engine.Texture t, Entry e, bool update)
    {
        var (x, y, w, h) = t.TakeDirty();
        // A new GPU copy takes everything; so does a change nobody marked (it cannot be placed).
        if (!update || w == 0) (x, y, w, h) = (0, 0, t.Width, t.Height);
        var size = w * h * 4;
        if (_scratch.Length < size) _scratch = new byte[size];
        // Premultiplied alpha filters without dark fringes at transparent edges.
        t.ReadPremultiplied(x, y, w, h, _scratch);
        fixed (byte* p = _scratch)
        {
            if (update) Raylib.UpdateTextureRec(e.Gpu, new Rectangle(x, y, w, h), p);
            else
            {
                var id = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                e.Gpu = new Texture2D { Id = id, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(e.Gpu, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(e.Gpu, TextureWrap.Clamp);
            }
        }
        e.Version = t.Version;
    }

    private void Free(Engine.Texture t)
    {
        if (!_entries.Remove(t, out var e)) return;
        if (e.Gpu.Id != 0) Rlgl.UnloadTexture(e.Gpu.Id);
    }

    public void Dispose()
    {
        Engine.Texture.Destroyed -= OnDestroyed;
        foreach (var t in _entries.Keys.ToArray()) Free(t);
    }
}
