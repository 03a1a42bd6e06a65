using System.Text.Json;
using System.Text.Json.Serialization;

namespace Toolkit.Text;

/// <summary>
/// The shipped fonts' list ("fonts.json" beside them): each face's file, the family names it
/// answers to and its style, and where it was cut from. The content builder writes it when it
/// regenerates the fonts; the text engine reads it so it can open a face only when a text needs it.
/// </summary>
public sealed class FontManifest
{
    public const string FileName = "fonts.json";

    /// <summary>Folder name of the shipped fonts beside the executable.</summary>
    public const string FolderName = "Fonts";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        WriteIndented = true,
    };

    /// <summary>The tool and version that cut the faces, so a regeneration can tell it used the same one.</summary>
    public string? Subsetter { get; set; }
    public List<Licence> Licences { get; set; } = [];
    public List<Face> Faces { get; set; } = [];

    public static FontManifest Parse(string json) =>
        JsonSerializer.Deserialize<FontManifest>(json, Json) ?? throw new JsonException("empty font list");

    public string ToJson() => JsonSerializer.Serialize(this, Json) + "\n";

    /// <summary>One shipped face.</summary>
    public sealed class Face
    {
        public string File { get; set; } = "";
        /// <summary>Names the face answers to, its own first ("DejaVu Sans Condensed", then "DejaVu Sans").</summary>
        public List<string> Families { get; set; } = [];
        public int Weight { get; set; } = 400;
        public bool Condensed { get; set; }
        public bool Italic { get; set; }
        /// <summary>Which characters it is cut to: "latin", "arabic", "thai" or "cjk".</summary>
        public string Role { get; set; } = "latin";
        public Source From { get; set; } = new();
        public string? Sha256 { get; set; }
        public int Glyphs { get; set; }
    }

    /// <summary>The full font a face is cut from: a file of a Debian font package (a face of a collection by its family name).</summary>
    public sealed class Source
    {
        public string Package { get; set; } = "";
        public string File { get; set; } = "";
        public string? Face { get; set; }
        public string? Sha256 { get; set; }
    }

    /// <summary>A licence file shipped beside the fonts, copied from its package's copyright file.</summary>
    public sealed class Licence
    {
        public string File { get; set; } = "";
        public string Package { get; set; } = "";
    }
}
