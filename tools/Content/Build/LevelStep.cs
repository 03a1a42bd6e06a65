/*
 * Generates the levels, refuses the set if any level fails or two are too alike, and only then
 * touches the output. Run writes the pictures, removes pictures no level uses any more, and writes
 * the table and the manifest from the same array, so the two agree.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Content.Levels;

namespace Content.Build;

/// <summary>
/// Generates every level pair in parallel, writes the enciphered pictures under "Brief/", the
/// enciphered level table "Logo/logo.png" and the plain manifest beside the output. Levels that
/// are too much alike stop the build.
/// </summary>
public sealed class LevelStep : IContentStep
{
    public const string TablePath = "Logo/logo.png";
    public const string ManifestFile = LevelManifest.FileName;

    public string Name => "levels";

    /// <summary>
    /// The whole settings text counts, so any edit to it generates the levels again, even one that
    /// does not concern them.
    /// </summary>
    public string Fingerprint(BuildContext ctx) => ctx.Settings.SourceText;

    public static GeneratedLevel[] GenerateAll(BuildSettings s)
    {
        var gen = new LevelGenerator(s.LevelSeed, s.LevelCount);
        var ids = gen.Ids();
        var levels = new GeneratedLevel[s.LevelCount];
        var errors = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Slot i holds level i + 1, and each iteration writes only its own slot, so the array
        // needs no lock. Failures are gathered rather than thrown at once, so one run names all
        // the levels that failed.
        Parallel.For(0, s.LevelCount, i =>
        {
            try { levels[i] = gen.Generate(i + 1, ids[i]); }
            catch (ContentException e) { errors.Add(e.Message); }
        });
        // Parallel work adds errors in a varying order; sorting keeps the message the same from
        // run to run.
        if (!errors.IsEmpty) throw new ContentException(errors.Count + " level(s) failed:\n  " + string.Join("\n  ", errors.Order(StringComparer.Ordinal)));
        var alike = CompositionRules.Check(levels.Select(l => (l.Level, l.Layout)).ToArray()).ToArray();
        if (alike.Length > 0) throw new ContentException(alike.Length + " pair(s) of levels are too much alike:\n  " + string.Join("\n  ", alike.Take(20)));
        return levels;
    }

    public void Run(BuildContext ctx)
    {
        var levels = GenerateAll(ctx.Settings);
        var briefDir = Path.Combine(ctx.DataDir, "Brief");
        var keep = new HashSet<string>(StringComparer.Ordinal);
        Parallel.ForEach(levels, lv =>
        {
            ctx.WriteData("Brief/" + lv.FileA, lv.PngA, true);
            ctx.WriteData("Brief/" + lv.FileB, lv.PngB, true);
        });
        foreach (var lv in levels) { keep.Add(lv.FileA); keep.Add(lv.FileB); }
        // Leftover pictures must go before the builder hashes the data folder, or they would be
        // given digests and pass as part of the build.
        foreach (var f in Directory.EnumerateFiles(briefDir))
            if (!keep.Contains(Path.GetFileName(f))) File.Delete(f);
        ctx.WriteData(TablePath, System.Text.Encoding.UTF8.GetBytes(TableJson(levels)), true);
        File.WriteAllText(Path.Combine(ctx.OutDir, ManifestFile), LevelManifest.Write(levels, ctx.Settings.LevelSeed));
    }

    /// <summary>The level table, entries in id order (not level order: the game sorts by level itself).</summary>
    public static string TableJson(IEnumerable<GeneratedLevel> levels)
    {
        var arr = new JsonArray();
        foreach (var lv in levels.OrderBy(l => l.Id))
        {
            var diffs = new JsonArray();
            foreach (var d in lv.Diffs) diffs.Add(new JsonObject { ["x"] = d.X, ["y"] = d.Y });
            // The verifier reports any "from" other than 0. Only the x and y of a difference go in
            // here; its kind and object are in the manifest.
            arr.Add(new JsonObject { ["id"] = lv.Id, ["from"] = 0, ["level"] = lv.Level, ["fileA"] = lv.FileA, ["fileB"] = lv.FileB, ["diffs"] = diffs });
        }
        return new JsonObject { ["levels"] = arr }.ToJsonString();
    }
}
