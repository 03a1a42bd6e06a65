/*
 * Lays out generated levels on one PNG page, two levels to a row, for checking by eye. Write sizes
 * the sheet from the level count first, then fills each cell with two caption lines, both pictures
 * and a ring at each difference. Scene coordinates are multiplied by the same scale as the
 * pictures, so the rings land on what they mark.
 */
using Content.Art;
using Content.Levels;
using SkiaSharp;

namespace Content.Build;

/// <summary>A review page: level pairs side by side at half size, each difference disc outlined.</summary>
public static class ContactSheet
{
    public static void Write(string path, IReadOnlyList<GeneratedLevel> levels, float scale = 0.5f)
    {
        var pw = (int)(Scene.Width * scale);
        var ph = (int)(Scene.Height * scale);
        const int gap = 8, pad = 14, label = 38;
        var pairW = pw * 2 + gap;
        const int cols = 2;
        // Rounds up so that an odd last level gets its own row: 5 levels give 3 rows, and none
        // give 0, leaving only the padding's height.
        var rows = (levels.Count + cols - 1) / cols;
        var width = pad + cols * (pairW + pad);
        var height = pad + rows * (ph + label + pad);
        using var sheet = new SKBitmap(width, height);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x2A, 0x2E, 0x38));
        using var ring = ArtStyle.Stroke(new SKColor(0xFF, 0x30, 0x60), 2.5f);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var small = new SKFont(SKTypeface.Default, 12);
        using var text = ArtStyle.Fill(SKColors.White);
        for (var i = 0; i < levels.Count; i++)
        {
            var lv = levels[i];
            // Cells fill left to right, then down: index 3 falls in column 1 of row 1, counting
            // from zero.
            var x0 = pad + i % cols * (pairW + pad);
            var y0 = pad + i / cols * (ph + label + pad);
            // Two lines, kept to the pair's own width.
            c.Save();
            // Long captions are cut off here instead of running into the next pair; Restore must
            // come before the pictures, which lie below this clip.
            c.ClipRect(new SKRect(x0, y0, x0 + pairW, y0 + label));
            c.DrawText($"level {lv.Level} · {lv.Theme} ({lv.Variant}) · {lv.Layout.VisibleObjects(Scene.Width, Scene.Height)} objects · difficulty {lv.Difficulty:0}", x0, y0 + 15, font, text);
            c.DrawText(string.Join(", ", lv.Diffs.Select(d => d.Kind.ToString().ToLowerInvariant() + " " + d.Object)), x0, y0 + 32, small, text);
            c.Restore();
            foreach (var (png, dx) in new[] { (lv.PngA, 0), (lv.PngB, pw + gap) })
            {
                using var bmp = SKBitmap.Decode(png);
                var dst = new SKRect(x0 + dx, y0 + label, x0 + dx + pw, y0 + label + ph);
                using var img = SKImage.FromBitmap(bmp);
                c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // Rings are drawn after each picture, and on both, so neither image covers its own
                // marks.
                foreach (var d in lv.Diffs)
                    c.DrawCircle(dst.Left + d.X * scale, dst.Top + d.Y * scale, DifferenceRules.DiscRadius * scale, ring);
            }
        }
        c.Flush();
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ArtKit.EncodePng(sheet));
    }
}
