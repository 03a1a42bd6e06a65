/*
 * Reads the build's settings from JSON and rejects unusable values before a build can start with
 * them. Load parses the file, fills an instance and runs Validate on it before returning; an
 * instance made directly with an initializer is not checked until Validate is called. The cipher
 * strings are required, while the level numbers have defaults. Substitute then copies the cipher
 * strings into package text.
 */
using System.Text;
using System.Text.Json;

namespace Content.Build;

/// <summary>
/// The knobs of a content build, read from content/build-settings.json: the cipher strings the
/// game reads back from the Preload package, and the level generator's seed and count.
/// </summary>
public sealed class BuildSettings
{
    public string CipherKey { get; init; } = "";
    public string CipherIv { get; init; } = "";
    public string CipherMarker { get; init; } = "";
    /// <summary>
    /// Load always assigns this and LevelSeed, using its own fallbacks, so a changed default must
    /// be changed there too.
    /// </summary>
    public int LevelCount { get; init; } = 160;
    public int LevelSeed { get; init; } = 1;
    /// <summary>The settings file's own text, part of every step's fingerprint.</summary>
    public string SourceText { get; init; } = "";

    public static string DefaultPath(string repoRoot) => Path.Combine(repoRoot, "content", "build-settings.json");

    public static BuildSettings Load(string path)
    {
        if (!File.Exists(path)) throw new ContentException("missing build settings " + path);
        var text = File.ReadAllText(path);
        BuildSettings s;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            string Str(string name) => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new ContentException($"build settings: \"{name}\" must be a string");
            // The fallback serves only an absent key; a value that is present but is not a 32-bit
            // integer makes GetInt32 throw.
            int Int(string name, int fallback) => root.TryGetProperty(name, out var v) ? v.GetInt32() : fallback;
            s = new BuildSettings
            {
                CipherKey = Str("cipherKey"), CipherIv = Str("cipherIv"), CipherMarker = Str("cipherMarker"),
                LevelCount = Int("levelCount", 160), LevelSeed = Int("levelSeed", 1), SourceText = text,
            };
        }
        catch (JsonException e) { throw new ContentException("build settings " + path + " are not valid JSON: " + e.Message); }
        // Runs outside the try, on the finished object, so range errors are reported separately
        // from malformed JSON.
        s.Validate();
        return s;
    }

    public void Validate()
    {
        // Counts bytes, not characters, because AssetCipher builds its key from the UTF-8 bytes.
        // Fifteen ASCII letters and one "é" are 16 characters but 17 bytes, and are refused.
        var k = Encoding.UTF8.GetByteCount(CipherKey);
        if (k is not (16 or 24 or 32)) throw new ContentException($"build settings: cipherKey is {k} UTF-8 bytes; AES needs 16, 24 or 32");
        var iv = Encoding.UTF8.GetByteCount(CipherIv);
        if (iv != 16) throw new ContentException($"build settings: cipherIv is {iv} UTF-8 bytes; it must be 16");
        if (CipherMarker.Length == 0) throw new ContentException("build settings: cipherMarker must not be empty (an empty marker would make every file count as enciphered)");
        if (LevelCount < 1) throw new ContentException("build settings: levelCount must be at least 1");
    }

    /// <summary>Replaces {{cipherKey}}, {{cipherIv}} and {{cipherMarker}} in a package description's text.</summary>
    public string Substitute(string text) => text
        .Replace("{{cipherKey}}", CipherKey, StringComparison.Ordinal)
        .Replace("{{cipherIv}}", CipherIv, StringComparison.Ordinal)
        .Replace("{{cipherMarker}}", CipherMarker, StringComparison.Ordinal);
}
