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
    // The most the staging buffer for an upload grows to; bigger uploads go in bands of rows.
    private const int MaxStagingBytes = 256 * 1024;
    private byte[] _staging = [];
    private byte[] _zeros = [];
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
        if (!update)
        {
            var id = Rlgl.LoadTexture(null, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            e.Gpu = new Texture2D { Id = id, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(e.Gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(e.Gpu, TextureWrap.Clamp);
            // A new texture's memory is undefined; when only part of it changed since it was
            // made, the rest is the clear it was made with, and only that part is sent.
            if (w > 0 && (w, h) != (t.Width, t.Height)) Clear(e.Gpu);
        }
        // A change nobody marked cannot be placed: send everything.
        if (w == 0) (x, y, w, h) = (0, 0, t.Width, t.Height);
        // Premultiplied alpha filters without dark fringes at transparent edges. Sent in bands of
        // rows so the staging buffer stays small whatever the texture's size.
        var rows = Math.Max(1, Math.Min(h, MaxStagingBytes / (w * 4)));
        if (_staging.Length < rows * w * 4) _staging = new byte[rows * w * 4];
        fixed (byte* p = _staging)
            for (var r = 0; r < h; r += rows)
            {
                var n = Math.Min(rows, h - r);
                t.ReadPremultiplied(x, y + r, w, n, _staging);
                Raylib.UpdateTextureRec(e.Gpu, new Rectangle(x, y + r, w, n), p);
            }
        e.Version = t.Version;
    }

    private unsafe void Clear(Texture2D gpu)
    {
        var rows = Math.Max(1, Math.Min(gpu.Height, MaxStagingBytes / (gpu.Width * 4)));
        if (_zeros.Length < rows * gpu.Width * 4) _zeros = new byte[rows * gpu.Width * 4];
        fixed (byte* p = _zeros)
            for (var r = 0; r < gpu.Height; r += rows)
                Raylib.UpdateTextureRec(gpu, new Rectangle(0, r, gpu.Width, Math.Min(rows, gpu.Height - r)), p);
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
