using System.Numerics;

namespace FindDiff;

/// <summary>One entry of the level table. Filled from JSON by field name.</summary>
public sealed class LevelInfo
{
    public int id;
    public int from;
    /// <summary>The level number; the table is played in ascending order from 1.</summary>
    public int level;
    public string fileA = "";
    public string fileB = "";
    /// <summary>The centres of the five differences in pixels of the level's own pictures.</summary>
    public Vector2[] diffs = [];
}
