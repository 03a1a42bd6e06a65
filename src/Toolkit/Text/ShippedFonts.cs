using SkiaSharp;

namespace Toolkit.Text;

/// <summary>
/// The fonts the game ships beside the executable, found through their list; a face is opened
/// the first time a text asks for it. Missing or broken files are logged and left out.
/// </summary>
internal sealed class ShippedFonts
{
    private readonly string _dir;
    private readonly FontManifest.Face[] _entries;
    private readonly FontFace?[] _loaded;
    private readonly bool[] _tried;
    private readonly Dictionary<(string, bool, bool), FontFace?> _byFamily = new();
    private readonly Dictionary<(int, bool, bool), FontFace> _styled = new();

    private ShippedFonts(string dir, FontManifest.Face[] entries)
    {
        _dir = dir;
        _entries = entries;
        _loaded = new FontFace?[entries.Length];
        _tried = new bool[entries.Length];
    }

    public static ShippedFonts None { get; } = new("", []);

    /// <summary>The fonts in <paramref name="dir"/>; none when it holds no font list.</summary>
    public static ShippedFonts Load(string dir)
    {
        var list = Path.Combine(dir, FontManifest.FileName);
        if (!File.Exists(list))
        {
            UiLog.Warning("@TextEngine no shipped fonts in " + dir + ": text takes the system's fonts");
            return None;
        }
        try
        {
            return new ShippedFonts(dir, FontManifest.Parse(File.ReadAllText(list)).Faces.Where(f => f.Families.Count > 0).ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            UiLog.Error("@TextEngine shipped font list unreadable: " + list + ": " + e.Message);
            return None;
        }
    }

    public bool IsEmpty => _entries.Length == 0;

    /// <summary>
    /// The face of <paramref name="family"/> nearest the style: faces whose own name it is come
    /// before faces that only answer to it (a condensed face also answers to its wider family).
    /// </summary>
    public FontFace? Find(string family, bool bold, bool italic)
    {
        var key = (family.ToLowerInvariant(), bold, italic);
        if (_byFamily.TryGetValue(key, out var found)) return found;
        var best = -1;
        var bestScore = int.MaxValue;
        for (var i = 0; i < _entries.Length; i++)
        {
            var names = _entries[i].Families;
            var at = names.FindIndex(n => string.Equals(n, family, StringComparison.OrdinalIgnoreCase));
            if (at < 0) continue;
            var score = (at == 0 ? 0 : 10_000) + StyleDistance(_entries[i], bold, italic);
            if (score < bestScore && Open(i) != null) { best = i; bestScore = score; }
        }
        return _byFamily[key] = best < 0 ? null : Styled(best, bold, italic);
    }

    /// <summary>The shipped face nearest the style that has <paramref name="codepoint"/>, or null.</summary>
    public FontFace? FindFor(int codepoint, bool bold, bool italic)
    {
        FontFace? best = null;
        var bestScore = int.MaxValue;
        for (var i = 0; i < _entries.Length; i++)
        {
            var score = StyleDistance(_entries[i], bold, italic);
            if (score >= bestScore || Open(i) is not { } face || !face.Has(codepoint)) continue;
            best = Styled(i, bold, italic);
            bestScore = score;
        }
        return best;
    }

    /// <summary>Any shipped face, nearest the style; null when none can be opened.</summary>
    public FontFace? Any(bool bold, bool italic)
    {
        var order = Enumerable.Range(0, _entries.Length).OrderBy(i => StyleDistance(_entries[i], bold, italic));
        foreach (var i in order)
            if (Open(i) != null) return Styled(i, bold, italic);
        return null;
    }

    // Weight counts most, then slant; width only breaks ties (condensed faces are asked for by name).
    private static int StyleDistance(FontManifest.Face e, bool bold, bool italic) =>
        Math.Abs(e.Weight - (bold ? 700 : 400)) * 4 + (e.Italic != italic ? 200 : 0) + (e.Condensed ? 1 : 0);

    private FontFace Styled(int i, bool bold, bool italic)
    {
        var e = _entries[i];
        var face = _loaded[i]!;
        var fakeBold = bold && e.Weight < 600;
        var fakeItalic = italic && !e.Italic;
        if (!fakeBold && !fakeItalic) return face;
        // One object per style, so runs of the same face and style stay one run.
        if (!_styled.TryGetValue((i, fakeBold, fakeItalic), out var styled))
            _styled[(i, fakeBold, fakeItalic)] = styled = new FontFace(face.Typeface, fakeBold, fakeItalic, shipped: true);
        return styled;
    }

    private FontFace? Open(int i)
    {
        if (_tried[i]) return _loaded[i];
        _tried[i] = true;
        var path = Engine.EnginePaths.Join(_dir, _entries[i].File);
        var tf = path != null && File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (tf == null) UiLog.Error("@TextEngine shipped font missing or unreadable: " + Path.Combine(_dir, _entries[i].File));
        return _loaded[i] = tf == null ? null : new FontFace(tf, false, false, shipped: true);
    }
}
