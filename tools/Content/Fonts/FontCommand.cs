/*
 * Rebuilds the font folder from unpacked packages, driven by the font list. Run first cuts each
 * face with FontSubsetter to the characters ShippedCharacters wants for its role, filling digests
 * and glyph counts into the manifest in memory. It then copies the licences, saves the manifest
 * and finally reads the written fonts back to report characters that none of them covers.
 */
using System.Security.Cryptography;
using SkiaSharp;
using Toolkit.Text;

namespace Content.Fonts;

/// <summary>
/// Regenerates the shipped fonts in content/fonts from the full fonts of the Debian packages
/// named in its font list, unpacked below one folder: each face is cut to the characters
/// the game can show (<see cref="ShippedCharacters"/>) for its role, the packages' copyright
/// files are copied beside them as the licences, and the list records every digest.
/// </summary>
public static class FontCommand
{
    public static string FontsDir(string repoRoot) => Path.Combine(repoRoot, "content", "fonts");

    public static int Run(string repoRoot, string from, string? outDir, Action<string> report)
    {
        outDir ??= FontsDir(repoRoot);
        // The list is read from the repository even when outDir points elsewhere; the updated copy
        // goes to outDir.
        var listPath = Path.Combine(FontsDir(repoRoot), FontManifest.FileName);
        if (!File.Exists(listPath)) throw new ContentException("no font list at " + listPath);
        if (!Directory.Exists(from)) throw new ContentException("no folder " + from + " (unpack the font packages there first)");
        var manifest = FontManifest.Parse(File.ReadAllText(listPath));
        var chars = ShippedCharacters.Collect(repoRoot);
        Directory.CreateDirectory(outDir);
        manifest.Subsetter = FontSubsetter.Version;
        long total = 0;
        foreach (var face in manifest.Faces)
        {
            var sourcePath = FindSource(from, face.From);
            var source = File.ReadAllBytes(sourcePath);
            face.From.Sha256 = Sha(source);
            var index = FaceIndex(source, face.From);
            // The filter runs lazily while Subset reads it, so an unknown role throws from inside
            // that call.
            var cut = FontSubsetter.Subset(source, index, chars.Where(c => ShippedCharacters.Wants(face.Role, c)));
            // Loading the cut again proves it is usable before it is written, and gives the glyph
            // count for the list.
            using (var tf = SKTypeface.FromData(SKData.CreateCopy(cut)))
                face.Glyphs = tf?.GlyphCount ?? throw new ContentException("the cut of " + face.File + " does not load");
            face.Sha256 = Sha(cut);
            WriteIfChanged(Path.Combine(outDir, face.File), cut);
            total += cut.Length;
            report(FormattableString.Invariant($"fonts: {face.File} {face.Glyphs} glyphs, {cut.Length / 1024.0:0} KiB (from {face.From.File}, {source.Length / 1024.0 / 1024.0:0.0} MiB)"));
        }
        foreach (var licence in manifest.Licences)
        {
            var path = Path.Combine(from, "usr", "share", "doc", licence.Package, "copyright");
            if (!File.Exists(path)) throw new ContentException("no copyright file of " + licence.Package + " at " + path);
            WriteIfChanged(Path.Combine(outDir, licence.File), File.ReadAllBytes(path));
        }
        // Must follow the loop over the faces, which fills in the digests and glyph counts saved
        // here.
        WriteIfChanged(Path.Combine(outDir, FontManifest.FileName), System.Text.Encoding.UTF8.GetBytes(manifest.ToJson()));
        report(FormattableString.Invariant($"fonts: {manifest.Faces.Count} faces, {total / 1024.0 / 1024.0:0.00} MiB, cut by {manifest.Subsetter} ({outDir})"));
        // Gaps are only reported: the run still returns 0.
        foreach (var cp in Uncovered(repoRoot, outDir, manifest))
            report(FormattableString.Invariant($"fonts: no shipped face has U+{cp:X4}"));
        return 0;
    }

    /// <summary>Characters of the shipped texts that none of the cut faces has.</summary>
    private static int[] Uncovered(string repoRoot, string dir, FontManifest manifest)
    {
        // Opens the files just written to dir, so this must run after every face is saved.
        var fonts = manifest.Faces.Select(f => new SKFont(SKTypeface.FromFile(Path.Combine(dir, f.File)))).ToArray();
        // Holds only characters found in the texts, not the whole alphabets that Collect adds, so
        // an unused letter missing from the fonts is not reported.
        var texts = new SortedSet<int>();
        foreach (var file in ShippedCharacters.TextFiles(repoRoot)) ShippedCharacters.AddText(texts, File.ReadAllText(file));
        try
        {
            // ToArray runs the query now; a lazy result would use the fonts after the finally
            // block has disposed them.
            return texts.Where(cp => !fonts.Any(f => f.ContainsGlyph(cp))).ToArray();
        }
        finally
        {
            foreach (var f in fonts) f.Dispose();
        }
    }

    private static string FindSource(string from, FontManifest.Source src)
    {
        // Sorting makes the choice repeatable when several folders hold a file of that name, as
        // the order of enumeration is not guaranteed.
        var found = Directory.EnumerateFiles(from, src.File, SearchOption.AllDirectories).Order(StringComparer.Ordinal).FirstOrDefault();
        return found ?? throw new ContentException($"{src.File} not found below {from} (it comes with the Debian package {src.Package})");
    }

    private static int FaceIndex(byte[] font, FontManifest.Source src)
    {
        // No face name in the list means the first face, which suits a file with a single font.
        if (src.Face == null) return 0;
        var count = FontSubsetter.FaceCount(font);
        using var data = SKData.CreateCopy(font);
        for (var i = 0; i < count; i++)
        {
            using var tf = SKTypeface.FromData(data, i);
            // Compares the family name without regard to case, and the first match wins.
            if (tf != null && string.Equals(tf.FamilyName, src.Face, StringComparison.OrdinalIgnoreCase)) return i;
        }
        throw new ContentException($"{src.File} has no face \"{src.Face}\"");
    }

    private static string Sha(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        // Leaves an identical file untouched, so its modification time changes only when its
        // content does.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }
}
