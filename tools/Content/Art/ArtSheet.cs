/*
 * Draws a catalogue of the kit's sprites on a single sheet and saves it as a PNG. Write first
 * lists names with sizes and arguments, then draws and places them in rows from left to right, and
 * only then creates the sheet, because its height follows from the rows. ArtKit supplies the
 * sprites, the icon and furniture names and the PNG encoding.
 */
using SkiaSharp;

namespace Content.Art;

/// <summary>Every art kit sprite on one page, in each colour style where that matters, for review.</summary>
public static class ArtSheet
{
    public static void Write(string path)
    {
        var items = new List<(string Name, int W, int H, Dictionary<string, string>? Args)>();
        foreach (var style in new[] { "green", "yellow", "orange", "blue", "red", "purple", "grey" })
            items.Add(("button", 180, 72, new() { ["style"] = style }));
        items.Add(("button_round", 80, 80, new() { ["style"] = "yellow" }));
        items.Add(("panel", 220, 160, null));
        items.Add(("panel_inner", 160, 110, null));
        items.Add(("panel_header", 200, 60, new() { ["style"] = "blue" }));
        items.Add(("ribbon", 300, 80, null));
        items.Add(("badge", 60, 40, null));
        items.Add(("progress_bg", 220, 36, null));
        items.Add(("progress_fill", 160, 28, null));
        items.Add(("circle_mark", 80, 80, null));
        items.Add(("cross_mark", 60, 60, null));
        // Icons and furniture come from ArtKit.Names, so new ones appear here by themselves; the
        // sprites listed above are added by hand.
        foreach (var n in ArtKit.Names.Where(n => n.StartsWith("icon_", StringComparison.Ordinal)))
            items.Add((n, 90, 90, null));
        foreach (var n in ArtKit.Names.Where(n => n.StartsWith("furn_", StringComparison.Ordinal)))
            for (var lv = 1; lv <= 3; lv++) items.Add((n, 110, 110, new() { ["level"] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture) }));

        const int width = 1400;
        var x = 10; var y = 10; var rowH = 0;
        var placed = new List<(int X, int Y, SKBitmap Bmp)>();
        foreach (var (name, w, h, args) in items)
        {
            // Starts a new row when the sprite would cross the right margin. The row height must
            // be reset here, since it tracks the tallest sprite of the current row only.
            if (x + w > width - 10) { x = 10; y += rowH + 12; rowH = 0; }
            // Draw gives null for an unknown name, so each name listed above must exist in the
            // kit.
            placed.Add((x, y, ArtKit.Draw(name, w, h, args)!));
            x += w + 12; rowH = Math.Max(rowH, h);
        }
        // The last row was never closed by a wrap, so its height is added here together with the
        // bottom margin.
        var height = y + rowH + 10;
        using var sheet = new SKBitmap(width, height);
        using (var c = new SKCanvas(sheet))
        {
            using var bg = ArtStyle.Vertical(new SKRect(0, 0, width, height), new SKColor(0x7F, 0xC8, 0xF8), new SKColor(0xB8, 0xE6, 0xC8));
            c.DrawRect(0, 0, width, height, bg);
            // Each sprite is released once copied; the placed list must not be used after this
            // loop.
            foreach (var (px, py, bmp) in placed) { c.DrawBitmap(bmp, px, py); bmp.Dispose(); }
        }
        // A bare file name has no directory part, so the path is made absolute first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ArtKit.EncodePng(sheet));
    }
}
