/*
 * Reads one package folder into memory: Load parses package.json, then each other top-level JSON
 * file as a component, and returns the document with a map from component name to file. Both kinds
 * go through Parse, which fills in the placeholders before deserialising. Components without an id
 * get one from ItemIds, and Load rejects repeated names and ids. Malformed input ends in a
 * ContentException that names the file or folder.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Toolkit;

namespace Content.Packages;

/// <summary>
/// The authored form of a package: content/ui/&lt;Package&gt;/package.json (id, name, sprites,
/// movies) plus one JSON file per component, and PNG files beside them. Build settings are
/// written into the text as {{name}} before parsing.
/// </summary>
public sealed partial class PackageSource
{
    public required string Directory { get; init; }
    public required PackDoc Doc { get; init; }
    /// <summary>Component file per component name (for messages).</summary>
    public required IReadOnlyDictionary<string, string> Files { get; init; }

    [GeneratedRegex(@"\{\{([A-Za-z0-9_]+)\}\}")]
    private static partial Regex Placeholder();

    public static PackageSource Load(string dir, IReadOnlyDictionary<string, string> settings)
    {
        var head = Path.Combine(dir, "package.json");
        if (!File.Exists(head)) throw new ContentException("UI package " + dir + " has no package.json");
        var doc = Parse<PackDoc>(head, settings);
        if (string.IsNullOrEmpty(doc.Name)) doc.Name = Path.GetFileName(dir);
        if (string.IsNullOrEmpty(doc.Id)) throw new ContentException(head + ": the package needs an \"id\"");
        // Components written inside package.json are dropped; the separate files are the only
        // source.
        doc.Components.Clear();
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        // Ordinal sorting keeps the component order independent of how the file system lists
        // files.
        foreach (var f in System.IO.Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(f) == "package.json") continue;
            var c = Parse<ComponentDoc>(f, settings);
            if (string.IsNullOrEmpty(c.Name)) c.Name = Path.GetFileNameWithoutExtension(f);
            if (files.ContainsKey(c.Name)) throw new ContentException(f + ": a second component named " + c.Name);
            // An id in the file wins. A derived one depends on the name alone, so renaming the
            // component changes it.
            c.Id ??= ItemIds.For("c:" + c.Name);
            files[c.Name] = f;
            doc.Components.Add(c);
        }
        // Derived ids keep only 32 bits of a hash and may also meet a hand-written one, so
        // uniqueness is checked once all are known.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var c in doc.Components) if (!ids.Add(c.Id!)) throw new ContentException(files[c.Name] + ": item id " + c.Id + " is used twice in " + doc.Name);
        return new PackageSource { Directory = dir, Doc = doc, Files = files };
    }

    private static T Parse<T>(string file, IReadOnlyDictionary<string, string> settings)
    {
        var text = File.ReadAllText(file);
        text = Placeholder().Replace(text, m => settings.TryGetValue(m.Groups[1].Value, out var v)
            ? JsonEncodedText.Encode(v).ToString()
            : throw new ContentException(file + ": no build setting \"" + m.Groups[1].Value + "\" for " + m.Value));
        try { return JsonSerializer.Deserialize<T>(text, PackDoc.Json) ?? throw new ContentException(file + " is empty"); }
        catch (JsonException e) { throw new ContentException(file + " is not a valid package description: " + e.Message); }
    }
}

/// <summary>Stable item ids from names, so ids do not move when files are added.</summary>
public static class ItemIds
{
    public static string For(string key)
    {
        var h = System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(key));
        // Four hash bytes give eight hex digits, nine characters with the prefix.
        return "x" + Convert.ToHexString(h, 0, 4).ToLowerInvariant();
    }
}
