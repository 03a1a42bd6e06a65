using System.Numerics;

namespace Toolkit;

/// <summary>
/// Shared atlas pages for everything the toolkit draws: package atlases are copied in when a
/// package loads, and pictures made at run time (text, shapes) fill the space around them, so a
/// screen is a handful of draw calls. Pages start small and grow to what they hold. A package's
/// page copy is its only decoded copy: when every page is full the pages start over, package
/// blocks are decoded and placed again (their regions follow) and run-time pictures are made
/// again by their owners, who check <see cref="Generation"/>. A removed package's blocks go at
/// once, and with them the pages nothing else needs. A write marks only its own rectangle of
/// the page dirty, so a label changing every frame uploads the label, not the page.
/// </summary>
internal sealed class DynamicAtlas
{
    public const int PageSize = 2048;
    /// <summary>The smallest page; pages grow in steps to what they hold, up to <see cref="PageSize"/>.</summary>
    public const int FirstPageSize = 512;
    private const int MaxPages = 4;
    private const int Pad = 2;
    // Run-time pictures get slots rounded up to this, so a label that changes to a slightly
    // wider text is drawn again in its own slot instead of taking a new one.
    private const int SlotStep = 8;
    private const int GrowStep = 256;
    private readonly List<Page> _pages = new();
    private readonly List<Block> _pinned = new();
    // Slots given back by run-time pictures, by slot size.
    private readonly Dictionary<(int W, int H), List<(Engine.Texture Page, int X, int Y)>> _free = new();
    private bool _resetting, _saidOverflow;

    private sealed class Page
    {
        public Engine.Texture Texture = null!;
        public int ShelfY, ShelfH, CursorX;
    }

    private sealed class Block
    {
        public Func<Engine.Texture, int, int, bool> Decode = null!;
        public int Width, Height;
        public List<(TextureRegion Region, RectF Local)> Regions = new();
        public object? Owner;
    }

    public int Generation { get; private set; } = 1;
    public int PageCount => _pages.Count;
    /// <summary>The bytes the pages take (each in memory and again on the GPU).</summary>
    public long PageBytes => _pages.Sum(p => (long)p.Texture.Width * p.Texture.Height * 4);

    /// <summary>Copies an RGBA picture in; returns its region, or a standalone one when it is too big for a page.</summary>
    public TextureRegion Add(Engine.Texture src, float resolution) => Add(src, resolution, null);

    /// <summary>
    /// As <see cref="Add(Engine.Texture, float)"/>, drawn into the slot of <paramref name="previous"/>
    /// (a region this atlas gave for the picture it replaces) when it still fits there.
    /// </summary>
    public TextureRegion Add(Engine.Texture src, float resolution, TextureRegion? previous)
    {
        var sw = Round(src.Width); var sh = Round(src.Height);
        if (previous is { SlotGeneration: var g, SlotFreed: false } && g == Generation && previous.SlotWidth >= src.Width && previous.SlotHeight >= src.Height
            && _pages.Exists(p => p.Texture == previous.Native))
        {
            var (x0, y0, ow, oh) = ((int)previous.Region.X, (int)previous.Region.Y, (int)previous.Region.Width, (int)previous.Region.Height);
            var page = previous.Native;
            // What the old picture left around the new one must not show at the edges; the rest
            // of the slot was never written.
            page.ClearRegion(x0, y0, ow, oh);
            Copy(src, page, x0, y0);
            page.MarkDirty(x0, y0, ow, oh);
            page.MarkDirty(x0, y0, src.Width, src.Height);
            return Slot(page, x0, y0, src, resolution, previous.SlotWidth, previous.SlotHeight);
        }
        // The old picture's slot is free for another of its size.
        Free(previous);
        if (_free.TryGetValue((sw, sh), out var spare) && spare.Count > 0)
        {
            var (page, fx, fy) = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            page.ClearRegion(fx, fy, sw, sh);
            Copy(src, page, fx, fy);
            page.MarkDirty(fx, fy, sw, sh);
            return Slot(page, fx, fy, src, resolution, sw, sh);
        }
        if (!Place(sw, sh, out var pg, out var x, out var y)) return new TextureRegion(src, new RectF(0, 0, src.Width, src.Height), resolution);
        Copy(src, pg.Texture, x, y);
        pg.Texture.MarkDirty(x, y, src.Width, src.Height);
        return Slot(pg.Texture, x, y, src, resolution, sw, sh);
    }

    /// <summary>
    /// Gives back the slot of a run-time picture nothing draws any more (its owner went), so the
    /// next picture of that size takes it instead of new page space. Regions of older
    /// generations, package regions and regions given back already are ignored.
    /// </summary>
    public void Free(TextureRegion? r)
    {
        if (r == null || r.SlotWidth == 0 || r.SlotFreed || r.SlotGeneration != Generation || !_pages.Exists(p => p.Texture == r.Native)) return;
        r.SlotFreed = true;
        var key = (r.SlotWidth, r.SlotHeight);
        if (!_free.TryGetValue(key, out var list)) _free[key] = list = new();
        list.Add((r.Native, (int)r.Region.X, (int)r.Region.Y));
    }

    private TextureRegion Slot(Engine.Texture page, int x, int y, Engine.Texture src, float resolution, int sw, int sh) =>
        new(page, new RectF(x, y, src.Width, src.Height), resolution) { SlotWidth = sw, SlotHeight = sh, SlotGeneration = Generation };

    private static int Round(int v) => Math.Max(v, Math.Min(PageSize - 16, (v + SlotStep - 1) / SlotStep * SlotStep));

    /// <summary>
    /// Takes a package atlas in, copied from its decoded texture: its regions move onto a shared
    /// page (and follow it when the pages start over). False when it does not fit, and then the
    /// caller keeps the atlas.
    /// </summary>
    public bool Adopt(Engine.Texture atlas, IEnumerable<TextureRegion> regions, object owner) =>
        Adopt(atlas, atlas.Width, atlas.Height, regions, owner, (page, x, y) => { Copy(atlas, page, x, y); return true; });

    /// <summary>
    /// Takes a package atlas of the given size in without a decoded copy of its own:
    /// <paramref name="decodeInto"/> writes it into a page at a point, now and whenever the pages
    /// start over. The regions drawn from <paramref name="key"/> move onto the page. False when
    /// it does not fit a page.
    /// </summary>
    public bool Adopt(Engine.Texture key, int width, int height, IEnumerable<TextureRegion> regions, object owner, Func<Engine.Texture, int, int, bool> decodeInto)
    {
        if (!FitsAPage(width, height)) return false;
        var block = new Block { Decode = decodeInto, Width = width, Height = height, Owner = owner };
        foreach (var r in regions) if (r.Native == key) block.Regions.Add((r, r.Region));
        _pinned.Add(block);
        PlaceBlock(block);
        return true;
    }

    /// <summary>
    /// Drops the blocks of a removed package. When it had any, the pages start over without them,
    /// so the pages only it filled are freed and the rest shrink to what is left.
    /// </summary>
    public void Release(object owner)
    {
        if (_pinned.RemoveAll(b => b.Owner == owner) == 0) return;
        Reset(dropPages: true);
    }

    private void PlaceBlock(Block b)
    {
        if (!Place(b.Width, b.Height, out var page, out var x, out var y)) return;
        if (!b.Decode(page.Texture, x, y)) UiLog.Warning("@DynamicAtlas a package atlas did not decode onto its page; its pictures stay blank");
        page.Texture.MarkDirty(x, y, b.Width, b.Height);
        foreach (var (r, local) in b.Regions)
        {
            r.Native = page.Texture;
            r.Region = new RectF(local.X + x, local.Y + y, local.Width, local.Height);
        }
    }

    private static void Copy(Engine.Texture src, Engine.Texture dst, int x, int y)
    {
        var w = src.Width; var h = src.Height; var dw = dst.Width;
        var d = dst.PixelBuffer; var s = src.PixelBuffer;
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(s, row * w * 4, d, ((y + row) * dw + x) * 4, w * 4);
    }

    private bool Place(int w, int h, out Page page, out int x, out int y)
    {
        page = null!; x = y = 0;
        if (!FitsAPage(w, h)) return false;
        if (TryPlace(w, h, out page!, out x, out y)) return true;
        // While the pages start over, the package blocks must all go back in: a page more
        // beats starting over again from inside the start-over, which never ends.
        if (_pages.Count < MaxPages || _resetting) { AddPage(w, h, out page, out x, out y); return true; }
        Reset(dropPages: false);
        if (!TryPlace(w, h, out page!, out x, out y)) AddPage(w, h, out page, out x, out y);
        return true;
    }

    private void AddPage(int w, int h, out Page page, out int x, out int y)
    {
        page = NewPage(w, h);
        _pages.Add(page);
        while (!TryPlaceIn(page, w, h, out x, out y)) Grow(page, w, h);
        if (_pages.Count > MaxPages && !_saidOverflow)
        {
            _saidOverflow = true;
            if (Engine.Runtime.HasCurrent)
                Engine.Runtime.Current.Log.Warning(FormattableString.Invariant($"@DynamicAtlas the loaded packages need {_pages.Count} atlas pages (more than {MaxPages}); drawing takes more calls"));
        }
    }

    /// <summary>Empties the pages and places the package blocks again.</summary>
    public void Reset() => Reset(dropPages: false);

    private void Reset(bool dropPages)
    {
        if (_resetting) return;
        _resetting = true;
        try { StartOver(dropPages); }
        finally { _resetting = false; }
    }

    private void StartOver(bool dropPages)
    {
        Generation++;
        _free.Clear();
        if (dropPages)
        {
            // New pages grow again to what is left; the old ones' GPU copies go with them.
            foreach (var p in _pages) p.Texture.Destroy();
            _pages.Clear();
        }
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
        // Room on a page as it is first, then on a page grown for it.
        foreach (var p in _pages)
            if (TryPlaceIn(p, w, h, out x, out y)) { page = p; return true; }
        foreach (var p in _pages)
            while (CanGrow(p) && FitsWhenFull(p, w, h))
            {
                Grow(p, w, h);
                if (TryPlaceIn(p, w, h, out x, out y)) { page = p; return true; }
            }
        page = null; x = y = 0;
        return false;
    }

    private static bool TryPlaceIn(Page p, int w, int h, out int x, out int y)
    {
        var cx = p.CursorX; var sy = p.ShelfY; var sh = p.ShelfH;
        if (!Fit(p.Texture.Width, p.Texture.Height, w, h, ref cx, ref sy, ref sh)) { x = y = 0; return false; }
        x = cx; y = sy + Pad;
        p.CursorX = cx + w + Pad; p.ShelfY = sy; p.ShelfH = Math.Max(sh, h + Pad);
        return true;
    }

    // Shelf packing: beside the last picture on the open shelf, else on a new shelf below it.
    private static bool Fit(int pw, int ph, int w, int h, ref int cx, ref int sy, ref int sh)
    {
        if (cx + w + Pad > pw) { sy += sh + Pad; sh = 0; cx = Pad; }
        return cx + w + Pad <= pw && sy + h + Pad * 2 <= ph;
    }

    /// <summary>Whether a w x h picture fits an empty page of the largest size (beside its white block or below it).</summary>
    private static bool FitsAPage(int w, int h)
    {
        int cx = 8, sy = 0, sh = 8;
        return w > 0 && h > 0 && Fit(PageSize, PageSize, w, h, ref cx, ref sy, ref sh);
    }

    private static bool CanGrow(Page p) => p.Texture.Width < PageSize || p.Texture.Height < PageSize;

    // A page is grown for a picture only if the picture would fit it at the largest size.
    private static bool FitsWhenFull(Page p, int w, int h)
    {
        int cx = p.CursorX, sy = p.ShelfY, sh = p.ShelfH;
        return Fit(PageSize, PageSize, w, h, ref cx, ref sy, ref sh);
    }

    // To the smallest size, in steps of GrowStep, at which the picture fits after what the page
    // holds; one copy of the page whatever the step count.
    private static void Grow(Page p, int w, int h)
    {
        var t = p.Texture;
        var (bw, bh) = (PageSize, PageSize);
        for (var nw = t.Width; nw <= PageSize; nw = Math.Min(PageSize, nw + GrowStep))
        {
            for (var nh = t.Height; nh <= PageSize; nh = Math.Min(PageSize, nh + GrowStep))
            {
                int cx = p.CursorX, sy = p.ShelfY, sh = p.ShelfH;
                if ((long)nw * nh < (long)bw * bh && (nw, nh) != (t.Width, t.Height) && Fit(nw, nh, w, h, ref cx, ref sy, ref sh)) (bw, bh) = (nw, nh);
                if (nh == PageSize) break;
            }
            if (nw == PageSize) break;
        }
        t.Grow(bw, bh);
        // The old buffer leaves a hole no larger page fits; the next full collection closes it.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
    }

    private static Page NewPage(int forWidth = 0, int forHeight = 0)
    {
        // Made at once at the size a first picture needs, not grown through the sizes below it.
        var pw = Math.Clamp((forWidth + 8 + Pad + GrowStep - 1) / GrowStep * GrowStep, FirstPageSize, PageSize);
        var ph = Math.Clamp((forHeight + Pad * 2 + GrowStep - 1) / GrowStep * GrowStep, FirstPageSize, PageSize);
        var t = new Engine.Texture(pw, ph) { Name = "ui-atlas" };
        // A new page is clear: only what is written into it needs sending to the GPU.
        t.TakeDirty();
        WriteWhite(t);
        return new Page { Texture = t, ShelfY = 0, ShelfH = 8, CursorX = 8 };
    }

    private static void WriteWhite(Engine.Texture t)
    {
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) t.SetPixel(x, y, 0xFFFFFFFF);
        t.MarkDirty(0, 0, 4, 4);
        WhiteTexels.Register(t, new Vector4(1, 1, 2, 2));
    }
}
