namespace Content.Levels;

/// <summary>What one difference changes. <see cref="Shaded"/> keeps the hue and moves only the lightness.</summary>
public enum DiffKind { Removed, Added, Recoloured, Resized, Moved, Mirrored, Shape, Shaded }

/// <summary>One difference of a level: its centre in picture pixels, what changed and which scene object (index into the layout's items).</summary>
public sealed record Difference(DiffKind Kind, int X, int Y, string Object, int Item);

/// <summary>A generated level: its pictures (PNG), the five differences, where everything stands and what the pair measures.</summary>
public sealed record GeneratedLevel(
    int Level, int Id, string Theme, string Variant, string FileA, string FileB,
    IReadOnlyList<Difference> Diffs, LevelLayout Layout, PairMeasure Measure, double Difficulty,
    byte[] PngA, byte[] PngB);
