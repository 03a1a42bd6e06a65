using System.Numerics;

namespace Toolkit;

/// <summary>
/// Shared pages for pictures made at run time (text, shapes): packing them together keeps a
/// screen to a few draw calls. Rows are filled left to right; when every page is full the atlas
/// starts over and its users rebuild their pictures (they check <see cref="Generation"/>).
/// </summary>
internal sealed class DynamicAtlas
{
    public const int PageSize = 1024;
    private const int MaxPages = 4;
    private const int Pad = 2;
    private readonly List<Page> _pages = new();

    private sealed class Page
    {
        public Engine.Texture Texture = null!;
        public int ShelfY, ShelfH, CursorX;
        public bool Dirty;
    }

    public int Generation { get; private set; } = 1;
    public int PageCount => _pages.Count;

    /// <summary>Copies an RGBA picture in; returns its region, or a standalone one when it is too big for a page.</summary>
    public TextureRegion Add(Engine.Texture src, float resolution)
    {
        var w = src.Width; var h = src.Height;
        if (w + Pad * 2 > PageSize || h + Pad * 2 > PageSize) return new TextureRegion(src, new RectF(0, 0, w, h), resolution);
        if (!TryPlace(w, h, out var page, out var x, out var y))
        {
            if (_pages.Count < MaxPages) { _pages.Add(NewPage()); TryPlace(w, h, out page, out x, out y); }
            else { Reset(); TryPlace(w, h, out page, out x, out y); }
        }
        var dst = page!.Texture.PixelBuffer;
        var s = src.PixelBuffer;
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(s, row * w * 4, dst, ((y + row) * PageSize + x) * 4, w * 4);
        page.Dirty = true;
        return new TextureRegion(page.Texture, new RectF(x, y, w, h), resolution);
    }

    /// <summary>Publishes the pages changed this frame (one upload per page at most).</summary>
    public void Flush()
    {
        foreach (var p in _pages) if (p.Dirty) { p.Dirty = false; p.Texture.Apply(); }
    }

    public void Reset()
    {
        Generation++;
        foreach (var p in _pages)
        {
            Array.Clear(p.Texture.PixelBuffer);
            WriteWhite(p.Texture);
            p.ShelfY = 0; p.ShelfH = 8; p.CursorX = 8; p.Dirty = true;
        }
        if (_pages.Count == 0) _pages.Add(NewPage());
    }

    public Engine.Texture FirstPage
    {
        get { if (_pages.Count == 0) _pages.Add(NewPage()); return _pages[0].Texture; }
    }

    private bool TryPlace(int w, int h, out Page? page, out int x, out int y)
    {
        foreach (var p in _pages)
        {
            if (p.CursorX + w + Pad > PageSize) { p.ShelfY += p.ShelfH + Pad; p.ShelfH = 0; p.CursorX = Pad; }
            if (p.ShelfY + h + Pad > PageSize) continue;
            x = p.CursorX; y = p.ShelfY + Pad;
            p.CursorX += w + Pad;
            p.ShelfH = Math.Max(p.ShelfH, h + Pad);
            page = p;
            return true;
        }
        page = null; x = y = 0;
        return false;
    }

    private static Page NewPage()
    {
        var t = new Engine.Texture(PageSize, PageSize) { Name = "ui-dynamic" };
        WriteWhite(t);
        return new Page { Texture = t, ShelfY = 0, ShelfH = 8, CursorX = 8, Dirty = true };
    }

    private static void WriteWhite(Engine.Texture t)
    {
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) t.SetPixel(x, y, 0xFFFFFFFF);
        WhiteTexels.Register(t, new Vector4(1, 1, 2, 2));
    }
}
