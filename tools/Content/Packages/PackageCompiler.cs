/*
 * Turns package descriptions into zipped bundles. BuildAll loads each package folder and hands it
 * to Build, which collects inline art, checks references, draws the sprites, has AtlasPacker place
 * them, writes the places back into the description and zips it with the pages. The steps share
 * one PackDoc and change it in place, so their order matters: sprites must be listed before the
 * checks, and regions filled in before the description is written out.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using Content.Art;
using SkiaSharp;
using Toolkit;

namespace Content.Packages;

/// <summary>
/// Compiles the UI package descriptions under content/ui/ into bundles: the description asset
/// "&lt;Name&gt;_fui" (sprite regions filled in) and the atlas pages, zipped with fixed entry times
/// so equal input gives equal bytes. Sprites are generated art ("art:name") or PNG files beside
/// the description; an image child may also name art inline ("art:button?style=green"), sized by
/// the child.
/// </summary>
public static class PackageCompiler
{
    /// <summary>Art is drawn at this many texels per UI unit unless a sprite says otherwise.</summary>
    public const float ArtResolution = 2f;
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Every package folder under <paramref name="contentUiDir"/>, by package name.</summary>
    public static IReadOnlyDictionary<string, byte[]> BuildAll(string contentUiDir, IReadOnlyDictionary<string, string> settings)
    {
        var result = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        if (!Directory.Exists(contentUiDir)) return result;
        foreach (var dir in Directory.GetDirectories(contentUiDir).Order(StringComparer.Ordinal))
        {
            if (!File.Exists(Path.Combine(dir, "package.json"))) continue;
            var src = PackageSource.Load(dir, settings);
            // Keyed by the name inside the description, not the folder's; if two folders share a
            // name, the later one in ordinal order wins.
            result[src.Doc.Name] = Build(src);
        }
        return result;
    }

    /// <summary>The authored descriptions, without drawing anything (the view generator reads these).</summary>
    public static IReadOnlyList<PackageSource> LoadAll(string contentUiDir, IReadOnlyDictionary<string, string> settings) =>
        !Directory.Exists(contentUiDir) ? [] :
        Directory.GetDirectories(contentUiDir).Order(StringComparer.Ordinal)
            .Where(d => File.Exists(Path.Combine(d, "package.json")))
            .Select(d => PackageSource.Load(d, settings)).ToList();

    /// <summary>
    /// Edits src.Doc as it goes: inline art names become sprite keys, and ids, sizes and atlas
    /// places are filled in. Load a fresh PackageSource when the authored form is needed.
    /// </summary>
    public static byte[] Build(PackageSource src)
    {
        var doc = src.Doc;
        // Must come before Validate, which would otherwise report inline art as a missing sprite.
        CollectInlineArt(doc);
        Validate(src);
        // Owned by this method; the finally block frees the bitmaps drawn so far even when a later
        // sprite fails.
        var bitmaps = new List<(string, SKBitmap)>();
        try
        {
            foreach (var (name, s) in doc.Sprites.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                // An id already set is kept. The s: prefix here and m: below keep a sprite and a
                // movie of the same name from asking for the same id.
                s.Id ??= ItemIds.For("s:" + name);
                bitmaps.Add((name, Draw(src, name, s)));
            }
            var (pages, places) = AtlasPacker.Pack(bitmaps);
            doc.Atlases = pages.Select((_, i) => "atlas" + i.ToString(CultureInfo.InvariantCulture) + ".png").ToList();
            foreach (var (name, s) in doc.Sprites)
            {
                var p = places[name];
                s.Atlas = p.Page;
                s.Rect = [p.X, p.Y, p.W, p.H];
            }
            foreach (var (name, m) in doc.Movies) m.Id ??= ItemIds.For("m:" + name);
            using var ms = new MemoryStream();
            // This using closes the archive before ToArray, because the zip's directory is written
            // only on closing; leaveOpen keeps the stream usable after that.
            using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
            {
                Entry(zip, doc.Name + "_fui", JsonSerializer.SerializeToUtf8Bytes(doc, PackDoc.Json));
                for (var i = 0; i < pages.Count; i++) Entry(zip, doc.Atlases[i], pages[i].EncodePng());
            }
            return ms.ToArray();
        }
        finally { foreach (var (_, b) in bitmaps) b.Dispose(); }
    }

    private static void Entry(ZipArchive zip, string name, byte[] bytes)
    {
        var e = zip.CreateEntry(name, CompressionLevel.Optimal);
        // Has to be set before Open, as an entry being created refuses a new time once it has been
        // opened for writing.
        e.LastWriteTime = EntryTime;
        using var s = e.Open();
        s.Write(bytes);
    }

    private static SKBitmap Draw(PackageSource src, string name, SpriteDoc s)
    {
        var source = s.Source ?? "art:" + name;
        if (source.StartsWith("art:", StringComparison.Ordinal))
        {
            if (s.Resolution <= 0) s.Resolution = ArtResolution;
            var (art, args) = ParseArt(source[4..]);
            if (s.Args != null) foreach (var (k, v) in s.Args) args[k] = v;
            if (s.W <= 0 || s.H <= 0) throw new ContentException($"{src.Directory}: sprite {name} needs a size (w, h)");
            // Rounds up so that part of a texel is not cut off: 10.2 units at 2 texels each is
            // 20.4, drawn as 21.
            var w = (int)MathF.Ceiling(s.W * s.Resolution); var h = (int)MathF.Ceiling(s.H * s.Resolution);
            return ArtKit.Draw(art, w, h, args) ?? throw new ContentException($"{src.Directory}: sprite {name} names unknown art \"{art}\"");
        }
        var file = Path.Combine(src.Directory, source);
        if (Path.GetFullPath(file).StartsWith(Path.GetFullPath(src.Directory), StringComparison.Ordinal) == false || !File.Exists(file))
            throw new ContentException($"{src.Directory}: sprite {name} names missing picture {source}");
        if (s.Resolution <= 0) s.Resolution = 1;
        var bmp = SKBitmap.Decode(file) ?? throw new ContentException($"{file} is not a picture");
        // A picture file sets its own size, replacing any w and h in the description: 64 pixels at
        // a resolution of 2 give 32 units.
        s.W = bmp.Width / s.Resolution; s.H = bmp.Height / s.Resolution;
        return bmp;
    }

    /// <summary>
    /// "button?style=green&amp;flat" gives the name button and style = green; flat is dropped for
    /// lack of an equals sign. A repeated key keeps its last value, and text without a question
    /// mark is all name.
    /// </summary>
    internal static (string Name, Dictionary<string, string> Args) ParseArt(string spec)
    {
        var q = spec.IndexOf('?');
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        if (q < 0) return (spec, args);
        foreach (var pair in spec[(q + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq > 0) args[pair[..eq]] = pair[(eq + 1)..];
        }
        return (spec[..q], args);
    }

    /// <summary>Image children that name art directly get a sprite of their own size.</summary>
    private static void CollectInlineArt(PackDoc doc)
    {
        foreach (var c in doc.Components)
        foreach (var n in c.Children)
        {
            if (n.Src == null || !n.Src.StartsWith("art:", StringComparison.Ordinal) || n.Type is not ("image" or "loader")) continue;
            // Children with the same art and size share one sprite, such as
            // art:button?style=green@120x40, while another size gets its own. The invariant
            // culture keeps the key the same on any machine.
            var key = n.Src + "@" + n.W.ToString(CultureInfo.InvariantCulture) + "x" + n.H.ToString(CultureInfo.InvariantCulture);
            if (!doc.Sprites.ContainsKey(key)) doc.Sprites[key] = new SpriteDoc { Source = n.Src, W = n.W, H = n.H };
            n.Src = key;
        }
    }

    private static void Validate(PackageSource src)
    {
        var doc = src.Doc;
        foreach (var c in doc.Components)
        {
            var file = src.Files.TryGetValue(c.Name, out var f) ? f : c.Name;
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var n in c.Children)
            {
                if (n.Name != null && !names.Add(n.Name)) throw new ContentException($"{file}: two children named {n.Name}");
                switch (n.Type)
                {
                    case "image" when n.Src != null && !doc.Sprites.ContainsKey(n.Src) && !n.Src.StartsWith("ui://", StringComparison.Ordinal):
                        throw new ContentException($"{file}: child {n.Name} names missing sprite {n.Src}");
                    case "component" when n.Src == null || (!n.Src.StartsWith("ui://", StringComparison.Ordinal) && doc.Components.All(o => o.Name != n.Src)):
                        throw new ContentException($"{file}: child {n.Name} names missing component {n.Src}");
                    case "movie" when n.Src == null || !doc.Movies.ContainsKey(n.Src):
                        throw new ContentException($"{file}: child {n.Name} names missing movie {n.Src}");
                }
                foreach (var g in n.Gears ?? [])
                    if (c.Controllers?.Any(k => k.Name == g.Controller) != true)
                        throw new ContentException($"{file}: a gear of {n.Name} names missing controller {g.Controller}");
            }
            // Runs after the child loop because names is complete only then; a key with an empty
            // target is let through.
            foreach (var tl in c.Transitions ?? [])
            foreach (var k in tl.Keys)
                if (!string.IsNullOrEmpty(k.Target) && !names.Contains(k.Target))
                    throw new ContentException($"{file}: transition {tl.Name} targets missing child {k.Target}");
        }
        foreach (var (name, m) in doc.Movies)
            foreach (var fr in m.Frames) if (!doc.Sprites.ContainsKey(fr)) throw new ContentException($"{src.Directory}: movie {name} names missing sprite {fr}");
    }
}
