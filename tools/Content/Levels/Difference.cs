namespace Content.Levels;

public enum DiffKind { Removed, Added, Recoloured, Resized, Moved, Mirrored, Shape }

/// <summary>One difference of a level: its centre in picture pixels and what changed.</summary>
public sealed record Difference(DiffKind Kind, int X, int Y, string Object);

/// <summary>A generated level: its pictures (PNG) and the five differences between them.</summary>
public sealed record GeneratedLevel(int Level, int Id, string Theme, string FileA, string FileB, IReadOnlyList<Difference> Diffs, byte[] PngA, byte[] PngB);
