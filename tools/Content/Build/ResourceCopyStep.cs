using System.Text;

namespace Content.Build;

/// <summary>Copies content/resources/ as it is into the resources output, so anyone can ship a file by adding it there.</summary>
public sealed class ResourceCopyStep : IContentStep
{
    public string Name => "resources";

    private static string Source(BuildContext ctx) => Path.Combine(ctx.RepoRoot, "content", "resources");

    public string Fingerprint(BuildContext ctx) => FolderFingerprint(Source(ctx));

    /// <summary>Names, sizes and times of every file below <paramref name="src"/>: changes when any file does.</summary>
    public static string FolderFingerprint(string src)
    {
        var sb = new StringBuilder();
        if (!Directory.Exists(src)) return "none";
        foreach (var f in Directory.EnumerateFiles(src, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var fi = new FileInfo(f);
            sb.Append(Path.GetRelativePath(src, f)).Append('|').Append(fi.Length).Append('|').Append(fi.LastWriteTimeUtc.Ticks).Append('\n');
        }
        return sb.ToString();
    }

    public void Run(BuildContext ctx)
    {
        var src = Source(ctx);
        if (!Directory.Exists(src)) return;
        foreach (var f in Directory.EnumerateFiles(src, "*", SearchOption.AllDirectories))
            ctx.WriteResource(Path.GetRelativePath(src, f), File.ReadAllBytes(f));
    }
}
