/*
 * Runs separate checks that drop their faults into one shared bag, and throws only at the end, so
 * one run can report problems of several kinds. Verify compares digests first, then loads the
 * level table, which drives the picture pairs and the manifest check. When the table cannot be
 * used, those two are skipped, while bundles, sounds and effects are still checked. The helpers
 * record their own faults and return null or a count, so a caller must not report a null again.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Content.Levels;
using SkiaSharp;

namespace Content.Build;

/// <summary>
/// Checks a build output the way the game will read it: every enciphered file carries the marker
/// and deciphers, the level table follows its rules, every picture decodes at 720 x 510 and every
/// pair passes the difference rules, the level manifest beside the output agrees with the table
/// and every level keeps the layout and variety rules, bundles open, sounds and effects load, and
/// no shipped file differs from the digest recorded when it was built. The first problems found
/// are reported.
/// </summary>
public sealed class Verifier(BuildSettings settings)
{
    /// <summary>
    /// One cipher serves all checks, including the parallel calls to Picture, so Decipher must not
    /// keep state between calls that another thread could disturb.
    /// </summary>
    private readonly AssetCipher _cipher = new(settings);

    /// <summary>A short summary when everything holds; throws <see cref="ContentException"/> listing the faults otherwise.</summary>
    public string Verify(string dir)
    {
        dir = Path.GetFullPath(dir);
        var data = Path.Combine(dir, "Data");
        var res = Path.Combine(dir, "Resources");
        // Needed before CheckDigests, which enumerates this folder and would throw if it were
        // absent.
        if (!Directory.Exists(data)) throw new ContentException("no Data folder in " + dir);
        var faults = new ConcurrentBag<string>();
        CheckDigests(dir, faults);
        var table = LoadTable(data, faults);
        var pictures = 0;
        if (table != null)
        {
            Parallel.ForEach(table, lv =>
            {
                var a = Picture(data, lv.FileA, faults);
                var b = Picture(data, lv.FileB, faults);
                // Counts each picture that decoded, even when its partner did not. The addition is
                // interlocked because levels are handled on several threads.
                Interlocked.Add(ref pictures, (a != null ? 1 : 0) + (b != null ? 1 : 0));
                if (a == null || b == null) return;
                using (a) using (b)
                {
                    // Picture has already held both bitmaps to the scene's size and to one pixel
                    // format, so the width and height of the first describe both spans.
                    var err = DifferenceRules.Check(a.GetPixelSpan(), b.GetPixelSpan(), a.Width, a.Height, lv.Points);
                    if (err != null) faults.Add($"level {lv.Level} (id {lv.Id}): {err}");
                }
            });
        }
        if (table != null) CheckManifest(dir, table, faults);
        var bundles = CheckBundles(data, faults);
        var sounds = CheckSounds(res, faults);
        var effects = CheckEffects(res, faults);
        if (!faults.IsEmpty)
        {
            // The bag has no fixed order, so faults are sorted to give a repeatable report. With
            // 55 faults the message states 55, lists the first 40 and ends with dots.
            var list = faults.Order(StringComparer.Ordinal).ToArray();
            throw new ContentException($"verify {dir}: {list.Length} fault(s):\n  " + string.Join("\n  ", list.Take(40)) + (list.Length > 40 ? "\n  ..." : ""));
        }
        return $"verify {dir}: ok: {table?.Count ?? 0} levels, {pictures} pictures, {bundles} UI bundles, {sounds} sounds, {effects} effects";
    }

    public sealed record TableEntry(int Id, int Level, string FileA, string FileB, (int X, int Y)[] Points);

    /// <summary>Deciphers and checks the level table; null (with faults) when it cannot be used.</summary>
    public List<TableEntry>? LoadTable(string data, ConcurrentBag<string> faults)
    {
        var path = Path.Combine(data, "Logo", "logo.png");
        if (!File.Exists(path)) { faults.Add("Logo/logo.png: missing"); return null; }
        byte[] plain;
        // The name given to Decipher is the same relative name LevelStep passes when it writes the
        // table.
        try { plain = _cipher.Decipher(File.ReadAllBytes(path), "Logo/logo.png"); }
        catch (ContentException e) { faults.Add(e.Message); return null; }
        var list = new List<TableEntry>();
        try
        {
            using var doc = JsonDocument.Parse(plain);
            foreach (var e in doc.RootElement.GetProperty("levels").EnumerateArray())
            {
                // Coordinates are read as doubles and cut to whole numbers, so 12.0 is accepted
                // and gives 12, where GetInt32 would reject it.
                var pts = e.GetProperty("diffs").EnumerateArray().Select(p => ((int)p.GetProperty("x").GetDouble(), (int)p.GetProperty("y").GetDouble())).ToArray();
                if (e.GetProperty("from").GetInt32() != 0) faults.Add("level table: \"from\" must be 0");
                list.Add(new TableEntry(e.GetProperty("id").GetInt32(), e.GetProperty("level").GetInt32(), e.GetProperty("fileA").GetString()!, e.GetProperty("fileB").GetString()!, pts));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // One malformed entry discards the whole list, so pictures are not checked against
            // half a table. Broken rules found below are milder: they are recorded and the list is
            // still returned.
            faults.Add("Logo/logo.png: not a valid level table: " + e.Message);
            return null;
        }
        foreach (var f in TableRules.Check(list)) faults.Add("level table: " + f);
        return list;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Null means the fault is already in
    /// the bag.
    /// </summary>
    private SKBitmap? Picture(string data, string file, ConcurrentBag<string> faults)
    {
        var rel = "Brief/" + file;
        var path = Path.Combine(data, "Brief", file);
        if (!File.Exists(path)) { faults.Add(rel + ": missing"); return null; }
        try
        {
            var png = _cipher.Decipher(File.ReadAllBytes(path), rel);
            using var codec = SKCodec.Create(new MemoryStream(png), out var result);
            if (codec == null) { faults.Add(rel + ": not a picture (" + result + ")"); return null; }
            // Decoding to a fixed RGBA layout, whatever the PNG stores, lets the difference rules
            // compare the two pictures byte by byte.
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var bmp = new SKBitmap(info);
            var r = codec.GetPixels(info, bmp.GetPixels());
            // A truncated picture can still yield some pixels, so anything but Success is refused.
            if (r != SKCodecResult.Success) { bmp.Dispose(); faults.Add(rel + ": picture does not decode fully (" + r + ")"); return null; }
            // The message reads the bitmap's size, so it has to be built before Dispose.
            if (bmp.Width != Scene.Width || bmp.Height != Scene.Height) { faults.Add($"{rel}: {bmp.Width} x {bmp.Height}, expected {Scene.Width} x {Scene.Height}"); bmp.Dispose(); return null; }
            return bmp;
        }
        catch (ContentException e) { faults.Add(e.Message); return null; }
    }

    private static void CheckManifest(string dir, List<TableEntry> table, ConcurrentBag<string> faults)
    {
        var path = Path.Combine(dir, LevelManifest.FileName);
        if (!File.Exists(path)) { faults.Add(LevelManifest.FileName + ": missing, cannot check the levels' layouts"); return; }
        IReadOnlyList<LevelManifest.Entry> levels;
        try { levels = LevelManifest.Read(path); }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            faults.Add(LevelManifest.FileName + ": not a valid level manifest: " + e.Message);
            return;
        }
        var byId = table.ToDictionary(t => t.Id);
        foreach (var l in levels)
        {
            // Points are compared in order as well as by value, so the same five differences
            // listed in another sequence do not match.
            if (!byId.TryGetValue(l.Id, out var t) || t.Level != l.Level || !t.Points.SequenceEqual(l.Diffs.Select(d => (d.X, d.Y))))
                faults.Add($"{LevelManifest.FileName}: level {l.Level} (id {l.Id}) does not match the level table");
            // The fairness rules run on the boxes as the manifest holds them, rounded to one
            // decimal, not on the generator's own values.
            if (FairnessRules.Check(l.Layout, l.Diffs, Scene.Width, Scene.Height) is { } unfair) faults.Add($"level {l.Level} (id {l.Id}): {unfair}");
        }
        // The same likeness rules that LevelStep applies during generation, here run again on the
        // stored layouts.
        foreach (var alike in CompositionRules.Check(levels.Select(l => (l.Level, l.Layout)).ToArray())) faults.Add(alike);
    }

    /// <summary>
    /// Returns how many bundles opened. A missing UI folder counts as none and is no fault.
    /// </summary>
    private int CheckBundles(string data, ConcurrentBag<string> faults)
    {
        var dir = Path.Combine(data, "UI");
        if (!Directory.Exists(dir)) return 0;
        var n = 0;
        foreach (var f in Directory.EnumerateFiles(dir))
        {
            var name = "UI/" + Path.GetFileName(f);
            var bytes = File.ReadAllBytes(f);
            try
            {
                // The two kinds are held to opposite rules: a plain package must not carry the
                // cipher's marker, and the others must decipher before they are opened as a zip.
                if (BuildContext.IsPlainPackage(Path.GetFileName(f)))
                {
                    if (_cipher.IsMarked(bytes)) { faults.Add(name + ": must ship plain (it is read before the game has its key)"); continue; }
                }
                else bytes = _cipher.Decipher(bytes, name);
                using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
                // Opening the archive reads only its directory. Copying each entry to nowhere
                // forces it to be unpacked, which brings out damaged data.
                foreach (var entry in zip.Entries) { using var s = entry.Open(); s.CopyTo(Stream.Null); }
                n++;
            }
            catch (ContentException e) { faults.Add(e.Message); }
            catch (InvalidDataException e) { faults.Add(name + ": not a readable bundle: " + e.Message); }
        }
        return n;
    }

    private static int CheckSounds(string res, ConcurrentBag<string> faults)
    {
        var n = 0;
        // Only the library's names are used; no sound is synthesised here.
        foreach (var (path, _) in Sounds.SoundLibrary.All)
        {
            var f = Path.Combine(res, path + ".wav");
            if (!File.Exists(f)) { faults.Add(path + ".wav: missing"); continue; }
            var b = File.ReadAllBytes(f);
            // The length test comes first so the reads after it stay inside the array. In a plain
            // 44-byte WAV header, "RIFF" is at offset 0, "WAVE" at 8 and the bits per sample at
            // 34.
            if (b.Length < 44 || Encoding.ASCII.GetString(b, 0, 4) != "RIFF" || Encoding.ASCII.GetString(b, 8, 4) != "WAVE" || BitConverter.ToInt16(b, 34) != 16)
                faults.Add(path + ".wav: not a 16-bit PCM WAV");
            else n++;
        }
        return n;
    }

    private static int CheckEffects(string res, ConcurrentBag<string> faults)
    {
        var n = 0;
        foreach (var (path, _) in Effects.EffectLibrary.All)
        {
            var f = Path.Combine(res, path + ".fx.json");
            if (!File.Exists(f)) { faults.Add(path + ".fx.json: missing"); continue; }
            // A fresh log for each effect keeps the messages of one from showing up in the fault
            // of another.
            var log = new Engine.Log(null, null);
            var def = Engine.Effects.EffectDefinition.Parse(File.ReadAllText(f), path, log);
            if (def == null) { faults.Add(path + ": " + string.Join("; ", log.Recent.Select(e => e.Message))); continue; }
            // A missing texture is recorded but the effect still counts as loaded; the count is
            // shown only when there are no faults. An emitter without a texture is skipped.
            foreach (var e in def.Emitters)
                if (e.Texture != null && !File.Exists(Path.Combine(res, e.Texture + ".png"))) faults.Add(path + ": texture " + e.Texture + " missing");
            n++;
        }
        return n;
    }

    /// <summary>
    /// Works in both directions: each listed file must exist with the recorded hash, and each file
    /// under Data must be listed, which catches additions as well as changes.
    /// </summary>
    private static void CheckDigests(string dir, ConcurrentBag<string> faults)
    {
        var path = Path.Combine(dir, ContentBuilder.DigestFile);
        if (!File.Exists(path)) { faults.Add(ContentBuilder.DigestFile + ": missing, cannot tell whether shipped files were changed"); return; }
        var map = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
        foreach (var (rel, digest) in map)
        {
            var f = Path.Combine(dir, rel);
            if (!File.Exists(f)) { faults.Add(rel + ": missing"); continue; }
            var now = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(f)));
            if (now != digest) faults.Add(rel + ": tampered: its bytes differ from the build's digest");
        }
        var data = Path.Combine(dir, "Data");
        foreach (var f in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            // Keys were written with forward slashes, so the path must be brought to that form
            // before the lookup, or nothing in a subfolder would match on Windows.
            var rel = Path.GetRelativePath(dir, f).Replace('\\', '/');
            if (!map.ContainsKey(rel)) faults.Add(rel + ": not part of the build");
        }
    }
}
