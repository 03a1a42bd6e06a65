using SkiaSharp;

namespace Content.Levels;

/// <summary>How a zone lays out its objects: scattered over its area, or standing in a row on its bottom line.</summary>
public enum ZoneFlow { Scatter, Row }

/// <summary>
/// A part of a theme: a place in the picture (or the tops of the objects another zone placed),
/// the kinds of object that belong there, how big they are and how many fit. A level's plan
/// picks some of a theme's zones and a few kinds from each.
/// </summary>
/// <param name="Area">Where objects go: for <see cref="ZoneFlow.Scatter"/> their centres, for <see cref="ZoneFlow.Row"/> a line along its bottom.</param>
public sealed record Zone(string Name, Layer Layer, SKRect Area, params string[] Kinds)
{
    public ZoneFlow Flow { get; init; } = ZoneFlow.Scatter;
    /// <summary>Object size at the first level: its solid paint covers about half of a square of this side, so slim and round kinds weigh alike.</summary>
    public float Size { get; init; } = 54;
    /// <summary>Sizes vary by this share either way.</summary>
    public float Spread { get; init; } = 0.12f;
    /// <summary>Share of the size lost by the last level.</summary>
    public float Shrink { get; init; } = 0.25f;
    /// <summary>Objects the zone gets on the busiest level before the scene is topped up where room is left; 1 or 2 for set pieces, which are never topped up.</summary>
    public int Capacity { get; init; } = 6;
    /// <summary>Background may run off the picture and is never changed.</summary>
    public bool Background { get; init; }
    public bool Candidates { get; init; } = true;
    /// <summary>The zone whose objects' tops these objects stand on.</summary>
    public string? On { get; init; }
    /// <summary>How many of the kinds one level uses.</summary>
    public int Picks { get; init; } = 3;
    /// <summary>Colour styles for the zone's objects; null for the level's palette.</summary>
    public string[]? Colours { get; init; }
}
