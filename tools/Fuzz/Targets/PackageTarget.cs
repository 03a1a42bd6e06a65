/*
 * Damages zipped UI bundles and drives them through package loading and component building. An
 * input is one byte choosing the package, followed by the bundle; Seeds hold the bundle alone, so
 * SeedInput and Mutate add that byte and Run takes it off. MakeSeeds also records each shipped
 * component as text, which Run uses to build mainly the components that damage changed. Inner and
 * Outer let a minimiser shrink just the description entry inside the zip.
 */
using System.IO.Compression;
using Engine;
using FindDiff;
using Toolkit;

namespace Fuzz.Targets;

/// <summary>
/// UI package bundles as the game loads them (read, deciphered, unzipped, description read,
/// waiters told), then every component built with the game's view classes, as windows do.
/// Damage goes mostly into the description, some into the zip and the atlas pages.
/// </summary>
public sealed class PackageTarget : Target
{
    // "GamePlay" is left out: its bundle reports another name, so the game never loads it.
    private static readonly string[] Names = ["Preload", "Common", "Home", "Lobby"];
    public override string Name => "ui-package";

    // Per package, the components as shipped: only the ones damage changed (and a few others) are built.
    private readonly Dictionary<string, HashSet<string>> _shipped = new(StringComparer.Ordinal);

    /// <summary>
    /// Also fills _shipped as a side effect. For a package with no record there, Run treats all its
    /// components as changed and builds them.
    /// </summary>
    protected override IReadOnlyList<byte[]> MakeSeeds()
    {
        var rt = W.Start();
        UiSystem.Attach(rt);
        GameStart.InstallCipher();
        var seeds = new List<byte[]>();
        foreach (var n in Names)
        {
            byte[]? bytes = null;
            JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/" + n.ToLowerInvariant(), (_, b) => bytes = b, true);
            seeds.Add(bytes ?? throw new InvalidOperationException("no shipped package " + n));
            using var bundle = Engine.Bundle.FromBytes(bytes, n.ToLowerInvariant())!;
            var pack = Pack.AddFromBundle(bundle, n) ?? throw new InvalidOperationException("shipped package " + n + " does not load");
            _shipped[n] = pack.Doc.Components.Select(Text).ToHashSet(StringComparer.Ordinal);
        }
        W.Stop();
        Pack.RemoveAll();
        return seeds;
    }

    /// <summary>
    /// Plain JSON has no form for NaN or infinity and the serializer throws on them; this option
    /// writes them as named strings instead.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions TextOptions =
        new(PackDoc.Json) { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>
    /// The serialized text serves as a by-value key, so components from separate loads compare
    /// equal when their content does.
    /// </summary>
    private static string Text(ComponentDoc c) => System.Text.Json.JsonSerializer.Serialize(c, TextOptions);

    public override byte[] Mutate(Random rng)
    {
        var i = rng.Next(Seeds.Count);
        var entries = Unzip(Seeds[i]);
        var desc = entries.Keys.First(k => k.EndsWith("_fui", StringComparison.Ordinal));
        // Of 20 rolls, 0 to 15 damage the description (80%), 16 and 17 damage or drop one entry
        // (10%), and 18 and 19 damage the finished zip's own bytes (10%).
        var roll = rng.Next(20);
        if (roll < 16)
        {
            var d = entries[desc];
            // One to three rounds; once the text no longer takes JSON damage, MutateJson gives
            // null and byte damage takes over.
            for (var r = 1 + rng.Next(3); r > 0; r--) d = Mutator.MutateJson(d, rng) ?? Mutator.MutateBytes(d, rng, []);
            if (rng.Next(8) == 0) d = Mutator.MutateBytes(d, rng, []);
            entries[desc] = d;
        }
        else if (roll < 18)
        {
            var keys = entries.Keys.ToList();
            // The pick covers all entries, the description included, so a bundle may end up
            // without one.
            var k = keys[rng.Next(keys.Count)];
            if (rng.Next(2) == 0) entries.Remove(k);
            else entries[k] = Mutator.MutateBytes(entries[k], rng, []);
        }
        var zip = Zip(entries);
        // The first byte says which package it is; the rest is the bundle.
        var body = roll >= 18 ? Mutator.MutateBytes(zip, rng, []) : zip;
        return [(byte)i, .. body];
    }

    /// <summary>
    /// Seed 2, for example, becomes the byte 2 followed by the Home bundle.
    /// </summary>
    public override byte[] SeedInput(int i) => [(byte)i, .. Seeds[i]];

    // The minimiser works on the description; the zip around it (atlas pages and all) stays.
    public override byte[] Inner(byte[] input)
    {
        // An unreadable zip, or one with no description (First throws InvalidOperationException),
        // yields the whole input.
        try { return Unzip(input[1..]).First(kv => kv.Key.EndsWith("_fui", StringComparison.Ordinal)).Value; }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException) { return input; }
    }

    /// <summary>
    /// Counterpart of Inner. Where Inner fell back to the whole input, inner is already a complete
    /// input and is returned without wrapping; otherwise it replaces the description and the
    /// package byte is kept.
    /// </summary>
    public override byte[] Outer(byte[] input, byte[] inner)
    {
        Dictionary<string, byte[]> entries;
        try { entries = Unzip(input[1..]); }
        catch (Exception e) when (e is InvalidDataException or IOException) { return inner; }
        var desc = entries.Keys.FirstOrDefault(k => k.EndsWith("_fui", StringComparison.Ordinal));
        if (desc == null) return inner;
        entries[desc] = inner;
        return [input[0], .. Zip(entries)];
    }

    public override void Run(byte[] input)
    {
        if (input.Length == 0) return;
        // The modulo maps any first byte to a package: 6 % 4 = 2 gives Home.
        var name = Names[input[0] % Names.Length];
        W.Replace(W.Data, "UI/" + name.ToLowerInvariant(), input[1..]);
        var rt = W.Start();
        UiSystem.Attach(rt);
        GameStart.InstallCipher();
        UI.Preload.PreloadBinder.BindAll();
        UI.Common.CommonBinder.BindAll();
        UI.Home.HomeBinder.BindAll();
        UI.Lobby.LobbyBinder.BindAll();
        UIABandleProxy.inst.Init();
        // The packages the others borrow items from come first, as at start-up.
        foreach (var dep in new[] { "Preload", "Common" })
            if (dep != name) UITool.LoadUIPackage(dep, null, true, "", null);
        // Exactly one of the two callbacks must have run, once, by the time the load returns;
        // none, both or a repeat is reported as a fault.
        int done = 0, failed = 0;
        UITool.LoadUIPackage(name, () => done++, true, "", () => failed++);
        if (done + failed != 1) throw new FuzzFault($"package load ended {done} times completed and {failed} times failed");
        if (done == 1)
        {
            var pack = Pack.GetByName(name) ?? throw new FuzzFault("package reported added but is not loaded");
            var items = pack.Items.Where(i => i.Kind == PackItemKind.Component).ToList();
            // Seeded from the input's length, so replaying an input builds the same components.
            var pick = new Random(input.Length);
            var shipped = _shipped.TryGetValue(name, out var sh) ? sh : [];
            var built = new List<Visual>();
            foreach (var item in items)
            {
                // Unchanged components are built with a chance of 3 in items.Count: with 60 items
                // about three of them, with three or fewer all.
                if (item.Component != null && shipped.Contains(Text(item.Component)) && pick.Next(items.Count) >= 3) continue;
                if (Pack.CreateFromItem(item) is { } v)
                {
                    UiRoot.Instance.AddChild(v);
                    built.Add(v);
                }
            }
            // Two frames run while the views are still attached, so their per-frame work happens
            // before they are disposed.
            rt.Frame(1 / 60.0);
            rt.Frame(1 / 60.0);
            foreach (var v in built) v.Dispose();
        }
        W.Stop();
        ViewRegistry.Clear();
        Pack.RemoveAll();
    }

    private static Dictionary<string, byte[]> Unzip(byte[] zip)
    {
        // If a damaged zip repeats an entry name, the last one wins.
        var d = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var a = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        foreach (var e in a.Entries)
        {
            using var s = e.Open();
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            d[e.FullName] = ms.ToArray();
        }
        return d;
    }

    private static byte[] Zip(Dictionary<string, byte[]> entries)
    {
        var ms = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // ToArray; leaveOpen keeps the stream usable after that.
        using (var a = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (k, v) in entries)
            {
                // Create mode allows one open entry at a time, so each stream closes before the
                // next entry is made.
                using var s = a.CreateEntry(k, CompressionLevel.Fastest).Open();
                s.Write(v);
            }
        return ms.ToArray();
    }
}
