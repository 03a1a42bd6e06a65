using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Content.Build;

namespace Content.Packages;

/// <summary>The content build's UI step: compiles content/ui into "UI/&lt;package lower-case&gt;" bundles (enciphered except Preload).</summary>
public sealed class PackageStep : IContentStep
{
    private const string FormatVersion = "ui-packages-1";

    public string Name => "ui packages";

    public string Fingerprint(BuildContext ctx)
    {
        var dir = UiDir(ctx);
        var sb = new StringBuilder(FormatVersion).Append('\n').Append(ctx.Settings.SourceText).Append('\n');
        if (Directory.Exists(dir))
            foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                sb.Append(Path.GetRelativePath(dir, f).Replace('\\', '/')).Append(' ').Append(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))).Append('\n');
        return sb.ToString();
    }

    public void Run(BuildContext ctx)
    {
        foreach (var (name, bundle) in PackageCompiler.BuildAll(UiDir(ctx), SettingsOf(ctx.Settings)))
        {
            // The sample package only serves the toolkit's tests and screenshot; the game does not ship it.
            if (name == ViewCommand.SamplePackage) continue;
            ctx.WriteUiBundle(name, bundle);
        }
    }

    private static string UiDir(BuildContext ctx) => Path.Combine(ctx.RepoRoot, "content", "ui");

    /// <summary>Every top-level string or number of the settings file, for {{name}} placeholders.</summary>
    public static IReadOnlyDictionary<string, string> SettingsOf(BuildSettings s)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["cipherKey"] = s.CipherKey, ["cipherIv"] = s.CipherIv, ["cipherMarker"] = s.CipherMarker,
        };
        if (s.SourceText.Length == 0) return d;
        using var doc = JsonDocument.Parse(s.SourceText);
        foreach (var p in doc.RootElement.EnumerateObject())
            if (p.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number) d.TryAdd(p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText());
        return d;
    }
}
