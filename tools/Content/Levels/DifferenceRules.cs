namespace Content.Levels;

/// <summary>
/// What makes a pair fair to play: the pictures are equal outside the five difference discs, and
/// each disc holds a change big and bright enough to be seen (by lightness, so it does not rest
/// on hue alone). The builder refuses to ship a level that breaks one of these.
/// </summary>
public static class DifferenceRules
{
    public const int DiscRadius = 60;
    public const int MinSpacing = 170;
    public const int EdgeMargin = 60;
    /// <summary>Smallest lightness step (0-255 luma) that counts as a visible change of a pixel.</summary>
    public const int MinContrast = 24;
    /// <summary>The changed area of a disc must span at least this many pixels both ways...</summary>
    public const int MinChangeSpan = 20;
    /// <summary>...and hold at least this many changed pixels.</summary>
    public const int MinChangedPixels = MinChangeSpan * MinChangeSpan;

    /// <summary>Null when the pair follows the rules, else what is wrong.</summary>
    /// <param name="a">Picture A as RGBA bytes, rows top to bottom.</param>
    public static string? Check(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int width, int height, IReadOnlyList<(int X, int Y)> points)
    {
        if (points.Count != 5) return $"needs 5 points, has {points.Count}";
        if (a.Length != width * height * 4 || b.Length != a.Length) return "pictures differ in size";
        for (var i = 0; i < points.Count; i++)
        {
            var (x, y) = points[i];
            if (x < EdgeMargin || y < EdgeMargin || x > width - EdgeMargin || y > height - EdgeMargin)
                return $"point {i} ({x}, {y}) is closer than {EdgeMargin} px to an edge";
            for (var j = 0; j < i; j++)
            {
                var dx = x - points[j].X; var dy = y - points[j].Y;
                if (dx * dx + dy * dy < MinSpacing * MinSpacing) return $"points {j} and {i} are closer than {MinSpacing} px";
            }
        }
        var count = new int[5];
        var minX = new int[5]; var minY = new int[5]; var maxX = new int[5]; var maxY = new int[5];
        Array.Fill(minX, int.MaxValue); Array.Fill(minY, int.MaxValue); Array.Fill(maxX, int.MinValue); Array.Fill(maxY, int.MinValue);
        const int r2 = DiscRadius * DiscRadius;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                if (a[o] == b[o] && a[o + 1] == b[o + 1] && a[o + 2] == b[o + 2] && a[o + 3] == b[o + 3]) continue;
                var disc = -1;
                for (var i = 0; i < 5; i++)
                {
                    var dx = x - points[i].X; var dy = y - points[i].Y;
                    if (dx * dx + dy * dy <= r2) { disc = i; break; }
                }
                if (disc < 0) return $"pictures differ at ({x}, {y}), outside every difference disc";
                var la = 299 * a[o] + 587 * a[o + 1] + 114 * a[o + 2];
                var lb = 299 * b[o] + 587 * b[o + 1] + 114 * b[o + 2];
                if (Math.Abs(la - lb) < MinContrast * 1000) continue;
                count[disc]++;
                minX[disc] = Math.Min(minX[disc], x); maxX[disc] = Math.Max(maxX[disc], x);
                minY[disc] = Math.Min(minY[disc], y); maxY[disc] = Math.Max(maxY[disc], y);
            }
        }
        for (var i = 0; i < 5; i++)
        {
            if (count[i] < MinChangedPixels) return $"difference {i} at ({points[i].X}, {points[i].Y}) changes only {count[i]} pixels clearly";
            if (maxX[i] - minX[i] + 1 < MinChangeSpan || maxY[i] - minY[i] + 1 < MinChangeSpan)
                return $"difference {i} at ({points[i].X}, {points[i].Y}) spans less than {MinChangeSpan} x {MinChangeSpan} px";
        }
        return null;
    }
}
