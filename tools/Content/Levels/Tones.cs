/*
 * Gives scene code one place to look up a colour by name. Build fills All once, and Get reads it
 * and turns an unknown name into an error.
 */
using Content.Art;

namespace Content.Levels;

/// <summary>The colours of scene objects: the art kit's styles and a few more that level pictures need.</summary>
public static class Tones
{
    public static readonly IReadOnlyDictionary<string, Tone> All = Build();

    /// <summary>
    /// Matching is by exact case, so "navy" works and "Navy" throws.
    /// </summary>
    public static Tone Get(string name) => All.TryGetValue(name, out var t) ? t : throw new ArgumentException("unknown colour " + name, nameof(name));

    private static Dictionary<string, Tone> Build()
    {
        // Starts from a copy of the kit's styles, leaving those untouched; an entry below with the
        // same name would replace the copied one rather than fail.
        var d = new Dictionary<string, Tone>(ArtStyle.Styles, StringComparer.Ordinal)
        {
            ["mint"] = Tone.Of(0xC8F8E0, 0x7EDDB0, 0x2E9068),
            ["lilac"] = Tone.Of(0xEEDCFF, 0xC9A8F0, 0x7E58B0),
            ["navy"] = Tone.Of(0x7A90D8, 0x3A52A8, 0x1C2A66),
            ["coral"] = Tone.Of(0xFFC8B4, 0xFF8A6A, 0xC04A2E),
            ["lime"] = Tone.Of(0xE8FF9A, 0xB8E640, 0x6E9A10),
            ["gold"] = Tone.Of(0xFFEFA8, 0xE8B830, 0x9A6E08),
            ["rose"] = Tone.Of(0xFFB8C8, 0xE85A7E, 0x9A1E44),
            ["forest"] = Tone.Of(0x7CC878, 0x3A8A44, 0x1A4E24),
            ["slate"] = Tone.Of(0xB8C4D4, 0x6E7E96, 0x384456),
            ["sand"] = Tone.Of(0xFFF0C8, 0xE8CC8A, 0xA8884A),
            ["plum"] = Tone.Of(0xD890C8, 0x9A4A8A, 0x5A1E50),
            ["sky"] = Tone.Of(0xD0F0FF, 0x8CCEF4, 0x3A8AC0),
        };
        return d;
    }
}
