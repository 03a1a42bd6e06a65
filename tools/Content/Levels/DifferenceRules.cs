namespace Content.Levels;

/// <summary>What the pixels of one difference disc hold: how much changed clearly, how solid and how strong the change is.</summary>
/// <param name="Clear">Pixels whose lightness changed by at least <see cref="DifferenceRules.MinContrast"/>.</param>
/// <param name="Solid">Clear pixels whose eight neighbours changed clearly too: what is left of the change without its thin lines and edges.</param>
/// <param name="Contrast">Mean lightness step (0-255) over the clear pixels.</param>
public readonly record struct DiscMeasure(int Clear, int Solid, int SpanW, int SpanH, double Contrast);

/// <summary>The five discs of a pair, and the first pixel that differs outside every disc (null when none).</summary>
public sealed record PairMeasure(IReadOnlyList<DiscMeasure> Discs, (int X, int Y)? Outside)
{
    public double MeanClear => Discs.Average(d => d.Clear);
    public double MeanContrast => Discs.Average(d => d.Contrast);
}

/// <summary>
/// What makes a pair fair to play: the pictures are equal outside the five difference discs, the
/// points stand apart (hit discs of the tap judging never overlap) and away from the edges, and each
/// disc holds a change big, solid and bright enough to be seen at 1x on a phone (by lightness, so it
/// does not rest on hue alone). The builder refuses to ship a level that breaks one of these.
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
    /// <summary>A change made of hairlines and outlines is lost at 1x: this much of it must be solid.</summary>
    public const int MinSolidPixels = 240;
    /// <summary>A change barely over the pixel threshold everywhere reads as no change: its mean step must reach this.</summary>
    public const double MinMeanContrast = 40;

    /// <summary>Null when the pair follows the rules, else what is wrong.</summary>
    /// <param name="a">Picture A as RGBA bytes, rows top to bottom.</param>
    public static string? Check(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int width, int height, IReadOnlyList<(int X, int Y)> points)
    {
        var err = CheckPoints(width, height, points);
        if (err != null) return err;
        if (a.Length != width * height * 4 || b.Length != a.Length) return "pictures differ in size";
        return Judge(Measure(a, b, width, height, points), points);
    }

    /// <summary>Null when the five points can be judged fairly apart from the pixels.</summary>
    public static string? CheckPoints(int width, int height, IReadOnlyList<(int X, int Y)> points)
    {
        if (points.Count != 5) return $"needs 5 points, has {points.Count}";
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
        return null;
    }

    /// <summary>Null when a measured pair follows the pixel rules, else what is wrong.</summary>
    public static string? Judge(PairMeasure m, IReadOnlyList<(int X, int Y)> points)
    {
        if (m.Outside is { } o) return $"pictures differ at ({o.X}, {o.Y}), outside every difference disc";
        for (var i = 0; i < m.Discs.Count; i++)
            if (JudgeDisc(m.Discs[i]) is { } err) return $"difference {i} at ({points[i].X}, {points[i].Y}) {err}";
        return null;
    }

    /// <summary>Null when one disc holds a change that can be seen at 1x, else what it lacks.</summary>
    public static string? JudgeDisc(DiscMeasure d)
    {
        if (d.Clear < MinChangedPixels) return $"changes only {d.Clear} pixels clearly";
        if (d.SpanW < MinChangeSpan || d.SpanH < MinChangeSpan) return $"spans less than {MinChangeSpan} x {MinChangeSpan} px";
        if (d.Solid < MinSolidPixels) return $"is not visible at 1x: only {d.Solid} solid changed pixels (thin lines and edges)";
        if (d.Contrast < MinMeanContrast) return $"is not visible at 1x: its mean lightness step is {d.Contrast:0} (at least {MinMeanContrast:0})";
        return null;
    }

    /// <summary>Measures each disc of a pair; the points must be at least a disc radius inside the picture.</summary>
    public static PairMeasure Measure(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int width, int height, IReadOnlyList<(int X, int Y)> points)
    {
        const int side = DiscRadius * 2 + 1;
        const int r2 = DiscRadius * DiscRadius;
        var n = points.Count;
        var steps = new int[n][];
        for (var i = 0; i < n; i++) steps[i] = new int[side * side];
        (int X, int Y)? outside = null;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                var o = row + x * 4;
                if (a[o] == b[o] && a[o + 1] == b[o + 1] && a[o + 2] == b[o + 2] && a[o + 3] == b[o + 3]) continue;
                var disc = -1;
                for (var i = 0; i < n; i++)
                {
                    var dx = x - points[i].X; var dy = y - points[i].Y;
                    if (dx * dx + dy * dy <= r2) { disc = i; break; }
                }
                if (disc < 0) { outside ??= (x, y); continue; }
                var la = 299 * a[o] + 587 * a[o + 1] + 114 * a[o + 2];
                var lb = 299 * b[o] + 587 * b[o + 1] + 114 * b[o + 2];
                var lx = x - points[disc].X + DiscRadius; var ly = y - points[disc].Y + DiscRadius;
                steps[disc][ly * side + lx] = Math.Abs(la - lb);
            }
        }
        var discs = new DiscMeasure[n];
        for (var i = 0; i < n; i++) discs[i] = Tally(steps[i], side, side);
        return new PairMeasure(discs, outside);
    }

    /// <summary>Measures the whole of two same-sized pictures as one disc.</summary>
    public static DiscMeasure Tally(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int width, int height)
    {
        var steps = new int[width * height];
        for (var i = 0; i < steps.Length; i++)
        {
            var o = i * 4;
            steps[i] = Math.Abs(299 * (a[o] - b[o]) + 587 * (a[o + 1] - b[o + 1]) + 114 * (a[o + 2] - b[o + 2]));
        }
        return Tally(steps, width, height);
    }

    // Lightness steps (luma x 1000) of a w x h patch into its measure.
    private static DiscMeasure Tally(int[] s, int w, int h)
    {
        int clear = 0, solid = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        long sum = 0;
        const int min = MinContrast * 1000;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var v = s[y * w + x];
                if (v < min) continue;
                clear++; sum += v;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                if (x > 0 && y > 0 && x < w - 1 && y < h - 1
                    && s[(y - 1) * w + x - 1] >= min && s[(y - 1) * w + x] >= min && s[(y - 1) * w + x + 1] >= min
                    && s[y * w + x - 1] >= min && s[y * w + x + 1] >= min
                    && s[(y + 1) * w + x - 1] >= min && s[(y + 1) * w + x] >= min && s[(y + 1) * w + x + 1] >= min)
                    solid++;
            }
        return clear == 0 ? new DiscMeasure(0, 0, 0, 0, 0) : new DiscMeasure(clear, solid, maxX - minX + 1, maxY - minY + 1, sum / 1000.0 / clear);
    }
}
