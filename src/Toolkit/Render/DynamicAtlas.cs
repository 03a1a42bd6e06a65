using System.Numerics;

namespace Toolkit;

/// <summary>
/// Shared atlas pages for everything the toolkit draws: package atlases are copied in when a
/// package loads, and pictures made at run time (text, shapes) fill the space around them, so a
/// screen is a handful of draw calls. When every page is full the pages start over: package
/// blocks are placed again (their regions follow) and run-time pictures are made again by their
/// owners, who check <see cref="Generation"/>. A write marks only its own rectangle of the page
/// dirty, so a label changing every frame uploads the label, not the page.
/// </summary>
internal sealed class DynamicAtlas
{
    public const int PageSize = 2048;
    private const int MaxPages = 4;
    private const int Pad = 2;
    private readonly List<Page> _pages = new();
    private readonly List<Block> _pinned = new();
    private bool _resetting, _saidOverflow;

    private sealed class Page
    {
        public Engine.Texture Texture = null!;
        public int ShelfY, ShelfH, CursorX;
    }

    private sealed class Block
    {
        public Engine.Texture Source = null!;
        public List<(TextureRegion Region, RectF Local)> Regions = new();
        public object? Owner;
    }

    public int Generation { get; private set; } = 1;
    public int PageCount => _pages.Count;

    /// <summary>Copies an RGBA picture in; returns its region, or a standalone one when it is too big for a page.</summary>
    public TextureRegion Add(Engine.Texture src, float resolution)
    {
        if (!Place(src, out var page, out var x, out var y)) return new TextureRegion(src, new RectF(0, 0, src.Width, src.Height), resolution);
        return new TextureRegion(page.Texture, new RectF(x, y, src.Width, src.Height), resolution);
    }

    /// <summary>Takes a package atlas in: its regions move onto a shared page (and follow it when the pages start over). False when it does not fit.</summary>
    public bool Adopt(Engine.Texture atlas, IEnumerable<TextureRegion> regions, object owner)
    {
        if (atlas.Width + Pad * 2 > PageSize || atlas.Height + Pad * 2 > PageSize) return false;
        var block = new Block { Source = atlas, Owner = owner };
        foreach (var r in regions) if (r.Native == atlas) block.Regions.Add((r, r.Region));
        _pinned.Add(block);
        PlaceBlock(block);
        return true;
    }

    /// <summary>Drops the blocks of a removed package at the next start-over.</summary>
    public void Release(object owner) => _pinned.RemoveAll(b => b.Owner == owner);

    private void PlaceBlock(Block b)
    {
        if (!Place(b.Source, out var page, out var x, out var y)) return;
        foreach (var (r, local) in b.Regions)
        {
            r.Native = page.Texture;
            r.Region = new RectF(local.X + x, local.Y + y, local.Width, local.Height);
        }
    }

    private bool Place(Engine.Texture src, out Page page, out int x, out int y)
    {
        var w = src.Width; var h = src.Height;
        page = null!; x = y = 0;
        if (w + Pad * 2 > PageSize || h + Pad * 2 > PageSize) return false;
        if (!TryPlace(w, h, out page!, out x, out y))
        {
            // While the pages start over, the package blocks must all go back in: a page more
            // beats starting over again from inside the start-over, which never ends.
            if (_pages.Count < MaxPages || _resetting) AddPage(w, h, out page, out x, out y);
            else { Reset(); if (!TryPlace(w, h, out page!, out x, out y)) AddPage(w, h, out page, out x, out y); }
        }
        var dst = page.Texture.PixelBuffer;
        var s = src.PixelBuffer;
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(s, row * w * 4, dst, ((y + row) * PageSize + x) * 4, w * 4);
        page.Texture.MarkDirty(x, y, w, h);
        return true;
    }

    private void AddPage(int w, int h, out Page page, out int x, out int y)
    {
        _pages.Add(NewPage());
        TryPlace(w, h, out page!, out x, out y);
        if (_pages.Count > MaxPages && !_saidOverflow)
        {
            _saidOverflow = true;
            if (Engine.Runtime.HasCurrent)
                Engine.Runtime.Current.Log.Warning(FormattableString.Invariant($"@DynamicAtlas the loaded packages need {_pages.Count} atlas pages (more than {MaxPages}); drawing takes more calls"));
        }
    }

    /// <summary>Empties the pages and places the package blocks again.</summary>
    public void Reset()
    {
        if (_resetting) return;
        _resetting = true;
        try { StartOver(); }
        finally { _resetting = false; }
    }

    private void StartOver()
    {
        Generation++;
        foreach (var p in _pages)
        {
            Array.Clear(p.Texture.PixelBuffer);
            WriteWhite(p.Texture);
            p.ShelfY = 0; p.ShelfH = 8; p.CursorX = 8;
            p.Texture.Apply();
        }
        if (_pages.Count == 0) _pages.Add(NewPage());
        foreach (var b in _pinned.ToArray()) PlaceBlock(b);
    }

    public Engine.Texture FirstPage
    {
        get { if (_pages.Count == 0) _pages.Add(NewPage()); return _pages[0].Texture; }
    }

    private bool TryPlace(int w, int h, out Page? page, out int x, out int y)
    {
        foreach (var p in _pages)
        {
            var cx = p.CursorX; var sy = p.ShelfY; var sh = p.ShelfH;
            if (cx + w + Pad > PageSize) { sy += sh + Pad; sh = 0; cx = Pad; }
            if (sy + h + Pad * 2 > PageSize) continue;
            x = cx; y = sy + Pad;
            p.CursorX = cx + w + Pad; p.ShelfY = sy; p.ShelfH = Math.Max(sh, h + Pad);
            page = p;
            return true;
        }
        page = null; x = y = 0;
        return false;
    }

    private static Page NewPage()
    {
        var t = new Engine.Texture(PageSize, PageSize) { Name = "ui-atlas" };
        WriteWhite(t);
        return new Page { Texture = t, ShelfY = 0, ShelfH = 8, CursorX = 8 };
    }

    private static void WriteWhite(Engine.Texture t)
    {
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) t.SetPixel(x, y, 0xFFFFFFFF);
        WhiteTexels.Register(t, new Vector4(1, 1, 2, 2));
    }
}
