using System.Numerics;
using System.Text.Json;

namespace Toolkit;

/// <summary>
/// A loaded UI package: a zip bundle with the description asset "&lt;Name&gt;_fui" and its atlas
/// pages. Items are found by name or by "ui://" address; components are built with the view
/// classes registered for their addresses.
/// </summary>
public sealed class Pack
{
    private static readonly List<Pack> Loaded = new();
    private readonly Dictionary<string, PackItem> _byId = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PackItem> _byName = new(StringComparer.Ordinal);
    // Decoded atlases while the package is being added; after that each atlas is known by a
    // region over all of it, which follows it onto a shared page.
    private readonly List<Engine.Texture> _atlases = new();
    private readonly List<TextureRegion> _atlasRegions = new();

    private Pack(PackDoc doc) { Doc = doc; Id = doc.Id; Name = doc.Name; }

    public string Id { get; }
    public string Name { get; }
    public PackDoc Doc { get; }
    public IReadOnlyCollection<PackItem> Items => _byId.Values;
    /// <summary>The textures the package's atlases are drawn from (shared pages once adopted).</summary>
    public IReadOnlyList<Engine.Texture> Atlases => _atlasRegions.Select(r => r.Native).ToList();
    public static IReadOnlyList<Pack> All => Loaded;

    /// <summary>Adds the package in a bundle; <paramref name="name"/> defaults to the bundle's name. Null (and a warning) when the description is missing or malformed.</summary>
    public static Pack? AddFromBundle(Engine.Bundle bundle, string? name = null) => AddFromBundle(bundle, name, out _);

    /// <summary>
    /// Adds the package in a bundle. Null when the description is missing, does not read or
    /// cannot be built from; <paramref name="error"/> then says why, and nothing of the package is kept.
    /// </summary>
    public static Pack? AddFromBundle(Engine.Bundle bundle, string? name, out string? error)
    {
        name ??= bundle.Name;
        error = null;
        var json = bundle.Get(name + "_fui");
        if (json == null) error = "bundle " + bundle.Name + " holds no " + name + "_fui";
        PackDoc? doc = null;
        if (error == null)
        {
            try { doc = JsonSerializer.Deserialize<PackDoc>(json, PackDoc.Json); }
            catch (JsonException e) { error = "description " + name + "_fui does not read: " + e.Message; }
        }
        if (error == null && doc == null) error = "description " + name + "_fui is empty";
        if (error == null && PackCheck.FirstProblem(doc!) is { } problem) error = "description " + name + "_fui: " + problem;
        if (error != null)
        {
            UiLog.Warning("@Pack " + error);
            return null;
        }
        // The package is known by the name it was asked for, whatever its description calls itself.
        if (!string.IsNullOrEmpty(doc!.Name) && doc.Name != name) UiLog.Warning("@Pack description " + name + "_fui calls itself " + doc.Name + "; loaded as " + name);
        doc.Name = name;
        var pack = new Pack(doc);
        // An atlas that fits a shared page is decoded straight onto it, so its only decoded copy
        // is the page's; the encoded bytes stay to decode it again if the pages start over. Until
        // then a small stand-in keys its sprites' regions.
        var encoded = new List<(byte[] Bytes, int W, int H)?>();
        try
        {
            foreach (var entry in doc.Atlases)
            {
                var bytes = bundle.Get(entry);
                var label = name + "/" + entry;
                if (bytes != null && Engine.Texture.TryReadImageSize(bytes, out var w, out var h))
                {
                    pack._atlases.Add(new Engine.Texture(1, 1) { Name = label });
                    encoded.Add((bytes, w, h));
                    continue;
                }
                UiLog.Warning("@Pack missing atlas " + entry + " of " + name);
                pack._atlases.Add(Standalone(new Engine.Texture(4, 4) { Name = label }));
                encoded.Add(null);
            }
            pack.Index();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException or OverflowException)
        {
            error = "package " + name + " cannot be indexed: " + e.GetType().Name + ": " + e.Message;
            UiLog.Warning("@Pack " + error);
            return null;
        }
        // A package loaded again under its name replaces the old one, whose blocks go first.
        Remove(pack.Name);
        // Sprites join the shared pages so they batch with text and shapes.
        var sprites = pack._byId.Values.Where(i => i.Texture != null).Select(i => i.Texture!).ToList();
        for (var i = 0; i < pack._atlases.Count; i++)
        {
            var key = pack._atlases[i];
            if (encoded[i] is not var (bytes, w, h)) { pack._atlasRegions.Add(TextureRegion.Whole(key)); continue; }
            var whole = new TextureRegion(key, new RectF(0, 0, w, h));
            var regions = sprites.Where(r => r.Native == key).Append(whole).ToList();
            if (!UiSystem.Atlas.Adopt(key, w, h, regions, pack, (page, x, y) => page.DecodeInto(bytes, x, y)))
            {
                // Too big for a page: decoded on its own, and drawn from there.
                var tex = Engine.Texture.FromImage(bytes, key.Name);
                if (tex == null) { UiLog.Warning("@Pack atlas " + key.Name + " does not decode"); tex = new Engine.Texture(4, 4) { Name = key.Name }; }
                Standalone(tex);
                foreach (var r in regions) r.Native = tex;
            }
            pack._atlasRegions.Add(whole);
        }
        pack._atlases.Clear();
        Loaded.Add(pack);
        return pack;
    }

    // A package atlas drawn from its own texture keeps white texels at its top left for solid quads.
    private static Engine.Texture Standalone(Engine.Texture t)
    {
        WhiteTexels.Register(t, new Vector4(1, 1, 2, 2));
        return t;
    }

    /// <summary>
    /// Reads a description with one of everything once, so the first real package does not pay
    /// for the reader's set-up. Safe to call from a worker thread while the window opens.
    /// </summary>
    public static void WarmReader()
    {
        var doc = new PackDoc
        {
            Sprites = { ["s"] = new SpriteDoc { Rect = [0, 0, 1, 1], Grid = [0, 0, 0, 0], Args = new() { ["a"] = "b" } } },
            Movies = { ["m"] = new MovieDoc { Frames = { "s" } } },
            Atlases = { "a" },
            Components =
            {
                new ComponentDoc
                {
                    Name = "c", Scroll = new ScrollDoc(), Button = new ButtonDoc(), Controllers = [new ControllerDoc { Pages = { "p" } }],
                    Transitions = [new TimelineDoc { Keys = { new KeyDoc() } }],
                    Children = { new NodeDoc { Gears = [new GearDoc()], Links = [new LinkDoc()] } },
                },
            },
        };
        JsonSerializer.Deserialize<PackDoc>(JsonSerializer.SerializeToUtf8Bytes(doc, PackDoc.Json), PackDoc.Json);
    }

    /// <summary>Adds a package from zip bytes (null when they are not a zip).</summary>
    public static Pack? AddFromBytes(byte[] zip, string name) => AddFromBytes(zip, name, out _);

    /// <summary>Adds a package from zip bytes; null with the reason when they are not a zip or hold no usable package.</summary>
    public static Pack? AddFromBytes(byte[] zip, string name, out string? error)
    {
        using var b = Engine.Bundle.FromBytes(zip, name);
        if (b == null) { error = "not a readable bundle"; return null; }
        return AddFromBundle(b, name, out error);
    }

    private void Index()
    {
        foreach (var (sname, s) in Doc.Sprites)
        {
            var item = new PackItem(this, PackItemKind.Sprite, s.Id ?? sname, sname);
            if (s.Rect is { Length: 4 } r && s.Atlas >= 0 && s.Atlas < _atlases.Count)
            {
                var res = s.Resolution <= 0 ? 1 : s.Resolution;
                RectF? grid = null;
                if (s.Grid is { Length: 4 } g)
                    grid = new RectF(g[0] * res, g[1] * res, r[2] - (g[0] + g[2]) * res, r[3] - (g[1] + g[3]) * res);
                item.Texture = new TextureRegion(_atlases[s.Atlas], new RectF(r[0], r[1], r[2], r[3]), res, grid) { Name = sname };
            }
            Add(item);
        }
        foreach (var (mname, m) in Doc.Movies) Add(new PackItem(this, PackItemKind.Movie, m.Id ?? mname, mname) { Movie = m });
        foreach (var c in Doc.Components) Add(new PackItem(this, PackItemKind.Component, c.Id ?? c.Name, c.Name) { Component = c });
    }

    private void Add(PackItem item) { _byId[item.Id] = item; _byName[item.Name] = item; }

    public PackItem? GetItem(string name) => _byName.TryGetValue(name, out var i) ? i : null;
    public PackItem? GetItemById(string id) => _byId.TryGetValue(id, out var i) ? i : null;

    public static Pack? GetByName(string name) => Loaded.Find(p => p.Name == name);
    public static Pack? GetById(string id) => Loaded.Find(p => p.Id == id);

    public static void Remove(string name)
    {
        var i = Loaded.FindIndex(p => p.Name == name);
        if (i < 0) return;
        UiSystem.Atlas.Release(Loaded[i]);
        Loaded.RemoveAt(i);
    }

    public static void RemoveAll() => Loaded.Clear();

    /// <summary>The item at a "ui://" + package id + item id address, or null.</summary>
    public static PackItem? GetItemByUrl(string? url)
    {
        if (url == null || !url.StartsWith("ui://", StringComparison.Ordinal)) return null;
        foreach (var p in Loaded)
            if (url.Length > 5 + p.Id.Length && string.CompareOrdinal(url, 5, p.Id, 0, p.Id.Length) == 0
                && p._byId.TryGetValue(url[(5 + p.Id.Length)..], out var item)) return item;
        return null;
    }

    public static string? GetItemUrl(string packName, string itemName) => GetByName(packName)?.GetItem(itemName)?.Url;

    /// <summary>Builds the component (package name, component name); null when either is not loaded.</summary>
    public static Visual? CreateObject(string packName, string itemName)
    {
        var item = GetByName(packName)?.GetItem(itemName);
        return item == null ? null : CreateFromItem(item);
    }

    public static Visual? CreateFromUrl(string url)
    {
        var item = GetItemByUrl(url);
        return item == null ? null : CreateFromItem(item);
    }

    public static Visual? CreateFromItem(PackItem item) => PackBuilder.Create(item);

    /// <summary>Makes <paramref name="xml"/> the strings source applied to items when they are next built (null clears it).</summary>
    public static void SetStringsSource(string? xml) => StringTable.Current = xml == null ? null : StringTable.Parse(xml);

    /// <summary>Marks every item of every loaded package untranslated, so the next build applies the current strings again.</summary>
    public static void QuarlinHackInvalidatePackTranslated()
    {
        foreach (var p in Loaded) foreach (var i in p._byId.Values) i.Translated = false;
    }
}
