/*
 * Drives an incremental build of the output folder. Run takes the steps in list order, hashes each
 * fingerprint and compares it with the stamp kept under .stamps; a step that is not current runs,
 * and its stamp is then replaced. WriteDigests comes last, even when no step ran, because it
 * hashes what lies in the data folder and not what the steps report.
 */
using System.Diagnostics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Content.Build;

/// <summary>
/// Runs the build steps into the output folder, skipping steps whose fingerprint and outputs are
/// unchanged, then records a digest of every shipped file for the verifier.
/// </summary>
public sealed class ContentBuilder(BuildContext ctx, IReadOnlyList<IContentStep> steps)
{
    public const string DigestFile = "shipped-digests.json";

    public static IReadOnlyList<IContentStep> StandardSteps() =>
        [new ResourceCopyStep(), new FontStep(), new LevelStep(), new SoundStep(), new EffectStep()];

    public void Run()
    {
        var total = Stopwatch.StartNew();
        var stampDir = Path.Combine(ctx.OutDir, ".stamps");
        Directory.CreateDirectory(stampDir);
        foreach (var step in steps)
        {
            // Mixing in ToolVersion makes a step run again after this tool or the engine is
            // rebuilt, even where the step's own text is the same, so a step may list only names
            // in its fingerprint.
            var fp = Hash(ToolVersion + "\n" + step.Fingerprint(ctx));
            var stampPath = Path.Combine(stampDir, step.Name + ".json");
            if (IsCurrent(stampPath, fp)) continue;
            // Digests describe a finished build only; a step that fails leaves none behind.
            File.Delete(Path.Combine(ctx.OutDir, DigestFile));
            var sw = Stopwatch.StartNew();
            ctx.BeginStep();
            step.Run(ctx);
            // Saved only after step.Run has returned, so an exception leaves the new fingerprint
            // unrecorded.
            var stamp = new Stamp(fp, ctx.Written.ToArray());
            File.WriteAllText(stampPath, JsonSerializer.Serialize(stamp));
            ctx.Report($"content: {step.Name} built in {sw.Elapsed.TotalSeconds:0.0} s");
        }
        WriteDigests();
        ctx.Report($"content: up to date in {total.Elapsed.TotalSeconds:0.00} s ({ctx.OutDir})");
    }

    /// <summary>
    /// Tests that the recorded files exist, not what they contain. A step that recorded no files is
    /// current on its fingerprint alone, and a damaged stamp costs a rerun, not a failed build.
    /// </summary>
    private bool IsCurrent(string stampPath, string fp)
    {
        if (!File.Exists(stampPath)) return false;
        try
        {
            var stamp = JsonSerializer.Deserialize<Stamp>(File.ReadAllText(stampPath));
            return stamp != null && stamp.Fingerprint == fp && stamp.Files.All(f => File.Exists(Path.Combine(ctx.OutDir, f)));
        }
        catch (JsonException) { return false; }
    }

    private void WriteDigests()
    {
        // Ordinal key order gives the same text for the same files, which lets the comparison
        // below leave an unchanged digest file untouched.
        var map = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(ctx.DataDir))
            foreach (var f in Directory.EnumerateFiles(ctx.DataDir, "*", SearchOption.AllDirectories))
                map[Path.GetRelativePath(ctx.OutDir, f).Replace('\\', '/')] = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(f)));
        var json = JsonSerializer.Serialize(map, new JsonSerializerOptions { WriteIndented = true });
        var path = Path.Combine(ctx.OutDir, DigestFile);
        if (!File.Exists(path) || File.ReadAllText(path) != json) File.WriteAllText(path, json);
    }

    /// <summary>Changes whenever the builder itself is rebuilt, so new generator code regenerates everything.</summary>
    private static readonly string ToolVersion = typeof(ContentBuilder).Assembly.ManifestModule.ModuleVersionId.ToString()
        + "/" + typeof(Engine.Effects.EffectDefinition).Assembly.ManifestModule.ModuleVersionId;

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private sealed record Stamp(string Fingerprint, string[] Files);
}
