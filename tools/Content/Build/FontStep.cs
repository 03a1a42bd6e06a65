using System.Security.Cryptography;
using Toolkit.Text;

namespace Content.Build;

/// <summary>
/// Ships the cut fonts of content/fonts under "Fonts/" with their licences and list. A face
/// whose bytes differ from the digest its list records stops the build: the list and the files
/// are regenerated together by the fonts command, never edited apart.
/// </summary>
public sealed class FontStep : IContentStep
{
    public string Name => "fonts";

    public static string Source(BuildContext ctx) => Fonts.FontCommand.FontsDir(ctx.RepoRoot);

    public string Fingerprint(BuildContext ctx) => ResourceCopyStep.FolderFingerprint(Source(ctx));

    public void Run(BuildContext ctx)
    {
        var src = Source(ctx);
        var listPath = Path.Combine(src, FontManifest.FileName);
        if (!File.Exists(listPath)) throw new ContentException("no font list at " + listPath);
        var list = File.ReadAllBytes(listPath);
        var manifest = FontManifest.Parse(System.Text.Encoding.UTF8.GetString(list));
        foreach (var face in manifest.Faces)
        {
            var path = Engine.EnginePaths.Join(src, face.File) ?? throw new ContentException("font list names a file outside content/fonts: " + face.File);
            if (!File.Exists(path)) throw new ContentException("shipped font missing: " + path);
            var bytes = File.ReadAllBytes(path);
            if (!string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), face.Sha256, StringComparison.Ordinal))
                throw new ContentException($"{face.File} is not the file its list records; regenerate the fonts (fonts --from DIR)");
            ctx.WriteFont(face.File, bytes);
        }
        foreach (var licence in manifest.Licences)
        {
            var path = Engine.EnginePaths.Join(src, licence.File) ?? throw new ContentException("font list names a file outside content/fonts: " + licence.File);
            if (!File.Exists(path)) throw new ContentException("font licence missing: " + path);
            ctx.WriteFont(licence.File, File.ReadAllBytes(path));
        }
        ctx.WriteFont(FontManifest.FileName, list);
    }
}
