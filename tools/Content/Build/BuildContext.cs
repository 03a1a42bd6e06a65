using System.Collections.Concurrent;

namespace Content.Build;

/// <summary>What a step writes through: the output folders, the settings and the cipher.</summary>
public sealed class BuildContext
{
    private readonly ConcurrentDictionary<string, byte> _written = new(StringComparer.Ordinal);

    public BuildContext(string repoRoot, string outDir, BuildSettings settings)
    {
        RepoRoot = repoRoot;
        OutDir = Path.GetFullPath(outDir);
        Settings = settings;
        Cipher = new AssetCipher(settings);
    }

    public string RepoRoot { get; }
    public string OutDir { get; }
    public string DataDir => Path.Combine(OutDir, "Data");
    public string ResourcesDir => Path.Combine(OutDir, "Resources");
    public BuildSettings Settings { get; }
    public AssetCipher Cipher { get; }
    public Action<string> Report { get; set; } = Console.WriteLine;

    /// <summary>Files written by the running step, relative to <see cref="OutDir"/>.</summary>
    public IReadOnlyCollection<string> Written => _written.Keys.Order(StringComparer.Ordinal).ToArray();

    internal void BeginStep() => _written.Clear();

    /// <summary>Writes packaged data, enciphered when asked.</summary>
    public void WriteData(string relPath, ReadOnlySpan<byte> bytes, bool encipher)
        => Write(Path.Combine("Data", relPath), encipher ? Cipher.Encipher(bytes) : bytes.ToArray());

    public void WriteResource(string relPath, ReadOnlySpan<byte> bytes) => Write(Path.Combine("Resources", relPath), bytes.ToArray());

    /// <summary>A shipped font file (or its licence or list), under "Fonts/".</summary>
    public void WriteFont(string relPath, ReadOnlySpan<byte> bytes) => Write(Path.Combine(Toolkit.Text.FontManifest.FolderName, relPath), bytes.ToArray());

    /// <summary>A UI package bundle: "UI/" + name in lower case, enciphered except "Preload".</summary>
    public void WriteUiBundle(string packageName, ReadOnlySpan<byte> zip)
        => WriteData("UI/" + packageName.ToLowerInvariant(), zip, !IsPlainPackage(packageName));

    /// <summary>The Preload bundle is read before the game has its key, so it ships as stored.</summary>
    public static bool IsPlainPackage(string packageName) => string.Equals(packageName, "Preload", StringComparison.OrdinalIgnoreCase);

    /// <summary>Enciphers bytes with the build's cipher framing.</summary>
    public byte[] Encipher(ReadOnlySpan<byte> plain) => Cipher.Encipher(plain);

    private void Write(string rel, byte[] bytes)
    {
        rel = rel.Replace('\\', '/');
        var full = Path.Combine(OutDir, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Leave unchanged files alone so later copies see no change.
        if (!(File.Exists(full) && new FileInfo(full).Length == bytes.Length && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)))
        {
            var tmp = full + ".tmp";
            File.WriteAllBytes(tmp, bytes);
            File.Move(tmp, full, true);
        }
        _written[rel] = 0;
    }
}
